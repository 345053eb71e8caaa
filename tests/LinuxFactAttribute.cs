namespace Tallowspire.Tests;

/// <summary>A test that needs an X server.</summary>
public sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute() => Skip = OperatingSystem.IsLinux() ? null : "This test needs Xvfb.";
}
