namespace Tallowspire.Engine;

/// <summary>The running program and the device under it.</summary>
public static class App
{
    public const string Name = "Tallowspire";
    public const string Identifier = "com.brivant.tallowspire";

    public static string Version { get; } = typeof(App).Assembly.GetName().Version!.ToString(3);

    public static string DataFolder => World.Current.Options.DataFolder;

    /// <inheritdoc cref="WorldOptions.DeviceLanguage"/>
    public static string DeviceLanguage => World.Current.Options.DeviceLanguage;

    /// <inheritdoc cref="WorldOptions.IsOnline"/>
    public static bool IsOnline => World.Current.Options.IsOnline();

    /// <summary>Asks the host to end the game after this tick.</summary>
    public static void Quit() => World.Current.RequestQuit();

    /// <summary>Opens an http or https address in the browser; anything else is only logged.</summary>
    public static void OpenLink(string address)
    {
        if (Web.ParseAddress(address) is { } link)
        {
            World.Current.Options.OpenLink(link);
        }
        else
        {
            Log.Warning($"The link \"{address}\" is not a web address and was not opened.");
        }
    }
}
