namespace Tallowspire.CourseRace.Screens;

/// <summary>
/// The platform's sign-in. It is ready as soon as it starts, and no sign-in succeeds on its own, so that the game's
/// social login reports failure until a real sign-in stands behind it.
/// </summary>
public sealed class SocialLogin : Component
{
    public bool m_AuthSuccess { get; private set; }

    public bool m_Initialize { get; private set; }

    public bool IsInitialize => m_Initialize;

    /// <summary>The signed-in player's id on the platform; null when not signed in.</summary>
    public string? Id => m_AuthSuccess ? PlatformUserId : null;

    public string? Nickname => m_AuthSuccess ? PlatformUserName : null;

    /// <summary>What the platform's social service says of its local player; the desktop has none.</summary>
    public string? PlatformUserId { get; set; }

    public string? PlatformUserName { get; set; }

    /// <summary>The platform's answer to a sign-in.</summary>
    public void ProcessAuthentication(bool success) => (m_Initialize, m_AuthSuccess) = (true, success);

    protected override void Start() => (m_AuthSuccess, m_Initialize) = (false, true);
}
