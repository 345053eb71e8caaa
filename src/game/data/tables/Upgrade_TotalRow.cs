/*
 * Loads an upgrade's text ids, icon name and kind from one row of cells, and turns the ids into
 * text on request.
 */
namespace Tallowspire.Game.Data.Tables;

/// <summary>An upgrade's texts and icon. The id is its kind plus 1.</summary>
public sealed class Upgrade_TotalRow : GameRow
{
    public int Title_id { get; set; }

    public int Middle_id { get; set; }

    public string Icon_Name { get; set; } = "";

    public UPGRADE Type { get; set; }

    public override void parse(List<string> cells, ref int i)
    {
        base.parse(cells, ref i);
        Title_id = toInt(cells, ref i);
        Middle_id = toInt(cells, ref i);
        Icon_Name = toString(cells, ref i);
        Type = ToStrictEnum<UPGRADE>(cells, ref i);
    }

    /// <summary>
    /// Looked up at each call, so it follows a change of language; a missing text gives an empty
    /// string.
    /// </summary>
    public string Get_Title_Name() => new TextId(Title_id).Text;

    public string Get_Middle_Name() => new TextId(Middle_id).Text;
}
