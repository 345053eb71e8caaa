namespace Tallowspire.Game.Data.Tables;

/// <summary>The constants of the racing mode and its driving model.</summary>
public sealed class RacingSettingRow : GameRow
{
    /// <summary>Seconds to choose a car.</summary>
    public int CarSelect_Time { get; set; }

    /// <summary>In cash.</summary>
    public int Boost_Buy_Cost { get; set; }

    /// <summary>The factor on the stats of a car that does not suit the terrain.</summary>
    public float Map_Stat_Minus { get; set; }

    public int Crash_Big_Weight { get; set; }

    public int Crash_Mid_Weight { get; set; }

    public int Crash_Small_Weight { get; set; }

    /// <summary>The throttle: track units a second for each unit of shown speed.</summary>
    public float CarLevel { get; set; }

    /// <summary>The part of the top speed that no stat changes.</summary>
    public int CarDefaltSpeed { get; set; }

    /// <summary>The weight of the speed stat in the top speed.</summary>
    public float SpeedValue { get; set; }

    /// <summary>The share of speed lost for each unit of bend.</summary>
    public float CornerDownValue { get; set; }

    /// <summary>Speed won back for each unit of bend and point of the corner stat.</summary>
    public float CornerStatValue { get; set; }

    /// <summary>The factor on the speed while boosting.</summary>
    public float BoostSpeedGob { get; set; }

    /// <summary>Speed added while boosting, for each point of the boost stat.</summary>
    public float BoostStatGob { get; set; }

    /// <summary>Top speed lost for each point of weight.</summary>
    public float WeightValue { get; set; }

    /// <summary>The factor on all that the stats add to the top speed.</summary>
    public float WeightGobValue { get; set; }

    /// <summary>Gauge gained in a physics step for each point of the boost stat.</summary>
    public float BoostChargeValue { get; set; }

    /// <summary>The speed that gains one unit of gauge in a physics step.</summary>
    public float BoostCharge_mSpeedValue { get; set; }

    public override void parse(List<string> cells, ref int i)
    {
        base.parse(cells, ref i);
        CarSelect_Time = toInt(cells, ref i);
        Boost_Buy_Cost = toInt(cells, ref i);
        Map_Stat_Minus = toFloat(cells, ref i);
        Crash_Big_Weight = toInt(cells, ref i);
        Crash_Mid_Weight = toInt(cells, ref i);
        Crash_Small_Weight = toInt(cells, ref i);
        CarLevel = toFloat(cells, ref i);
        CarDefaltSpeed = toInt(cells, ref i);
        SpeedValue = toFloat(cells, ref i);
        CornerDownValue = toFloat(cells, ref i);
        CornerStatValue = toFloat(cells, ref i);
        BoostSpeedGob = toFloat(cells, ref i);
        BoostStatGob = toFloat(cells, ref i);
        WeightValue = toFloat(cells, ref i);
        WeightGobValue = toFloat(cells, ref i);
        BoostChargeValue = toFloat(cells, ref i);
        BoostCharge_mSpeedValue = toFloat(cells, ref i);
    }
}
