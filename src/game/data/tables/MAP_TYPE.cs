namespace Tallowspire.Game.Data.Tables;

/// <summary>The terrain of a track, and the one a rare car suits: none, grass, sand or winter.</summary>
public enum MAP_TYPE
{
    n,
    g,
    s,
    w,
    MAX,
}
