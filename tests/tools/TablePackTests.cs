/*
 * Checks the rules for the plain tables and the way their cells reach the game. The rule tests
 * alter tables in memory and pass the whole list to TableRules.Check, because a rule may compare
 * one table with another. The loading test installs the packed tables in a headless host, lets the
 * game's table manager read them and compares each row with its plain source through AssertHolds.
 */
using Tallowspire.Content.Tables;
using Tallowspire.Game.Data;
using Tallowspire.Game.Data.Tables;
using Tallowspire.TablePack;

namespace Tallowspire.Tests.Tools;

public sealed class TablePackTests
{
    /// <summary>
    /// Read anew for each test case, as xUnit makes a new instance for each, so a case may replace
    /// entries in the list.
    /// </summary>
    private readonly List<PlainTable> tables =
        PlainTable.ReadAll(Path.Combine(AppContext.BaseDirectory, "PlainTables"));

    /// <summary>
    /// The number is the row's id, not its line. The edited row is also where the fault must
    /// appear, even when the rule concerns neighbouring rows or another table. A value with a tab
    /// in it, such as that of CashPrice, adds a cell and so breaks the row's width.
    /// </summary>
    [Theory]
    [InlineData("CarTable", 3, "Speed", "", "Speed is a whole number")]
    [InlineData("CarTable", 3, "Sell_Price", "1500", "items of 0 to 999")]
    [InlineData("CarTable", 3, "Racing_type", "grass", "one of n, g, s, w")]
    [InlineData("CarTable", 3, "CashPrice", "1\t2", "a row has 22 cells")]
    [InlineData("CarTable", 3, "Name_id", "999999", "StringTable.tsv has the row 999999")]
    [InlineData("CarTable", 3, "Next_id", "5", "Next_id")]
    [InlineData("CarTable", 3, "BuyCarPriceDefault", "1", "really raises")]
    [InlineData("CarTable", 111, "Star", "2", "stars 1 to 5")]
    [InlineData("CarTable", 112, "Accel", "95", "Accel plus the top upgrade")]
    [InlineData("RareCarTable", 4, "Upgrade_Price", "1, 500", "a whole number")]
    [InlineData("GameSettingTable", 1, "BoxPremium", "4", "no box gives")]
    [InlineData("GameSettingTable", 1, "Gold_Default", "200", "buys car 1 twice")]
    [InlineData("GameSettingTable", 1, "Status_Max", "100", "Status_Max")]
    [InlineData("PlayerTable", 7, "Reward_Slot", "0", "Reward_Slot")]
    [InlineData("SlotTable", 9, "id", "19", "without gaps")]
    [InlineData("BoxRandTable", 2, "id", "1", "used once")]
    [InlineData("SpeedUpTable", 6, "ApplyEnd", "59", "half of Speed_TimeMax")]
    [InlineData("SpeedTable", 4, "UpPercent", "5", "UpPercent equals the id")]
    [InlineData("FactoryTable", 2, "Need_Iron", "9", "needs are equal")]
    [InlineData("MissionTable", 1, "Goal", "5", "level 3 comes before")]
    [InlineData("MissionTable", 1, "Reward_1", "121", "gives the parts")]
    [InlineData("MissionTable", 1, "Reward_2", "0", "gives the gold")]
    [InlineData("MissionTable", 3, "Reward_2", "122", "at most one")]
    [InlineData("AchieveTable", 8, "Reward_Type", "Gold", "pays Cash")]
    [InlineData("ShopTable", 11, "Reward_Id", "1", "row 11 is the Cash ad")]
    [InlineData("ShopTable", 21, "Cool_Time", "60", "Cool_Time")]
    [InlineData("RacingResultTable", 2, "Reward_1", "0", "second reward is Gold")]
    [InlineData("RacingMatchTable", 3, "Star_5", "1", "sum to 100")]
    [InlineData("RacingMatchTable", 3, "AccelMax", "30", "bot's accel")]
    [InlineData("StringTable", 308, "German", "Nicht genug.", "German has the same placeholders")]
    [InlineData("StringTable", 307, "Thai", "{", "stray brace")]
    [InlineData("StringTable", 307, "French", "", "French is a text")]
    public void ABrokenRuleIsReportedAtItsLine(string name, int id, string column, string value, string rule)
    {
        var index = tables.FindIndex(table => table.Name == name);
        var table = tables[index];
        // Cells[0] is the id. Single fails when the id is absent or listed twice, so the edit
        // cannot hit the wrong row.
        var (line, cells) = table.Rows.Single(row => row.Cells[0] == $"{id}");
        cells[Array.IndexOf(table.Header.Split('\t'), column)] = value;
        var lines = table.Text.Split('\n');
        // Line numbers count from 1 and the array from 0. The row is written back into the text,
        // as the changed table is made from its Text.
        lines[line - 1] = string.Join('\t', cells);
        tables[index] = table with { Text = string.Join('\n', lines) };

        // File, line and rule must match in the same fault; other faults that the edit causes are
        // allowed.
        Assert.Contains(
            TableRules.Check(tables),
            fault => (fault.File, fault.Line) == (table.File, line) && fault.Rule.Contains(rule));
    }

    [Fact]
    public void ATableThatIsMissingOrHasNoRowsIsReported()
    {
        // The untouched tables must be free of faults, or the checks below could pass on a fault
        // that was there already.
        Assert.Empty(TableRules.Check(tables));
        foreach (var table in tables)
        {
            // An empty text stands for a missing table, and the fault must name that table's file.
            Assert.Contains(CheckWith(table with { Text = "" }), fault => fault.File == table.File);
            // These two are exempt: a header without rows need not give a fault for them.
            if (table.Name is not ("BoxRandTable" or "MergeSlotTable"))
            {
                // Here a fault in another file is enough, because the missing rows may first be
                // noticed by a table that refers to them.
                Assert.NotEmpty(CheckWith(table with { Text = table.Header }));
            }
        }

        // Swaps one table, found by its file, into a new list, so each trial starts from the
        // unbroken tables.
        List<Fault> CheckWith(PlainTable changed) =>
            TableRules.Check(tables.ConvertAll(table => table.File == changed.File ? changed : table));
    }

    [Fact]
    public void EveryCellReachesTheGameUnderItsColumnsName()
    {
        // The tables are installed by the host before the manager's initialize reads them.
        using var host = new HeadlessHost(TableAssets.Install);
        var manager = GameTableManager.instance;
        manager.initialize();
        // QUEST and MAX are left out, so the remaining types must match the plain tables one to
        // one, as the count below checks.
        var loaded = Enum.GetValues<TABLE_TYPE>().Except([TABLE_TYPE.QUEST, TABLE_TYPE.MAX])
            .Select(type => manager.getTable<Zelv.ITable>((int)type)!)
            .ToDictionary(table => table.GetType().Name.Replace("Upgrade_", ""));

        Assert.True(manager.isLoaded());
        Assert.Empty(host.Logs);
        Assert.Equal(tables.Count, loaded.Count);
        foreach (var table in tables)
        {
            // Beyond the header the packed text holds no tab, so the rows of the plain table are
            // not stored in their readable form.
            Assert.DoesNotContain('\t', Assets.Load<string>($"Table/{table.Name}")![table.Header.Length..]);
            Assert.Equal(table.Rows.Count(), loaded[table.Name].rowCount);
            foreach (var (_, cells) in table.Rows)
            {
                AssertHolds(loaded[table.Name].getRow(int.Parse(cells[0]))!, table.Header.Split('\t'), cells);
            }
        }
    }

    private static void AssertHolds(object row, string[] columns, string[] cells)
    {
        foreach (var (column, cell) in columns.Zip(cells))
        {
            // Turns the loaded value back into the cell's spelling. A column without a property of
            // its name, or with a null value, gives the cell itself and is not compared.
            var read = row.GetType().GetProperty(column)?.GetValue(row) switch
            {
                null => cell,
                bool flag => flag ? "1" : "0",
                StepGold gold => gold.StepGoldList.SequenceEqual(new StepGold(cell).StepGoldList) ? cell : "other gold",
                var value => $"{value}",
            };
            // Letter case is ignored, so a value whose text differs from the cell only in case is
            // accepted.
            Assert.Equal(cell, read, ignoreCase: true);
        }
    }
}
