namespace Tallowspire.Game.Data.Tables;

/// <summary>The achievements. A kind's stages are its rows in file order.</summary>
public sealed class AchieveTable : GameTable<AchieveRow>
{
    public Dictionary<ACHIVE, List<AchieveRow>> Dictionary_Type { get; private set; } = [];

    /// <summary>The stage that follows <paramref name="_index"/> cleared ones.</summary>
    public AchieveRow Get_AchieveRow(ACHIVE _type, int _index) => Dictionary_Type[_type][_index];

    public Dictionary<ACHIVE, List<AchieveRow>> Get_Dictionary() => Dictionary_Type;

    protected override void loadDone() => Dictionary_Type = Group(Rows, row => row.Achieve_Type);
}
