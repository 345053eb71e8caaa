namespace Tallowspire.Tests;

/// <summary>A table of cases that needs an X server.</summary>
public sealed class LinuxTheoryAttribute : TheoryAttribute
{
    public LinuxTheoryAttribute() => Skip = OperatingSystem.IsLinux() ? null : "This test needs Xvfb.";
}
