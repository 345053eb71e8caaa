namespace Tallowspire.Game.Data.Tables;

/// <summary>The race tracks, numbered from 1. The first is the tutorial's.</summary>
public sealed class RacingTrackTable : GameTable<RacingTrackRow>
{
    /// <summary>The active tracks by terrain.</summary>
    public Dictionary<MAP_TYPE, List<RacingTrackRow>> SortTracks { get; private set; } = [];

    public RacingTrackRow GetRandomMap(MAP_TYPE type) => Chance.Pick(SortTracks[type]);

    protected override void loadDone() => SortTracks = Group(Rows.Where(row => row.isActive), row => row.Map_Type);
}
