namespace Tallowspire.Game.Data.Tables;

/// <summary>One level of a lobby upgrade. The id is the level, from 0.</summary>
public class Upgrade_BaseRow : GameRow
{
    /// <summary>The number shown.</summary>
    public int Level { get; set; }

    public float UpPercent { get; set; }

    /// <summary>Chooses the icon only.</summary>
    public PRICE Price_Type { get; set; }

    /// <summary>Cash for the step to the next level.</summary>
    public int Price { get; set; }

    /// <summary>A player short of the price may watch an ad.</summary>
    public bool upgradeAds { get; set; }

    public override void parse(List<string> cells, ref int i)
    {
        base.parse(cells, ref i);
        Level = toInt(cells, ref i);
        UpPercent = toFloat(cells, ref i);
        Price_Type = ToNamedEnum<PRICE>(cells, ref i);
        Price = toInt(cells, ref i);
        upgradeAds = toBool(cells, ref i);
    }
}
