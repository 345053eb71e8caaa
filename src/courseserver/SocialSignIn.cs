using System.Text.Json.Nodes;

namespace Tallowspire.CourseServer;

/// <summary>
/// A platform's sign-in, which opens, links and claims nothing here. The game sends only the id that the platform
/// names its player by, and anyone may send any id: nothing in a request shows that the platform signed that player
/// in. A login that names a social id is a login by its device alone, and a link is refused, each in its usual form.
/// Links that a database keeps from before are never followed.
/// </summary>
public static class SocialSignIn
{
    /// <summary>"social_longin": read as the game sends it, and refused.</summary>
    public static JsonObject Link(Form form)
    {
        form.Text("account");
        form.Text("socialid");
        form.Int("platform");
        return new JsonObject { ["socialresult"] = new JsonArray(new JsonObject { ["result"] = 0 }) };
    }
}
