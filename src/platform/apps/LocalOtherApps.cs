namespace Tallowspire.Platform;

/// <summary>A device with no other apps: a package name never becomes a command.</summary>
internal sealed class LocalOtherApps : IOtherApps
{
    public bool IsInstalled(string packageName) => false;

    public void Launch(string packageName) => throw new InvalidOperationException($"{packageName} is not installed.");
}
