namespace Tallowspire.Platform;

/// <summary>The other apps on the device, by package name.</summary>
public interface IOtherApps
{
    bool IsInstalled(string packageName);

    /// <exception cref="InvalidOperationException">The app cannot be launched.</exception>
    void Launch(string packageName);
}
