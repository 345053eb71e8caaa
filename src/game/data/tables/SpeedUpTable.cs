namespace Tallowspire.Game.Data.Tables;

/// <summary>The bands of the speed-up gauge, in order.</summary>
public sealed class SpeedUpTable : GameTable<SpeedUpRow>
{
    /// <summary>From the end of this band on, the speed-up triples income.</summary>
    public const int TripleBandId = 6;

    /// <summary>The band of the remaining whole minutes, which are negative once the time has run out.</summary>
    public SpeedUpRow? GetApplyTime(int _time)
    {
        var minutes = Math.Max(_time, 0);
        for (var i = 0; i < rowCount; i++)
        {
            var row = Rows[i];
            if ((minutes == 0 && row.ApplyEnd == 0)
                || row.ApplyEnd == SpeedUpRow.OpenEnd
                || (row.ApplyStart <= minutes && minutes < row.ApplyEnd))
            {
                return row;
            }
        }

        Console.error("NotFind SpeedUpTable Cut Row");
        return null;
    }
}
