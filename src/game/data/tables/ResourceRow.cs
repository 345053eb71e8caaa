namespace Tallowspire.Game.Data.Tables;

/// <summary>Where a car model or a sky material is found.</summary>
public sealed class ResourceRow : GameRow
{
    public string Path { get; set; } = "";

    public string File_Name { get; set; } = "";

    public override void parse(List<string> cells, ref int i)
    {
        base.parse(cells, ref i);
        Path = toString(cells, ref i);
        File_Name = toString(cells, ref i);
    }
}
