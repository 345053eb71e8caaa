/*
 * Builds cloud snapshots from handwritten JSON and opens those the game produces, giving the tests
 * a second opinion on the format. Sample holds one JSON text per part of the player, Envelope
 * packs such texts as strings into the outer object, and Seal encodes the result; Of does both
 * steps. Open reverses Seal, and Current also unpacks the envelope. Encoding uses the game's own
 * AES class and settings, so only the JSON is independent.
 */
using System.Text.Json;

namespace Tallowspire.Tests.Game.Data.Player;

/// <summary>Cloud snapshots, made and opened without the game's own JSON.</summary>
internal static class Snapshots
{
    /// <summary>
    /// Serves as the key list for stars, tracks and experience, so their value lists need ten items
    /// in this same order.
    /// </summary>
    private const string Families = "[100,101,102,103,104,105,106,107,108,109]";
    /// <summary>
    /// Shared by progress and claim counts, whose value lists need eleven items each.
    /// </summary>
    private const string Achievements = "[0,1,2,3,4,5,6,7,8,9,10]";

    /// <summary>The entries of a player well into the game, in which hardly two values agree.</summary>
    public static string[] Sample => [.. $$"""
        {"Money":{{Gold(345, 12)}},"Cash":77,"BuyCar_Count":[9,8,7,0,0,0,0,0,0,1],"Level":4,"Exp":13,"TrackNum":0,
        "NormalSlotNum":9,"Have_Rarecar":true,"Highst_Car":6,"Is_NoAds":false,"QualityLevel":1,"MergeCount":41,
        "MakeRareCarCount":3,"IsBGM":false,"isSE":true,"isVibe":false,"BuyCarPrice":{{Gold(5, 1)}},
        "TutoNeed":[false,false,false,false,true,false],"AutoPlayCount":2,"AutoPlayTime":90,
        "NewCarPriceList":[{{string.Join(',', Enumerable.Range(1, 10).Select(car => Gold(car, car)))}}]}

        {"List_Slot_id":[6,991,2,3,4,5,1,1,990,-1,-1,-1,-1,-1,-1],
        "List_Slot_IsTrack":[true,false,true,false,false,false,false,false,false,false,false,false,false,false,false],
        "List_SaveReward":[{"Type":2,"Value":3},{"Type":6,"Value":1}]}

        {"StarKey":{{Families}},"StartValue":[2,0,0,5,0,0,0,0,0,0],
        "TrackKey":{{Families}},"TrackValue":[true,false,false,false,false,false,false,false,false,false],
        "ExpKey":{{Families}},"ExpValue":[1,0,0,4,0,0,0,0,0,0]}

        {"MissionEndKey":[],"MissionEndValue":[],"MissionClearKey":[],"MissionClearValue":[],
        "MissionIndex":5,"MissionProgress":2}

        {"UpgradeKey":[0,1,2,3,4,5,6,7],"UpgradeValue":[8,7,6,5,4,3,2,1]}

        {"ProgressKey":{{Achievements}},"ProgressValue":[50,0,2,3,4,5,6,7,8,9,10],
        "ClearCountKey":{{Achievements}},"ClearCountValue":[2,0,1,0,0,0,0,0,0,0,0]}

        {"BoostEndTime":"03/02/2026 10:00:01","ShopAdsTimeKey":[0,1,14],
        "ShopAdsTimeValue":["03/02/2026 09:10:02","03/02/2026 09:10:03","03/02/2026 09:10:04"],
        "OfflineTime":"03/02/2026 08:59:05"}

        {"Win_Count":3,"Lose_Count":1,"Reward_WinCount":2,"Boost_Count":4}

        {"Parts":[7,5,9],"ComepleteTime":"03/02/2026 09:20:06","IsMakeing":true,"MakePrice":{{Gold(0, 18)}}}
        """.Split("\n\n").Select(entry => entry.ReplaceLineEndings(""))];

    /// <summary>
    /// Both settings are read on each use, so the host that is running supplies them.
    /// </summary>
    private static string Iv => AESSettings.instance.table.iv;

    private static string Key => AESSettings.instance.table.key;

    /// <summary>
    /// Every entry is JSON inside a JSON string and is therefore escaped a second time: a quote in
    /// it becomes a backslash and a quote.
    /// </summary>
    public static string Envelope(IEnumerable<string> entries) =>
        $$"""{"DataString":[{{string.Join(',', entries.Select(Quoted))}}]}""";

    public static string Of(IEnumerable<string> entries) => Seal(Envelope(entries));

    public static string Seal(string json) => Zelv.AES.Encode(json, Iv, Key);

    public static string Open(string snapshot) => Zelv.AES.Decode(snapshot, Iv, Key);

    /// <summary>The entries of the player who is loaded now.</summary>
    public static string[] Current() =>
        JsonSerializer.Deserialize<Dictionary<string, string[]>>(Open(UserData.instance.GetCloudData()))!["DataString"];

    /// <summary>
    /// Fifteen groups, the lowest first: Gold(345, 12) is 12,345.
    /// </summary>
    private static string Gold(int ones, int thousands) =>
        $$"""{"StepGoldList":[{{ones}},{{thousands}},0,0,0,0,0,0,0,0,0,0,0,0,0]}""";

    /// <summary>
    /// Backslashes are doubled before the quotes are escaped; in the other order, the backslashes
    /// added for the quotes would be doubled as well.
    /// </summary>
    private static string Quoted(string entry) => $"\"{entry.Replace(@"\", @"\\").Replace("\"", "\\\"")}\"";
}
