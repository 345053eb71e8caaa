namespace Tallowspire.Game.Data.Tables;

/// <summary>A table seen as rows of a base class, so that tables of like shape can share code.</summary>
public interface IRows<out TRow>
{
    int rowCount { get; }

    /// <summary>The rows in file order.</summary>
    IReadOnlyList<TRow> Rows { get; }

    /// <summary>The row of an id that is known to exist.</summary>
    TRow this[int id] { get; }

    bool existRow(int row);
}
