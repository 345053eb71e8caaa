/*
 * Maps a string key to a function that fetches a sprite. The static initialiser builds the table
 * once through List: Singles gives the fixed keys, then AddSeries appends the numbered ones. Find
 * looks up a key and calls its function, so building the table creates no sprite. Keys are
 * compared exactly, letter case included, so they must keep the spelling that callers use.
 */
namespace Tallowspire.Content.Sprites;

/// <summary>The icons that the game's code and tables ask for by name.</summary>
public static class IconAtlas
{
    private const int HeapSizes = 5;

    private static readonly Dictionary<string, Func<Sprite>> Entries = List();

    public static IEnumerable<string> Names => Entries.Keys;

    /// <summary>
    /// An unknown name gives null rather than an exception, so callers must be ready for it.
    /// </summary>
    public static Sprite? Find(string name) => Entries.GetValueOrDefault(name)?.Invoke();

    private static Dictionary<string, Func<Sprite>> List()
    {
        var entries = Singles();
        AddSeries("Gold_", 1, HeapSizes, Icons.Coins);
        AddSeries("Cash_", 1, HeapSizes, Icons.Gems);
        AddSeries("Star_", 0, Icons.MostStars, Icons.Stars);
        AddSeries("bot_", 1, Portraits.RivalCount, Portraits.Rival);
        return entries;

        void AddSeries(string prefix, int first, int last, Func<int, Sprite> icon)
        {
            // The count includes both ends: 1 to 5 gives Gold_1 to Gold_5, while the stars begin
            // with Star_0. The loop variable is new in each round, so every function keeps its own
            // number.
            foreach (var number in Enumerable.Range(first, last - first + 1))
            {
                entries.Add(prefix + number, () => icon(number));
            }
        }
    }

    /// <summary>
    /// With this form of initialiser a repeated key replaces the earlier entry without an error,
    /// whereas Add in AddSeries throws and the table would not be built.
    /// </summary>
    private static Dictionary<string, Func<Sprite>> Singles() => new()
    {
        ["Gold"] = () => Icons.Coin,
        ["Cash"] = () => Icons.Gem,
        ["Ads"] = () => Icons.Ad,
        ["InApp"] = () => Icons.Bag,
        ["Car"] = () => Icons.Car,
        ["RareCar"] = () => Icons.RareCar,
        ["NoAds"] = () => Icons.NoAds,
        ["NormalBox"] = () => Icons.PlainGift,
        ["RareBox"] = () => Icons.Gift,
        ["PrimeumBox"] = () => Icons.GoldenGift,
        ["Exp"] = () => Icons.Experience,
        ["OfflineReward"] = () => Icons.OfflineGold,
        ["WinToken"] = () => Icons.WinToken,
        ["Parts_Bolt"] = () => Icons.Bolt,
        ["Parts_Tier"] = () => Icons.Tire,
        ["Parts_Iron"] = () => Icons.IronPlate,
        ["Parts_Ranodm"] = () => Icons.RandomPart,
        ["Parts_Package"] = () => Icons.PartPackage,
        ["Parts_Crate"] = () => Icons.PartCrate,
        ["icon_bolt"] = () => Icons.Bolt,
        ["icon_tire"] = () => Icons.Tire,
        ["icon_ironplate"] = () => Icons.IronPlate,
        ["Upgrade_Box"] = () => Icons.BoxUpgrade,
        ["Upgrade_BuyCar"] = () => Icons.CarUpgrade,
        ["Upgrade_Offline"] = () => Icons.OfflineUpgrade,
        ["Upgrade_Goldup"] = () => Icons.GoldUpgrade,
        ["Upgrade_Accel"] = () => Icons.Acceleration,
        ["Upgrade_Speed"] = () => Icons.Speed,
        ["Upgrade_Corner"] = () => Icons.Corner,
        ["Upgrade_Boost"] = () => Icons.Flame,
        ["Type_n"] = () => Icons.AnyTerrain,
        ["Type_g"] = () => Icons.Hills,
        ["Type_s"] = () => Icons.Desert,
        ["Type_w"] = () => Icons.Winter,
        ["circle_On"] = () => Icons.DotOn,
        ["circle_Off"] = () => Icons.DotOff,
        ["hand1"] = () => Icons.Hand,
        ["hand2"] = () => Icons.HandPressed,
        ["bot_Default"] = () => Icons.Guest,
    };
}
