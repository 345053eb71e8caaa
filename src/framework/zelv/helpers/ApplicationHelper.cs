namespace Zelv;

/// <summary>Opens links outside the game.</summary>
public static class ApplicationHelper
{
    /// <summary>Opens an app's page in the store.</summary>
    public static void openMarket(string packageName) => openUrl("market://details?id=" + packageName);

    public static void openUrl(string url) => App.OpenLink(url);
}
