using CrossApp;

namespace Tallowspire.Content.Popups.Options;

/// <summary>The list of our other games that ships with this one.</summary>
public static class OtherGames
{
    private const string PackagePrefix = "com.brivant.";

    /// <summary>The first is featured, and listed too: only a listed game leads to its store page.</summary>
    private static readonly (string Title, Sprite Icon, bool IsUpdated)[] Games =
    [
        ("Moonwick", AppIcons.Rocket, true),
        ("Brinebobbin", AppIcons.Fish, false),
        ("Toadstool Inn", AppIcons.Toadstool, false),
        ("Keelhollow", AppIcons.Boat, true),
        ("Scoopstacle", AppIcons.IceCream, false),
        ("Turretmere", AppIcons.Tower, false),
    ];

    /// <summary>With an address in the settings, the list is downloaded instead.</summary>
    public static bool ArePackaged => ServiceSettings.Current.CrossAppAddress == "";

    public static void Install()
    {
        foreach (var (_, icon, _) in Games)
        {
            Assets.Add(CrossAppManager.PackagedIcons + icon.Name, () => icon.Paint(1));
        }
    }

    public static CrossAppManager Manager() => ArePackaged
        ? new() { buildType = CrossAppManager.BuildType.Local, appData = List() }
        : new() { MostApps = MoreGamesDialog.ShownApps, LargestIcon = MoreGamesDialog.LargestIcon };

    private static AppData List()
    {
        var apps = Games.Select(game => new NormalData
        {
            package = PackagePrefix + game.Title.Replace(" ", "").ToLowerInvariant(),
            title = game.Title,
            iconLocalFileName = game.Icon.Name,
            newUpdate = game.IsUpdated,
        }).ToList();
        var featured = apps[0];
        return new AppData
        {
            ver = 1,
            mainData = new MainData
            {
                package = featured.package,
                title = featured.title,
                iconLocalFileName = featured.iconLocalFileName,
            },
            normalDatas = apps,
        };
    }
}
