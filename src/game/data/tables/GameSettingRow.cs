namespace Tallowspire.Game.Data.Tables;

/// <summary>The merge game's global settings.</summary>
public sealed class GameSettingRow : GameRow
{
    /// <summary>Board slots open at the start.</summary>
    public int Slot_Normal { get; set; }

    /// <summary>The starting gold, in the stored text form.</summary>
    public string Gold_Default { get; set; } = "";

    public int Cash_Default { get; set; }

    /// <summary>The level of a normal box's car, relative to the car on sale.</summary>
    public int BoxNormal { get; set; }

    /// <summary>The same for a rare box.</summary>
    public int BoxRare { get; set; }

    /// <summary>The same for a premium box.</summary>
    public int BoxPremium { get; set; }

    /// <summary>Seconds between box drops.</summary>
    public int Box_Time { get; set; }

    /// <summary>Minutes of offline earnings that are paid.</summary>
    public int OfflineTime { get; set; }

    /// <summary>The value that fills a stat gauge.</summary>
    public int Status_Max { get; set; }

    public int Speed_AddTime { get; set; }

    /// <summary>The most minutes of speed-up that can be stored.</summary>
    public int Speed_TimeMax { get; set; }

    public int LobbySpeedupPrice { get; set; }

    public int LobbyAutoPlayPrice { get; set; }

    /// <summary>In seconds.</summary>
    public int AutoPlayFreeCooltime { get; set; }

    /// <summary>Extra seconds for each purchase already in the running auto-play.</summary>
    public int AutoPlayBonusTime { get; set; }

    /// <summary>The factor on a car's price after each purchase.</summary>
    public float BuyCarValue { get; set; }

    /// <summary>The same for car 1.</summary>
    public float BuyFirstCarValue { get; set; }

    /// <summary>The level of the car on sale, relative to the highest car reached.</summary>
    public int BuyCarIndex { get; set; }

    /// <summary>Seconds until the ad balloon shows.</summary>
    public float BallonTime { get; set; }

    public int BallonPrice { get; set; }

    public int BuyCarEventPrice { get; set; }

    /// <summary>Purchases between two offers of a better car.</summary>
    public int BuyCarEventCount { get; set; }

    public override void parse(List<string> cells, ref int i)
    {
        base.parse(cells, ref i);
        Slot_Normal = toInt(cells, ref i);
        Gold_Default = toString(cells, ref i);
        Cash_Default = toInt(cells, ref i);
        BoxNormal = toInt(cells, ref i);
        BoxRare = toInt(cells, ref i);
        BoxPremium = toInt(cells, ref i);
        Box_Time = toInt(cells, ref i);
        OfflineTime = toInt(cells, ref i);
        Status_Max = toInt(cells, ref i);
        Speed_AddTime = toInt(cells, ref i);
        Speed_TimeMax = toInt(cells, ref i);
        LobbySpeedupPrice = toInt(cells, ref i);
        LobbyAutoPlayPrice = toInt(cells, ref i);
        AutoPlayFreeCooltime = toInt(cells, ref i);
        AutoPlayBonusTime = toInt(cells, ref i);
        BuyCarValue = toFloat(cells, ref i);
        BuyFirstCarValue = toFloat(cells, ref i);
        BuyCarIndex = toInt(cells, ref i);
        BallonTime = toFloat(cells, ref i);
        BallonPrice = toInt(cells, ref i);
        BuyCarEventPrice = toInt(cells, ref i);
        BuyCarEventCount = toInt(cells, ref i);
    }
}
