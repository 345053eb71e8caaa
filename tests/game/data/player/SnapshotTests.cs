/*
 * Checks that a cloud snapshot survives being restored and written again, and that a damaged one
 * is refused without leaving a trace. The snapshots come from the Snapshots helper, which builds
 * the expected JSON by hand, so the game's writer is compared with independent text. State is
 * observed in two places: the stored preferences, and the loaded player written out as a snapshot.
 * Restore applies a snapshot and reloads the player, whereas tests that need to see what
 * SetCloudDate alone does call it directly.
 */
namespace Tallowspire.Tests.Game.Data.Player;

public sealed class SnapshotTests
{
    [Fact]
    public void ARestoredSnapshotIsWrittenAgainByteForByteAlsoAfterARestart()
    {
        using var player = new StoredPlayer();
        var json = Snapshots.Envelope(Snapshots.Sample);

        // The second time, lists that were appended to would show.
        Assert.True(player.Restore(Snapshots.Seal(json)));
        Assert.True(player.Restore(Snapshots.Seal(json)));
        // The comparison is of whole strings, so the order of the fields and the way numbers are
        // written count as much as the values.
        Assert.Equal(json, Snapshots.Open(player.Data.GetCloudData()));

        player.Host.Tick();
        // After the restart the same JSON has to come from the stored preferences, since the
        // player is loaded anew.
        player.Host.Restart(kill: true);
        Assert.Equal(json, Snapshots.Open(player.Data.GetCloudData()));
    }

    /// <summary>
    /// Preferences are found by name, so a renamed key would lose the value on devices that already
    /// hold it. Numbering differs between the lists: the first car count goes under 1, whereas
    /// slots, rewards and tutorial steps start at 0. Flags are stored as 0 or 1, and a reward type
    /// by its name although the snapshot holds its number.
    /// </summary>
    [Fact]
    public void EachValueGoesUnderItsEstablishedKey()
    {
        using var player = new StoredPlayer();
        player.Restore(Snapshots.Of(Snapshots.Sample));

        (string Key, object Value)[] expected =
        [
            ("Player_Money", new StepGold(12_345).GetStringGoldStep()), ("Player_Cash", 77), ("Player_Level", 4),
            ("Player_BuyCar_Count1", 9), ("Player_BuyCar_Count10", 1), ("Player_Highst_car", 6), ("Player_BGM", 0),
            ("Player_NewCarPrice10", new StepGold(10_010).GetStringGoldStep()), ("Player_SE", 1), ("Player_Tuto4", 1),
            ("Slot_id1", 991), ("Slot_IsTrack2", 1), ("SaveReward_Count", 2), ("SaveReward_Type1", "RareBox"),
            ("SaveReward_Value0", 3), ("RareCar_Star103", 5), ("RareCar_Exp103", 4), ("RareCar_IsTrack100", 1),
            ("Mission_Index", 5), ("Mission_Progress", 2), ("UpgradeBox", 8), ("UpgradeSpeed", 3),
            ("Achieve_ProgressSpeed_Up", 10), ("Achieve_ClearCountCar_Buy", 2), ("Racing_Win", 3), ("Racing_Lose", 1),
            ("Other_ShopAds_TimeParts_Ranodm", "03/02/2026 09:10:04"), ("Other_Offline_Time", "03/02/2026 08:59:05"),
            ("Factory_Parts2", 9), ("Factory_IsMake", 1), ("Factory_CompleteTime", "03/02/2026 09:20:06"),
        ];
        // The values are compared as objects, so a number stored as text would fail too.
        Assert.Equal(expected, expected.Select(entry => (entry.Key, Preferences.Get(entry.Key)!)));
    }

    [Fact]
    public void TextsKeepTheFormatsOwnEscapesInsideAndOutsideAnEntry()
    {
        using var player = new StoredPlayer();
        // The literal is raw, so its backslashes reach the entry as JSON escapes. Characters such
        // as the plus sign and the angle brackets stand unescaped, and have to be written back
        // that way.
        var factory = Snapshots.Sample[^1].Replace("09:20:06", """\uC624\uD6C4 <+&'`/> \b\t\n\u000B\f\r\"\\\u007F""");

        player.Data.Factory.SetData(factory);

        Assert.Equal(factory, player.Data.Factory.GetData());
        // The head of the expected envelope is cut off because the other entries come first in the
        // real one. What remains is the last entry, whose escapes are escaped once more there.
        Assert.EndsWith(Snapshots.Envelope([factory])["{\"DataString\":[".Length..],
            Snapshots.Open(player.Data.GetCloudData()));
    }

    /// <summary>
    /// The cases cover a wrong type, a missing field, lists that are too short, an unknown enum
    /// value, a repeated key, nulls and an unclosed object. The sound text must occur in the sample
    /// entry as written; otherwise nothing is replaced and the snapshot is accepted.
    /// </summary>
    [Theory]
    [InlineData(UserDataKey.PlayerInfo, "\"Cash\":77", "\"Cash\":\"many\"")]
    [InlineData(UserDataKey.PlayerInfo, "\"Money\":", "\"Funds\":")]
    [InlineData(UserDataKey.Slot, "[6,991,", "[")]
    [InlineData(UserDataKey.Slot, "\"Type\":6", "\"Type\":99")]
    [InlineData(UserDataKey.RareCar, "[2,0,0,5,", "[2,")]
    [InlineData(UserDataKey.Upgrade, "[0,1,2,", "[0,0,2,")]
    [InlineData(UserDataKey.Achieve, "\"ProgressKey\"", "\"Lost\"")]
    [InlineData(UserDataKey.Other, "\"03/02/2026 10:00:01\"", "null")]
    [InlineData(UserDataKey.Racing, "}", "")]
    [InlineData(UserDataKey.Factory, "[7,5,9]", "null")]
    [InlineData(UserDataKey.Factory, "[0,18,0,0,0,0,0,0,0,0,0,0,0,0,0]", "null")]
    public void OneBadEntryChangesNothing(UserDataKey part, string sound, string damaged)
    {
        using var player = new StoredPlayer();
        var (values, state) = (player.Values, Snapshots.Current());
        var entries = Snapshots.Sample;
        entries[(int)part] = entries[(int)part].Replace(sound, damaged);

        // SetCloudDate is called without a reload, since reloading would hide a change made only
        // to the player in memory.
        Assert.False(player.Data.SetCloudDate(Snapshots.Of(entries)));

        Assert.Equal(values, player.Values);
        Assert.Equal(state, Snapshots.Current());
    }

    [Fact]
    public void AChangedOrCutSnapshotIsRefusedWholeOrGivesAPlayerThatLoads()
    {
        using var player = new StoredPlayer();
        var json = Snapshots.Envelope(Snapshots.Sample);
        var snapshot = Snapshots.Seal(json);
        // The fixed seed repeats the same damage in each run.
        var random = new Random(1);
        for (var round = 0; round < 400; round++)
        {
            var values = player.Values;
            // The first two kinds damage the encoded text. The other two damage the JSON and then
            // encode it properly, so the fault reaches the parser.
            var damaged = (round % 4) switch
            {
                0 => snapshot[..random.Next(snapshot.Length)],
                1 => Changed(snapshot),
                2 => Snapshots.Seal(json[..random.Next(json.Length)]),
                _ => Snapshots.Seal(Changed(json)),
            };

            // Acceptance is allowed, as a changed digit can still be a valid value and a letter
            // may be replaced by itself. The player must then load, and its own snapshot must be
            // accepted in turn.
            if (player.Data.SetCloudDate(damaged))
            {
                player.Data.Init_UserData();
                Assert.True(player.Restore(player.Data.GetCloudData()));
            }
            else
            {
                Assert.Equal(values, player.Values);
            }
        }

        string Changed(string text)
        {
            var letters = text.ToCharArray();
            letters[random.Next(letters.Length)] = random.GetItems("0189-,]}\"A\\".AsSpan(), 1)[0];
            return new string(letters);
        }
    }

    [Fact]
    public void WhatAnOlderSnapshotLacksStaysAsItIsOnTheDevice()
    {
        using var player = new StoredPlayer();
        player.Data.Factory.IncreaseParts(0, 2);
        player.Data.Other.Set_ShopAds_Time(REWARD.Parts_Ranodm, 30);
        player.Data.PlayerInfo.Buy_Car(1, false);
        var (price, coolDown) = (Preferences.Get("Player_NewCarPrice1"), Clock.Now.AddMinutes(30));
        // The factory entry is dropped whole. Below, the price list gets an unknown name, the
        // tutorial list keeps its first two flags, and the advertisement time with key 14 goes
        // from both of its lists.
        var entries = Snapshots.Sample[..^1];
        entries[0] = entries[0].Replace("NewCarPriceList", "Unknown").Replace(",false,false,true,false]", "]");
        entries[6] = entries[6].Replace(",14]", "]").Replace(",\"03/02/2026 09:10:04\"", "");

        Assert.True(player.Restore(Snapshots.Of(entries)));

        Assert.Equal((77, 2), (player.Data.PlayerInfo.Cash, player.Data.Factory.GetParts(0)));
        Assert.Equal(price, Preferences.Get("Player_NewCarPrice1"));
        Assert.Equal(coolDown, player.Data.Other.Get_Ads_Time(REWARD.Parts_Ranodm));
        // The two flags in the snapshot are taken over, and the other four keep the value from the
        // device.
        Assert.Equal(
            [false, false, true, true, true, true], Enumerable.Range(0, 6).Select(player.Data.PlayerInfo.GetTutoNeed));
    }
}
