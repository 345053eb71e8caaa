/*
 * Gives the game's tables a lookup by id that throws on a missing row, and a grouping helper for
 * their loadDone steps.
 */
namespace Tallowspire.Game.Data.Tables;

/// <summary>The base of the game's tables.</summary>
public abstract class GameTable<TRow> : Table<TRow>, IRows<TRow>
    where TRow : GameRow, new()
{
    public TRow this[int id] =>
        m_rows.TryGetValue(id, out var row) ? row : throw new KeyNotFoundException($"{GetType().Name} has no row {id}");

    /// <summary>
    /// GroupBy keeps the source order within each group, which AchieveTable needs for its stages.
    /// </summary>
    protected static Dictionary<TKey, List<TRow>> Group<TKey>(IEnumerable<TRow> rows, Func<TRow, TKey> key)
        where TKey : notnull =>
        rows.GroupBy(key).ToDictionary(group => group.Key, group => group.ToList());
}
