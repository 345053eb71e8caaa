/*
 * Fills a track's settings from one row of cells and looks up its display name on demand.
 */
namespace Tallowspire.Game.Data.Tables;

/// <summary>A race track.</summary>
public sealed class RacingTrackRow : GameRow
{
    public string Scene_Name { get; set; } = "";

    public int Name_Id { get; set; }

    /// <summary>Names both its mini-map and its picture.</summary>
    public string Icon_Name { get; set; } = "";

    public MAP_TYPE Map_Type { get; set; }

    public int Max_Lap { get; set; }

    /// <summary>The resource row of its sky.</summary>
    public int SkyboxId { get; set; }

    /// <summary>
    /// RacingTrackTable groups only rows where this is true, so GetRandomMap never picks the
    /// others.
    /// </summary>
    public bool isActive { get; set; }

    public string Name => new TextId(Name_Id).Text;

    public override void parse(List<string> cells, ref int i)
    {
        // Each read moves i on, so these lines must keep the order of the columns.
        base.parse(cells, ref i);
        Scene_Name = toString(cells, ref i);
        Name_Id = toInt(cells, ref i);
        Icon_Name = toString(cells, ref i);
        Map_Type = ToStrictEnum<MAP_TYPE>(cells, ref i);
        Max_Lap = toInt(cells, ref i);
        SkyboxId = toInt(cells, ref i);
        isActive = toBool(cells, ref i);
    }
}
