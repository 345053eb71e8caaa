namespace Tallowspire.Game.Data.Tables;

/// <summary>Weighted box contents.</summary>
public sealed class BoxRandTable : GameTable<BoxRandRow>
{
    public Dictionary<BOX_TYPE, List<BoxRandRow>> Dictionary_BoxRand { get; private set; } = [];

    /// <summary>Draws a car id; -1 when the draw falls past the kind's last row.</summary>
    public int Get_Box_Result(BOX_TYPE _type)
    {
        var draw = Chance.Range(0f, 100f);
        foreach (var row in Dictionary_BoxRand[_type])
        {
            if (draw < row.Rand)
            {
                return row.Car_id;
            }

            draw -= row.Rand;
        }

        return -1;
    }

    protected override void loadDone() => Dictionary_BoxRand = Group(Rows, row => row.Box_type);
}
