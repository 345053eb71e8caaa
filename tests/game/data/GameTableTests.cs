/*
 * Checks how the game's tables turn tab-separated text into rows, and how they answer lookups and
 * random draws. A test either reads the tables that the constructor loads into a headless host, or
 * hands Parse a few written-out rows whose results can be worked out by eye. Random draws go
 * through Outcomes, which repeats them and keeps the distinct results. The host also collects log
 * entries, which tell a quiet default from a reported one.
 */
using Tallowspire.Content.Tables;
using Tallowspire.Game.Data;
using Tallowspire.Game.Data.Tables;

namespace Tallowspire.Tests.Game.Data;

public sealed class GameTableTests : IDisposable
{
    private const int Draws = 2000;

    /// <summary>
    /// Field initialisers run before the constructor body, so the host is in place when initialize
    /// loads the tables.
    /// </summary>
    private readonly HeadlessHost host = new(TableAssets.Install);

    public GameTableTests() => GameTableManager.instance.initialize();

    public void Dispose() => host.Dispose();

    [Fact]
    public void TextsFollowTheLanguage()
    {
        Assert.Equal("Unlocks at level 7.", Texts.UnlocksAtLevel.Format(7));
        GameLanguage.Current = LANG.German;
        Assert.Equal("Kiesel", GameTables.Cars[1].Name);
        GameLanguage.Current = LANG.French;
        Assert.Equal("Or", Texts.Gold.Text);
    }

    [Fact]
    public void OnlyActiveCarsAreIndexedAndAFamilyKeepsItsFirstTerrain()
    {
        var cars = Parse<CarTable, CarRow>(
            Car(1, 0, "Normal", "n"),
            Car(2, 0, "Normal", "n", active: 2),
            Car(101, 100, "Rare", "g"),
            Car(111, 101, "Rare", "s"),
            Car(112, 101, "Rare", "w"),
            Car(121, 102, "Rare", "s", active: 0));

        Assert.Equal(1, cars.LastNormalCarIndex);
        Assert.Equal([100, 101], cars.Get_RareCarKeys());
        // Stars 0 and 1 both give the first row of family 101, and star 2 gives the second.
        Assert.Equal([111, 111, 112], Enumerable.Range(0, 3).Select(star => cars.Get_RareCar(101, star).id));
        // Row 112 is itself marked w, yet a draw for s finds it, because family 101 is filed under
        // the terrain of its first row, 111.
        Assert.Equal(112, cars.GetRandomRareCar(MAP_TYPE.s, 2).id);
        // Family 100 is on g, but the starter family is left out of the terrain lists.
        Assert.Empty(cars.MapType_CarIndex_Dictionary[MAP_TYPE.g]);
        Assert.Equal(101, cars.GetRandomRareCar(MAP_TYPE.w, CarTable.StarterStar).id);
        Assert.Equal((0, 101), (cars.Get_Left_RareCarid(100), cars.Get_Right_RareCarid(100)));
        Assert.Equal((0, 0), (cars.Get_Right_RareCarid(101), cars.Get_Right_RareCarid(7)));

        static string Car(int id, int family, string grade, string terrain, int active = 1) =>
            $"{id} {family} 1 0 {grade} 1 1 icon 1 1 1 1 1 1 1 1 1 {terrain} 1 {active} 1 1";
    }

    [Fact]
    public void DrawsLeaveOutTheStarterFamilyAndTheLastBot()
    {
        Assert.Equal(GameTables.Cars.List_RARE_id.Skip(1), Outcomes(GameTables.Cars.Get_Random_Rare_id));
        Assert.Equal(Enumerable.Range(0, GameTables.Bots.rowCount), Outcomes(() => GameTables.Bots.GetRandomBot().id));
        Assert.Contains("Guest", Outcomes(() => GameTables.Bots.GetRandomBot().botName));
    }

    [Fact]
    public void AMatchRowDrawsTheOpponentOfItsBand()
    {
        var matches = Parse<RacingMatchTable, RacingMatchRow>(
            "1 0 3 100 0 0 10 50 0 40 0 0 5 5 2 4",
            "2 3 10 0 0 0 0 0 0 0 0 100 999 999 0 0",
            "3 10 -1 0 0 0 0 0 0 0 0 0 0 0 0 0");
        var cap = GameTables.UpgradeRowCount(UPGRADE.Speed);

        // A band includes its lower bound and excludes its upper one, so 3 races already belong to
        // row 2. The upper bound -1 leaves row 3 open.
        Assert.Equal([1, 2, 2, 3], new[] { 2, 3, 9, 500 }.Select(races => matches.GetRacingMatchRow(races)!.id));
        Assert.Equal([1, 3, CarTable.StarterStar], Outcomes(matches[1].GetStar));
        Assert.Equal([MAP_TYPE.s], Outcomes(() => matches[1].GetTrack(MAP_TYPE.s)));
        Assert.Equal([MAP_TYPE.g, MAP_TYPE.w], Outcomes(() => matches[2].GetTrack(MAP_TYPE.s)));
        // The 5 points are spread over three stats, while the range 2 to 4 gives an acceleration
        // of 2 or 3.
        Assert.Equal([(5, 2), (5, 3)], Outcomes(() => Points(matches[1].GetUpgradeStat())));
        // With 999 points to spread, each of the three stats stops at the cap.
        Assert.Equal((3 * cap, 0), Points(matches[2].GetUpgradeStat()));
        Assert.Equal(-1, matches[3].GetStar());
        Assert.Contains("No Find Star", Assert.Single(host.Logs).Message);

        static (int Spread, int Accel) Points(UpgradeStat stat) => (stat.speed + stat.corner + stat.boost, stat.accel);
    }

    [Fact]
    public void TheSpeedUpBandFollowsTheRemainingMinutes()
    {
        var bands = Parse<SpeedUpTable, SpeedUpRow>("1 0 0 9", "2 0 30 9", "3 30 60 9", "4 60 -1 9");

        // Zero and negative times fall to row 1, whose bounds are both 0, and 30 opens row 3
        // because row 2 excludes its end.
        Assert.Equal([1, 1, 2, 3, 4], new[] { -5, 0, 29, 30, 600 }.Select(left => bands.GetApplyTime(left)!.id));
    }

    [Fact]
    public void OddCellsReadAsTheirDefaults()
    {
        var achievements = Parse<AchieveTable, AchieveRow>(
            "1 1 Speed_Up 1 Cash 1", "2 1 MAX 1 1 1", "3 1 Speed_Up 2 Cash 1");
        Assert.Equal(3, achievements.Get_AchieveRow(ACHIVE.Speed_Up, 1).id);
        Assert.Equal(REWARD.Gold, achievements.Get_AchieveRow(ACHIVE.Car_Buy, 0).Reward_Type);
        Assert.Equal([5, 7], Parse<MissionTable, MissionRow>("1 1 1 5 0 7")[1].List_Reward_Id);
        // A kind without rows and a zero reward id are ordinary and log nothing, unlike the
        // unreadable words parsed next.
        Assert.Empty(host.Logs);

        Assert.Equal(PRICE.Gold, Parse<SlotTable, SlotRow>("1 Beads 1 1")[1].pricetype);
        Assert.True(Parse<RareCarTable, RareCarRow>("1 1 Gold much")[1].Upgrade_Goldprice!.CheckZeroMoney());
        Assert.Equal(2, host.Logs.Count);
    }

    /// <summary>The cells of each row are separated by blanks.</summary>
    private static TTable Parse<TTable, TRow>(params string[] rows)
        where TTable : GameTable<TRow>, new()
        where TRow : GameRow, new()
    {
        var table = new TTable();
        table.parse(string.Join('\n', rows.Prepend("header")).Replace(' ', '\t'));
        return table;
    }

    /// <summary>
    /// Enough draws make a missed outcome very unlikely: one with a share of 1 in 100 stays away
    /// from 2000 draws about twice in a billion runs. Sorting lets the result be compared with a
    /// plain list.
    /// </summary>
    private static T[] Outcomes<T>(Func<T> draw) =>
        [.. Enumerable.Range(0, Draws).Select(_ => draw()).Distinct().Order()];
}
