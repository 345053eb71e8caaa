using Tallowspire.Tests.Engine.Interface;

namespace Tallowspire.Tests.Framework;

/// <summary>A world with a canvas, and a list in which test doubles note what happens to them.</summary>
public abstract class FrameworkFixture : CanvasFixture
{
    private static readonly WorldLocal<List<string>> Noted = new(static () => []);

    protected FrameworkFixture() => Zelv.Console.showTime = false;

    protected static List<string> Notes => Noted.Value;

    /// <summary>The warnings and errors so far.</summary>
    protected IEnumerable<string> Complaints =>
        Host.Logs.Where(entry => entry.Level != LogLevel.Info).Select(entry => entry.Message);

    protected static T Place<T>(T component)
        where T : Component =>
        Scenes.Add(new SceneObject()).Add(component);

    protected static Sprite Picture(string name) => Sprite.FromTexture(name, new Texture(1, 1, new byte[4]));

    protected static Action Noting(string note) => () => Notes.Add(note);

    /// <summary>Checks what has been noted since the last check.</summary>
    protected static void AssertNoted(params string[] expected)
    {
        Assert.Equal(expected, Notes);
        Notes.Clear();
    }
}
