namespace Tallowspire.Game.Data.Tables;

/// <summary>How strong the opponents are for one band of races played.</summary>
public sealed class RacingMatchRow : GameRow
{
    public const int OpenEnd = -1;

    /// <summary>The stats that share an opponent's upgrade points.</summary>
    public const int SpreadStats = 3;

    public int MinCount { get; set; }

    /// <summary>The first race count past the band, or <see cref="OpenEnd"/>.</summary>
    public int MaxCount { get; set; }

    /// <summary>Percent chance that the opponent's car suits the terrain.</summary>
    public int CarTrack { get; set; }

    /// <summary>Percent chance that the opponent starts with a charge.</summary>
    public int BoostCharge { get; set; }

    /// <summary>Percent chance that the opponent boosts off the line.</summary>
    public int BoostStart { get; set; }

    /// <summary>Percent chance that the opponent drives the starter car.</summary>
    public int CardStarDefault { get; set; }

    /// <summary>Percent chances of stars 1 to 5.</summary>
    public List<int> CarStarPercents { get; set; } = [];

    public int UpgradeMin { get; set; }

    /// <summary>Excluded.</summary>
    public int UpgradeMax { get; set; }

    public int AccelMin { get; set; }

    /// <summary>Excluded.</summary>
    public int AccelMax { get; set; }

    public override void parse(List<string> cells, ref int i)
    {
        base.parse(cells, ref i);
        MinCount = toInt(cells, ref i);
        MaxCount = toInt(cells, ref i);
        CarTrack = toInt(cells, ref i);
        BoostCharge = toInt(cells, ref i);
        BoostStart = toInt(cells, ref i);
        CardStarDefault = toInt(cells, ref i);
        CarStarPercents = ToInts(cells, ref i, CarTable.TopStar);
        UpgradeMin = toInt(cells, ref i);
        UpgradeMax = toInt(cells, ref i);
        AccelMin = toInt(cells, ref i);
        AccelMax = toInt(cells, ref i);
    }

    /// <summary>The terrain that the opponent's car suits.</summary>
    public MAP_TYPE GetTrack(MAP_TYPE ChoiceMapType)
    {
        if (Happens(CarTrack))
        {
            return ChoiceMapType;
        }

        MAP_TYPE other;
        do
        {
            other = (MAP_TYPE)Chance.Range((int)MAP_TYPE.g, (int)MAP_TYPE.MAX);
        }
        while (other == ChoiceMapType);

        return other;
    }

    /// <summary>The opponent's star, or <see cref="CarTable.StarterStar"/>.</summary>
    public int GetStar()
    {
        var draw = Chance.Range(0, 100) - CardStarDefault;
        if (draw < 0)
        {
            return CarTable.StarterStar;
        }

        for (var star = 1; star <= CarStarPercents.Count; star++)
        {
            draw -= CarStarPercents[star - 1];
            if (draw < 0)
            {
                return star;
            }
        }

        Console.error("No Find Star");
        return -1;
    }

    /// <summary>Spreads the opponent's points over speed, corner and boost, and draws its accel.</summary>
    public UpgradeStat GetUpgradeStat()
    {
        var cap = GameTables.UpgradeRowCount(UPGRADE.Speed);
        var points = new int[SpreadStats];
        var left = Math.Min(Chance.Range(UpgradeMin, UpgradeMax), SpreadStats * cap);
        while (left > 0)
        {
            var stat = Chance.Range(0, SpreadStats);
            if (points[stat] < cap)
            {
                points[stat]++;
                left--;
            }
        }

        return new UpgradeStat(points[0], points[1], points[2], Chance.Range(AccelMin, AccelMax));
    }

    public bool GetIsStartBoost() => Happens(BoostStart);

    public bool GetIsBoostCharge() => Happens(BoostCharge);

    private static bool Happens(int percent) => Chance.Range(0, 100) < percent;
}
