namespace Tallowspire.TablePack;

/// <summary>Everything that the game relies on in its tables without testing it as it runs.</summary>
public static class TableRules
{
    /// <summary>The faults of the first round that finds any, since each round builds on those before it.</summary>
    public static List<Fault> Check(IReadOnlyList<PlainTable> tables)
    {
        var faults = tables.SelectMany(Layouts.Check).ToList();
        if (faults.Count > 0)
        {
            return faults;
        }

        var sheets = new Sheets(tables.ToDictionary(table => table.Name), faults);
        RowRules.Check(sheets);
        if (faults.Count > 0)
        {
            return faults;
        }

        TextRules.Check(sheets);
        CarRules.Check(sheets);
        LobbyRules.Check(sheets);
        RewardRules.Check(sheets);
        RacingRules.Check(sheets);
        return faults;
    }
}
