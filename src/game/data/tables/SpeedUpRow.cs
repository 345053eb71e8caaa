namespace Tallowspire.Game.Data.Tables;

/// <summary>A band of the remaining speed-up time, in minutes.</summary>
public sealed class SpeedUpRow : GameRow
{
    public const int OpenEnd = -1;

    public int ApplyStart { get; set; }

    /// <summary>Excluded. 0 marks the band of no time left, <see cref="OpenEnd"/> the last.</summary>
    public int ApplyEnd { get; set; }

    /// <summary>Minutes that one purchase adds within this band.</summary>
    public int ApplyTime { get; set; }

    public override void parse(List<string> cells, ref int i)
    {
        base.parse(cells, ref i);
        ApplyStart = toInt(cells, ref i);
        ApplyEnd = toInt(cells, ref i);
        ApplyTime = toInt(cells, ref i);
    }

    public int GetDelTime() => ApplyEnd - ApplyStart;
}
