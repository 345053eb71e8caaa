/*
 * Checks what a player's stored values turn into when a game loads them: the defaults of a new
 * player, changes carried over a restart, damaged entries and old box codes. The tests open a
 * StoredPlayer, on an empty store or on given entries, and compare flat snapshots of the store
 * taken around a restart. The damage tests go through LoadSampleWith, which saves a sample player,
 * swaps one entry and loads the result. Its expected side is loaded by the same route with a valid
 * value, so no full list of entries is written out here.
 */
namespace Tallowspire.Tests.Game.Data.Player;

public sealed class StoredValueTests
{
    [Fact]
    public void ANewPlayerStartsFromTheTables()
    {
        using var player = new StoredPlayer();
        var (data, info, settings) = (player.Data, player.Data.PlayerInfo, GameTables.Settings);

        // The table holds a plain number, so it goes through StepGold first and both sides are
        // compared as step lists.
        Assert.Equal(new StepGold(settings.Gold_Default).StepGoldList, info.Money.StepGoldList);
        Assert.Equal((settings.Cash_Default, 1, 1), (info.Cash, info.Level, info.HighstCar));
        Assert.True(info.IsBGM && info.IsSE && Enumerable.Range(0, 6).All(info.GetTutoNeed));
        // The board has fifteen slots: the first six hold 0 and the other nine are locked.
        Assert.Equal([.. new int[6], .. Enumerable.Repeat(User_Slot.Locked, 9)], data.Slot._Data.List_Slot_id);
        Assert.Empty(data.RareCar.Get_Have_List());
        Assert.Equal(1, data.Mission.MissionIndex);
        Assert.False(data.Achieve.Check_Clear() || data.Factory.IsMaking);
        // A key that is absent is normal for a new player, so filling in its default must log
        // nothing above Info. A damaged value, by contrast, must leave a complaint.
        Assert.DoesNotContain(player.Host.Logs, entry => entry.Level != LogLevel.Info);
    }

    [Fact]
    public void EveryChangeSurvivesARestart()
    {
        // The order matters, because one player goes through the whole list and a step may rest on
        // earlier ones: gold is added before 89 is taken off, car 103 is added twice before it
        // levels up, and a car is being made before SetIsMake(false) stops it. A new step must
        // alter the state that its predecessors leave, or the check for a difference fails.
        Action<UserData>[] changes =
        [
            data => data.Other.Set_ShopAds_Time(REWARD.Cash, 5),
            data => data.Other.Add_BoostTime(10),
            data => data.PlayerInfo.Increase_Gold(new StepGold(1_234_567)),
            data => data.PlayerInfo.Decrease_Gold(new StepGold(89)),
            data => data.PlayerInfo.Increase_Cash(9),
            data => data.PlayerInfo.Decrease_Cash(4),
            data => data.PlayerInfo.Buy_Car(2, true),
            data => data.PlayerInfo.Increase_Exp(3),
            data => data.PlayerInfo.LevelUp(false),
            data => data.PlayerInfo.Check_Hight_Car(4),
            data => data.PlayerInfo.AddMergeCount(),
            data => data.PlayerInfo.AddMakeRareCarCount(),
            data =>
            {
                // SlotNum is read only after the slot is added, and the minus one turns that count
                // into an index from zero.
                data.PlayerInfo.Add_NormalSlot();
                data.Slot.Set_Data(data.PlayerInfo.SlotNum - 1, User_Slot.Empty, false);
            },
            data => data.PlayerInfo.Set_NoAds(),
            data => data.PlayerInfo.Set_QualityLevel(Quality.Low),
            data => data.PlayerInfo.SetBMG(false),
            data => data.PlayerInfo.SetSE(false),
            data => data.PlayerInfo.SetTutoNeed(TUTOSTATE.RACING),
            data => data.PlayerInfo.SetAutoPlayCount(true),
            data => data.PlayerInfo.SetAutoPlayTime(45),
            data => data.Slot.Set_Data(3, 4, true),
            data => data.Slot.Save_Reward(REWARD.RareBox, 1),
            data => data.RareCar.Add_RareCar(103),
            data => data.RareCar.Add_RareCar(103),
            data => data.RareCar.Levelup(103),
            data => data.RareCar.Set_Is_Track(103, true),
            data => data.Mission.Check_Mission(),
            data => data.Mission.Clear_Mission(),
            data => data.Upgrade.Upgrad(UPGRADE.Corner),
            data => data.Achieve.Progress_Add(ACHIVE.Speed_Up),
            data => data.Achieve.Clear_Achieve(ACHIVE.Speed_Up),
            data => data.Racing.Add_Win(),
            data => data.Racing.Add_Lose(),
            data => data.Racing.DecreaseRewardWinCount(),
            data => data.Racing.Add_Boost_Count(),
            data => data.Racing.Set_Boost_Count(),
            data => data.Factory.IncreaseParts(1, 6),
            data => data.Factory.MakeCar(0, 600),
            data => data.Factory.SetIsMake(false),
        ];
        using var player = new StoredPlayer();

        // Assert.All carries on after a failing change and reports the failures together, so one
        // broken step can also bring down later ones that depend on it.
        Assert.All(changes, change =>
        {
            var before = Snapshots.Current();
            change(player.Data);
            var after = Snapshots.Current();
            player.Host.Restart();
            // Without this check, a change that did nothing would pass, as equal snapshots survive
            // a restart trivially.
            Assert.NotEqual(before, after);
            Assert.Equal(after, Snapshots.Current());
        });
    }

    /// <summary>With no valid value given, the damaged one must load as if its key were absent.</summary>
    [Theory]
    [InlineData("Player_Money", "lots", null)]
    [InlineData("Player_Money", 12, null)]
    [InlineData("Player_NewCarPrice3", "-5", null)]
    [InlineData("Player_Cash", "77", null)]
    [InlineData("Player_Cash", -5, 0)]
    [InlineData("Player_Level", 99, 30)]
    [InlineData("Player_Highst_car", 0, 1)]
    [InlineData("Player_NormalSlotNum", 40, 9)]
    [InlineData("Player_QualityLevel", 7, 2)]
    [InlineData("Slot_id0", 53, 0)]
    [InlineData("SaveReward_Type1", "rarebox", "Car")]
    [InlineData("SaveReward_Count", int.MaxValue, 2)]
    [InlineData("RareCar_Star103", 6, 5)]
    [InlineData("Mission_Index", 0, 1)]
    [InlineData("UpgradeSpeed", -1, 0)]
    [InlineData("UpgradeSpeed", 500, 10)]
    [InlineData("Achieve_ClearCountCar_Buy", 9, 5)]
    [InlineData("Other_BoostEndTime", "31.02.2026 99:00", null)]
    [InlineData("Racing_Lose", -3, 0)]
    [InlineData("Factory_CompleteTime", "", null)]
    [InlineData("Player_Cash", -50, 0)]
    [InlineData("Player_Cash", 3_000_000_000L, null)]
    [InlineData("Player_Money", "1500", "1,500")]
    [InlineData("Player_BGM", 7, 0)]
    [InlineData("Player_SE", -1, 0)]
    [InlineData("Slot_IsTrack2", 2, 0)]
    [InlineData("Other_BoostEndTime", "03/02/2036 09:00:00", "03/02/2026 11:00:00")]
    public void ADamagedValueIsLoggedAndReplacedAndTheOthersStay(string key, object damaged, object? valid)
    {
        // A null here leaves the key out altogether. Level 99 must therefore load like a stored
        // 30, while cash stored as the text "77" must load like no cash entry.
        var (expected, _, _) = LoadSampleWith(key, valid);

        var (entries, complaints, afterKill) = LoadSampleWith(key, damaged);

        Assert.Equal(expected, entries);
        // Exactly one complaint may appear, and it has to name the damaged key.
        Assert.Contains(key, Assert.Single(complaints));
        Assert.Equal(expected, afterKill.Entries);
        // The count still stands at one after the second start, so the replacement was itself
        // saved and is not found damaged again.
        Assert.Equal(1, afterKill.Complaints);
    }

    [Fact]
    public void AHugeDamagedValueIsLoggedShortened()
    {
        // The value is 1,048,576 digits long. The upper bound keeps it from flooding the log, and
        // the lower one makes sure that the message is not cut to almost nothing.
        var (_, complaints, _) = LoadSampleWith("Player_Cash", new string('9', 1 << 20));

        Assert.InRange(Assert.Single(complaints).Length, 200, 300);
    }

    [Fact]
    public void BoxesOfEarlySavesLoadUnderTheirPresentCodes()
    {
        // Codes 50 to 52 become 990 to 992. The next code, 53, has no such translation and counts
        // as damage in the cases above.
        using var player = new StoredPlayer(new("Slot_id0", 50), new("Slot_id1", 51), new("Slot_id2", 52));

        Assert.Equal([990, 991, 992], player.Data.Slot._Data.List_Slot_id[..3]);
    }

    /// <returns>Also what a start after a kill finds, and how many complaints there are by then.</returns>
    private static (string[] Entries, string[] Complaints, (string[] Entries, int Complaints) AfterKill) LoadSampleWith(
        string key,
        object? value)
    {
        Dictionary<string, object?> values;
        using (var sample = new StoredPlayer())
        {
            // The sample goes into a store of its own, which is closed at the end of this block,
            // before the player under test is opened.
            sample.Restore(Snapshots.Of(Snapshots.Sample));
            values = sample.Values;
        }

        // An unreadable slot also loses its place on the track.
        values["Slot_IsTrack0"] = 0;
        // A null stays in the dictionary only until the filter in the next statement drops it,
        // which is how a key comes to be absent.
        values[key] = value;
        using var player = new StoredPlayer(values.Where(entry => entry.Value is not null)!);
        // This query is lazy: ToArray below fixes the messages of the first start, while Count at
        // the end runs it again and so includes those logged after the kill.
        var complaints = player.Host.Logs.Where(entry => entry.Level != LogLevel.Info);
        var (entries, messages) = (Snapshots.Current(), complaints.Select(entry => entry.Message).ToArray());
        // The repaired values have this tenth of a second to reach the store before the kill.
        player.Host.Run(0.1f);
        player.Host.Restart(kill: true);
        return (entries, messages, (Snapshots.Current(), complaints.Count()));
    }
}
