namespace Tallowspire.Game.Data.Tables;

/// <summary>The missions, numbered from 1. The last one repeats.</summary>
public sealed class MissionTable : GameTable<MissionRow>
{
    public IReadOnlyDictionary<int, MissionRow> Dictionary_Mission => m_rows;

    public IReadOnlyDictionary<int, MissionRow> Get_MissionDictionay() => Dictionary_Mission;
}
