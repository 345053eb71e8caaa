namespace Tallowspire.Tests;

/// <summary>
/// A test that runs a program as a user to whom the system's permissions apply. As root, it starts the program as
/// nobody; as anyone else, as that user.
/// </summary>
public sealed class NonOwnerFactAttribute : FactAttribute
{
    public const string Nobody = "65534";

    private const string PrivilegeDropper = "/usr/bin/setpriv";

    public NonOwnerFactAttribute() => Skip = !OperatingSystem.IsLinux() ? "This test needs Xvfb."
        : !Environment.IsPrivilegedProcess || File.Exists(PrivilegeDropper) ? null
        : "As root, this test needs setpriv to run the game as another user.";

    /// <summary>What the program is started through.</summary>
    public static string[] Launcher => Environment.IsPrivilegedProcess
        ? [PrivilegeDropper, $"--reuid={Nobody}", $"--regid={Nobody}", "--clear-groups", "--"]
        : [];
}
