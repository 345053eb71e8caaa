using Tallowspire.Content.Scenery.Construction;
using Tallowspire.Content.Scenery.Props;

namespace Tallowspire.Content.Scenery.Worlds;

/// <summary>An obstacle on a lane, so far along one of the straights.</summary>
internal readonly record struct Hazard(int Straight, float Share, int Lane, ObstacleKind Kind);

/// <summary>All that makes one race world. Its scenery is built when needed, and not kept.</summary>
internal sealed class WorldDesign
{
    private readonly Reclaimable<Diorama> diorama;

    public WorldDesign() => diorama = new Reclaimable<Diorama>(Build);

    public required string Name { get; init; }

    public required Circuit Circuit { get; init; }

    public required Hazard[] Hazards { get; init; }

    /// <summary>Builds the scenery; it is told the distance at which the cars start.</summary>
    public required Action<Site, float> Dress { get; init; }

    public Atmosphere Atmosphere { get; init; } = new();

    public RoadStyle Road { get; init; } = new();

    /// <summary>How far along the first straight the cars start.</summary>
    public float StartShare { get; init; } = 0.3f;

    /// <summary>Where the map picture is taken from, in degrees from z toward x.</summary>
    public float PhotoBearing { get; init; } = 200;

    public string Scene => $"Race_{Name}";

    public float Start => Circuit.Straights[0].At(StartShare);

    public Diorama Diorama => diorama.Get();

    private Diorama Build()
    {
        var site = new Site(Circuit, Road, seed: Name.Sum(letter => letter));
        site.Enclose();
        Dress(site, Start);
        return site.Finish();
    }
}
