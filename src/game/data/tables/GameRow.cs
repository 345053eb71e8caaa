namespace Tallowspire.Game.Data.Tables;

/// <summary>Adds the game's own kinds of cell to the table reader's.</summary>
public abstract class GameRow : TableRow
{
    protected static StepGold ToGold(List<string> cells, ref int i) =>
        Read(cells, ref i, static cell => new StepGold(cell)) ?? new StepGold();

    /// <summary>A member's name or number. Anything else is logged and reads as 0.</summary>
    protected static T ToStrictEnum<T>(List<string> cells, ref int i)
        where T : struct, Enum =>
        Read(cells, ref i, Enum.Parse<T>);

    /// <summary>A member's exact name. Anything else reads as 0 without complaint.</summary>
    protected T ToNamedEnum<T>(List<string> cells, ref int i, bool includingMax = false)
        where T : struct, Enum
    {
        var cell = toString(cells, ref i);
        return Enum.IsDefined(typeof(T), cell) && (includingMax || cell != "MAX") ? Enum.Parse<T>(cell) : default;
    }

    protected GRADE ToGrade(List<string> cells, ref int i) =>
        toString(cells, ref i) == "Normal" ? GRADE.NORMAL : GRADE.RARE;

    /// <summary>Several neighbouring cells as one list.</summary>
    protected List<int> ToInts(List<string> cells, ref int i, int count)
    {
        var values = new List<int>(count);
        while (values.Count < count)
        {
            values.Add(toInt(cells, ref i));
        }

        return values;
    }
}
