/*
 * Checks the rules by which a player's saved state changes: wallet, car prices, rare cars,
 * upgrades, missions, achievements, timers, races and the factory. Each test starts from a new
 * StoredPlayer, which loads the real tables, and then calls the parts of UserData directly.
 * Expected values are mostly worked out from those tables, so a change of balance need not break a
 * test. Time moves only through the host's clock, which the timer tests advance or carry over a
 * restart.
 */
namespace Tallowspire.Tests.Game.Data.Player;

public sealed class PlayerRuleTests : IDisposable
{
    private readonly StoredPlayer player = new();

    private UserData Data => player.Data;

    private User_PlayerInfo Info => Data.PlayerInfo;

    public void Dispose() => player.Dispose();

    [Fact]
    public void TheWalletPaysAllItHoldsAndNoMore()
    {
        // The amounts are taken before any payment, since Info.Money and Info.Cash are expected to
        // be empty further down.
        var (gold, cash) = (new StepGold(Info.Money), Info.Cash);

        Assert.False(Info.Decrease_Gold(gold + new StepGold(1)) || Info.Decrease_Cash(cash + 1));
        // A check must not take anything, or the real payment of the same full amounts on the next
        // line would fail.
        Assert.True(Info.Decrease_Gold(gold, isOnlyCheck: true) && Info.Decrease_Cash(cash, isOnlyCheck: true));
        Assert.True(Info.Decrease_Gold(gold) && Info.Decrease_Cash(cash));
        Assert.True(Info.Money.CheckZeroMoney() && Info.Cash == 0);
        // With an empty wallet the purchase is refused, and the count of cars bought must not move
        // either.
        Assert.False(Info.Buy_Car(1, isMiddleButton: true));
        Assert.Equal(0, Info.GetBuyCarCount(1));
    }

    [Fact]
    public void BuyingRaisesAPriceByItsOwnFactorAndLeavesTheTableAlone()
    {
        // Car 1 has a factor of its own, and car 2 uses the general one.
        foreach (var (car, factor) in new[]
            { (1, GameTables.Settings.BuyFirstCarValue), (2, GameTables.Settings.BuyCarValue) })
        {
            var price = new StepGold(GameTables.Cars[car].BuyCarPriceDefault);

            Info.Buy_Car(car, isMiddleButton: false);

            Assert.Equal((price * factor).StepGoldList, Info.GetBuyCarPrice(car).StepGoldList);
            Assert.Equal(price.StepGoldList, GameTables.Cars[car].BuyCarPriceDefault.StepGoldList);
        }
    }

    /// <summary>
    /// The priced car is the best one minus four, but never below car 1: a best car of 9 gives 5,
    /// while 5 and 1 both give 1.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(5, 1)]
    [InlineData(9, 5)]
    public void GoldRewardsFollowThePriceOfTheCarFourBelowTheBest(int best, int priced)
    {
        Info.Check_Hight_Car(best);

        Assert.Same(Info.GetBuyCarPrice(priced), Info.GetPlayerHightstGold());
    }

    [Fact]
    public void RareCarsAreListedInOrderAndCopiesPayForStars()
    {
        var rare = Data.RareCar;
        rare.Add_RareCar(100);
        // The starter family 100 does not count as having a rare car.
        Assert.False(rare.GetHaveRareCar() || rare.Check_Possible_LevelupAll());

        // The first 103 unlocks the family and the two further copies become its experience, so 2
        // is there to pay for a star.
        foreach (var family in new[] { 107, 103, 103, 103 })
        {
            rare.Add_RareCar(family);
        }

        // Owned families come first, in ascending order, and the missing ones follow in the same
        // order.
        Assert.Equal([100, 103, 107, 101, 102, 104], rare.GetBookList()[..6]);
        Assert.True(rare.GetHaveRareCar() && rare.Check_Possible_Levelup(103));

        rare.Levelup(103);
        Assert.Equal((2, 2 - GameTables.RareCars[1].Need_Exp), (rare.Get_CarRow(103).Star, rare.Get_Exp(103)));
        // A family not owned has star 0, yet its row is that of star 1, so there is still a car to
        // show.
        Assert.Equal((0, 1), (rare.Get_Star(101), rare.Get_CarRow(101).Star));
        Assert.Equal(1, Data.Achieve.Get_Progress(ACHIVE.Car_Evolution));
    }

    [Fact]
    public void AnUpgradeHasANextRowUntilItsLast()
    {
        var upgrades = Data.Upgrade;
        for (var level = 1; level < upgrades.Get_RowCount(UPGRADE.Goldup); level++)
        {
            // Row ids start at 0, so at the first level the next row has id 1. The loop stops with
            // the last row reached.
            Assert.Equal(level, upgrades.Get_OtherRow(UPGRADE.Goldup, Next: true)!.id);
            upgrades.Upgrad(UPGRADE.Goldup);
        }

        // On the last row, asking for the next one gives the current row again instead of null.
        Assert.Same(upgrades.Get_OtherRow(UPGRADE.Goldup), upgrades.Get_OtherRow(UPGRADE.Goldup, Next: true));
        Assert.Null(upgrades.Get_OtherRow(UPGRADE.Speed));
        Assert.Null(upgrades.Get_RacingRow(UPGRADE.Goldup));
    }

    [Fact]
    public void MissionsCountPastTheirGoalAndTheLastOneRepeats()
    {
        var mission = Data.Mission;
        var goal = mission.Row.Goal;
        for (var merges = 0; merges <= goal; merges++)
        {
            // Progress equals merges at this point, so the mission becomes clear exactly at its
            // goal. The call below then takes the count one past it.
            Assert.Equal(merges == goal, mission.Is_Clear);
            mission.Check_Mission();
        }

        Assert.Equal($"{goal + 1} / {goal}", mission.GetPorogressString());
        // One claim more than there are missions is certain to run past the end of the table,
        // where the last mission has to stay with its progress cleared.
        for (var claims = 0; claims <= GameTables.Missions.rowCount; claims++)
        {
            mission.Clear_Mission();
        }

        Assert.Equal(GameTables.Missions.rowCount, mission.Row.id);
        Assert.True(mission.Is_Mission && !mission.Is_Clear);
    }

    [Fact]
    public void AnAchievementKeepsOneCountThroughItsStagesAndStopsAfterTheLast()
    {
        const ACHIVE kind = ACHIVE.Car_Buy;
        var achievements = Data.Achieve;
        var goals = GameTables.Achievements.Get_Dictionary()[kind].Select(stage => stage.Achieve_Value).ToList();
        var claimedAt = new List<int>();
        // Five steps beyond the last goal show that progress stops there. Goals are running
        // totals, as claiming a stage does not reset the count: with goals of 10 and 30, the
        // claims would come at 10 and 30, not at 10 and 40.
        for (var step = 0; step < goals[^1] + 5; step++)
        {
            achievements.Progress_Add(kind);
            if (achievements.Check_Clear())
            {
                claimedAt.Add(achievements.Get_Progress(kind));
                achievements.Clear_Achieve(kind);
            }
        }

        Assert.Equal(goals, claimedAt);
        Assert.Equal((true, goals[^1]), (achievements.Get_AllClear(kind), achievements.Get_Progress(kind)));
    }

    [Fact]
    public void ARunningBoostGrowsUpToTheCapCountedInWholeMinutes()
    {
        var (other, cap) = (Data.Other, GameTables.Settings.Speed_TimeMax);
        other.Add_BoostTime(cap - 9);
        player.Host.Clock.Advance(TimeSpan.FromSeconds(20));

        // The boost has 9 minutes and 20 seconds less than the cap left, which counts as cap - 10
        // whole minutes. Adding 10 therefore just fits and 11 does not.
        Assert.Equal((true, false), (other.Check_BoostAdd_Possible(10), other.Check_BoostAdd_Possible(11)));
        other.Add_BoostTime(15);
        // Adding 15 would pass the cap, so the end is cut to the cap counted from now.
        Assert.Equal(Clock.Now.AddMinutes(cap), other.Get_BoostEndTime());

        player.Host.Clock.Advance(TimeSpan.FromDays(1));
        other.Add_BoostTime(10);
        // An expired boost adds nothing, and the new one starts from the present time.
        Assert.Equal(Clock.Now.AddMinutes(10), other.Get_BoostEndTime());
    }

    [Fact]
    public void WaitingTimesRunOnWhileTheGameIsOff()
    {
        Data.Other.Set_ShopAds_Time(REWARD.Gold, 10);
        Data.Factory.SetCompleteTime(660);
        Data.Other.Set_OfflineTime();

        player.Host.Restart(TimeSpan.FromMinutes(10));

        Assert.Equal(TimeSpan.FromMinutes(10), Data.Other.Get_OfflineTime());
        // 660 seconds are 11 minutes, of which 10 passed during the restart.
        Assert.Equal(TimeSpan.FromMinutes(1), Data.Factory.GetCompleteTime());
        // The time is up, but the advertisement is released by the next tick and not by loading.
        Assert.False(Data.Other.Get_Is_Possible_Ads(REWARD.Gold));
        player.Host.Tick();
        Assert.True(Data.Other.Get_Is_Possible_Ads(REWARD.Gold));
    }

    [Fact]
    public void TheWinRateIsRoundedDownAndIgnoresExchangedWins()
    {
        var record = Data.Racing;
        // Without any race the rate is 0, so there is no division by zero.
        Assert.Equal(0, record.GetWinRate());

        record.Add_Win();
        record.Add_Win();
        record.Add_Lose();
        record.DecreaseRewardWinCount();

        // Two wins in three races are 66.6 percent, cut to 66. The exchanged win lowers the reward
        // count alone; taken from the wins as well, it would give 50.
        Assert.Equal((66, 1), (record.GetWinRate(), record.Get_Reward_WinCount()));
    }

    [Fact]
    public void MakingACarTakesPartsOfEveryKindAndRaisesThePrice()
    {
        var factory = Data.Factory;
        factory.IncreaseParts(0, 7);
        factory.IncreaseParts(2, 9);
        // Kind 1 is still empty, and plenty of the other two does not make up for it.
        Assert.False(factory.CheckPossibleMakeCar(5));
        factory.IncreaseParts(1, 5);
        Assert.True(factory.CheckPossibleMakeCar(5));

        factory.MakeCar(5, 600);

        var row = GameTables.Factory[2];
        Assert.Equal([2, 0, 4], Enumerable.Range(0, 3).Select(factory.GetParts));
        Assert.Equal((row.MakeGoldDefault * row.IncreaseValue).StepGoldList, factory.MakePrice.StepGoldList);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void PartsDropAsOftenAsTheTableSaysAndGoIntoTheStock(int car)
    {
        const int merges = 1000;
        // The list is built at once because each call draws again and adds to the stock, so a lazy
        // sequence would give different drops to every check below.
        var drops = Enumerable.Range(0, merges).Select(_ => Data.Factory.DropParts(car)).ToList();

        var expected = GameTables.Drops[car].Percent * merges / 100.0;
        // The tolerance is 15 percent either way: a table value of 40 expects 400 drops and
        // accepts 340 to 460.
        Assert.InRange(drops.Count(kind => kind != User_Factory.NoDrop), expected * 0.85, expected * 1.15);
        Assert.All([0, 1, 2], kind => Assert.Equal(drops.Count(drop => drop == kind), Data.Factory.GetParts(kind)));
    }
}
