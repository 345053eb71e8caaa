namespace Tallowspire.Game.Data.Tables;

/// <summary>The normal car levels, then the rare families with their rows in star order.</summary>
public sealed class CarTable : GameTable<CarRow>
{
    /// <summary>The rare family that every player gets first. It is never drawn at random.</summary>
    public const int StarterFamily = 100;

    /// <summary>Stands for the starter family's car where a star is asked for.</summary>
    public const int StarterStar = 99;

    public const int TopStar = 5;

    public List<CarRow> List_Normal { get; } = [];

    public List<int> List_RARE_id { get; } = [];

    /// <summary>Each family's rows, star 1 first.</summary>
    public OrderedDictionary<int, List<CarRow>> Dictionary_RareCar { get; } = [];

    /// <summary>The families by the terrain they suit, without the starter family.</summary>
    public Dictionary<MAP_TYPE, OrderedDictionary<int, List<CarRow>>> MapType_CarIndex_Dictionary { get; } = [];

    public int LastNormalCarIndex { get; private set; }

    public int GetNormalCount() => List_Normal.Count;

    public int GetLastNomalIndex() => LastNormalCarIndex;

    public int Get_RareCount() => Dictionary_RareCar.Count;

    public IReadOnlyList<int> Get_RareCarKeys() => List_RARE_id;

    /// <summary>A family's row at a star. Star 0, a car not yet owned, gives the first row.</summary>
    public CarRow Get_RareCar(int _id, int _star) => Dictionary_RareCar[_id][_star == 0 ? 0 : _star - 1];

    /// <summary>Any family but the starter.</summary>
    public int Get_Random_Rare_id()
    {
        int family;
        do
        {
            family = Chance.Pick(List_RARE_id);
        }
        while (family == StarterFamily);

        return family;
    }

    /// <summary>An opponent's car: that star of any family that suits the terrain.</summary>
    public CarRow GetRandomRareCar(MAP_TYPE type, int star) =>
        star == StarterStar
            ? Dictionary_RareCar[StarterFamily][0]
            : Chance.Pick(MapType_CarIndex_Dictionary[type].Values)[star - 1];

    /// <summary>The family before this one, or 0.</summary>
    public int Get_Left_RareCarid(int _id) => Neighbour(_id, -1);

    /// <summary>The family after this one, or 0.</summary>
    public int Get_Right_RareCarid(int _id) => Neighbour(_id, 1);

    protected override void loadDone() => Init_Table();

    private void Init_Table()
    {
        foreach (var row in Rows.Where(row => row.Active))
        {
            if (row.Type == GRADE.NORMAL)
            {
                List_Normal.Add(row);
                LastNormalCarIndex = row.id;
            }
            else
            {
                AddRare(row);
            }
        }
    }

    private void AddRare(CarRow row)
    {
        MapType_CarIndex_Dictionary.TryAdd(row.Racing_type, []);
        if (!Dictionary_RareCar.TryGetValue(row.RareCar_Id, out var stars))
        {
            stars = [];
            List_RARE_id.Add(row.RareCar_Id);
            Dictionary_RareCar.Add(row.RareCar_Id, stars);
            if (row.RareCar_Id != StarterFamily)
            {
                MapType_CarIndex_Dictionary[row.Racing_type].Add(row.RareCar_Id, stars);
            }
        }

        stars.Add(row);
    }

    private int Neighbour(int family, int step)
    {
        var index = List_RARE_id.IndexOf(family);
        return index < 0 ? 0 : List_RARE_id.ElementAtOrDefault(index + step);
    }
}
