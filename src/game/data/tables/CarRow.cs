namespace Tallowspire.Game.Data.Tables;

/// <summary>A normal car level, or one star of a rare family.</summary>
public sealed class CarRow : GameRow
{
    /// <summary>The family of a rare car, 0 for a normal one.</summary>
    public int RareCar_Id { get; set; }

    public int Star { get; set; }

    /// <summary>The car that two of this one merge into.</summary>
    public int Next_id { get; set; }

    public GRADE Type { get; set; }

    public int Resource_id { get; set; }

    public int Name_id { get; set; }

    public string Icon_Name { get; set; } = "";

    public int Speed { get; set; }

    public int Corner { get; set; }

    public int Boost { get; set; }

    public int Weight { get; set; }

    public int Accel { get; set; }

    /// <summary>Player experience for merging two of this car.</summary>
    public int Merge_Exp { get; set; }

    /// <summary>Gold a second on the lobby track.</summary>
    public StepGold Income_Gold { get; set; } = new();

    public StepGold Sell_Price { get; set; } = new();

    /// <summary>Cash for getting this car the first time.</summary>
    public int Reward_Cash { get; set; }

    public MAP_TYPE Racing_type { get; set; }

    /// <summary>The boost charges it can hold in a race.</summary>
    public int Boost_Count { get; set; }

    public bool Active { get; set; }

    /// <summary>The gold price of the first purchase.</summary>
    public StepGold BuyCarPriceDefault { get; set; } = new();

    public int CashPrice { get; set; }

    public string Name => new TextId(Name_id).Text;

    public ResourceRow Resource => GameTables.Resources[Resource_id];

    public override void parse(List<string> cells, ref int i)
    {
        base.parse(cells, ref i);
        RareCar_Id = toInt(cells, ref i);
        Star = toInt(cells, ref i);
        Next_id = toInt(cells, ref i);
        Type = ToGrade(cells, ref i);
        Resource_id = toInt(cells, ref i);
        Name_id = toInt(cells, ref i);
        Icon_Name = toString(cells, ref i);
        Speed = toInt(cells, ref i);
        Corner = toInt(cells, ref i);
        Boost = toInt(cells, ref i);
        Weight = toInt(cells, ref i);
        Accel = toInt(cells, ref i);
        Merge_Exp = toInt(cells, ref i);
        Income_Gold = ToGold(cells, ref i);
        Sell_Price = ToGold(cells, ref i);
        Reward_Cash = toInt(cells, ref i);
        Racing_type = ToNamedEnum<MAP_TYPE>(cells, ref i);
        Boost_Count = toInt(cells, ref i);
        Active = toInt(cells, ref i) == 1;
        BuyCarPriceDefault = ToGold(cells, ref i);
        CashPrice = toInt(cells, ref i);
    }

    public string GetStepGoldUI() => Income_Gold.Get_UIStepGold();
}
