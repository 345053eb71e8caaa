using Tallowspire.Content.Scenery.Props;

namespace Tallowspire.Content.Scenery.Construction;

/// <summary>
/// A world under construction. Buildings come first and claim their plots, then the land rises round them, and
/// what is scattered last fills the room that is left.
/// </summary>
internal sealed partial class Site(Circuit circuit, RoadStyle road, int seed)
{
    /// <summary>Nothing is scattered nearer to the middle of the road.</summary>
    private const float RoadRoom = 13.5f;

    /// <summary>The chase camera swings wide of the bends, so tall things keep this far off.</summary>
    private const float CameraRoom = 19;

    /// <summary>How much ground a thing hides behind it from the south, for each unit of its height.</summary>
    private const float HiddenGround = 1.1f;
    private const int TriesPerProp = 30;
    private const float DetailReach = 300;

    private readonly List<(Vector2 Centre, float Radius)> plots = [];
    private readonly List<Mover> movers = [];
    private readonly MeshBuilder ground = new();
    private readonly MeshBuilder solids = new();
    private readonly MeshBuilder distance = new();
    private readonly MeshBuilder sky = new();
    private readonly MeshBuilder light = new();
    private Terrain? terrain;

    public Circuit Circuit => circuit;

    public Random Random { get; } = new(seed);

    /// <summary>Stands a prop exactly here, and keeps its plot free.</summary>
    public void Put(Prop prop, Spot spot, float scale = 1)
    {
        Stamp(spot.Position.XZ().Length() < DetailReach ? solids : distance, prop, spot, scale);
        Claim(spot, prop.Radius * scale);
    }

    /// <summary>Stands a prop here, or as little further back as keeps it off the road and the other plots.</summary>
    public void Fit(Prop prop, Spot spot, float scale = 1)
    {
        while (!IsFree(spot.Position.XZ(), prop.Radius * scale, CameraRoom))
        {
            spot = spot.Moved(ahead: 2);
        }

        Put(prop, spot, scale);
    }

    /// <summary>Lays something flat, which casts no shadow.</summary>
    public void Lay(Prop prop, Spot spot, float scale = 1)
    {
        Stamp(ground, prop, spot, scale);
        Claim(spot, prop.Radius * scale);
    }

    /// <summary>Hangs something in the sky, beyond the fog.</summary>
    public void Hang(Prop prop, Spot spot, float scale = 1) => Stamp(sky, prop, spot, scale);

    /// <summary>Adds light to whatever lies behind it.</summary>
    public void Shine(Prop prop, Spot spot, float scale = 1) => Stamp(light, prop, spot, scale);

    public void Claim(Spot spot, float radius)
    {
        if (radius > 0)
        {
            plots.Add((spot.Position.XZ(), radius));
        }
    }

    /// <summary>Raises the land wherever the road and the plots so far leave room.</summary>
    public void Landscape(float relief, Func<Vector3, Paint> paint)
    {
        terrain = new Terrain(relief, point => plots.Aggregate(
            circuit.Clearance(point) - CameraRoom,
            (room, plot) => MathF.Min(room, Vector2.Distance(point, plot.Centre) - plot.Radius)));
        terrain.Model(ground, paint);
    }

    /// <summary>Strews props in clumps, between two distances from the middle of the road.</summary>
    public void Scatter(int count, float nearest, float farthest, params Prop[] props)
    {
        var clumping = new Vector2(Random.Between(0, 100));
        for (var tries = count * TriesPerProp; tries > 0 && count > 0; tries--)
        {
            var (prop, scale) = (Random.Pick(props), Random.Between(0.75f, 1.3f));
            var point = Random.Pick(circuit.Survey) + Outline.Around(
                Random.NextSingle()) * Random.Between(nearest, farthest);
            if (Terrain.Noise(clumping + point / 40) > Random.Between(0.1f, 0.6f)
                && circuit.Clearance(point) >= nearest
                && IsOutOfSight(point, prop.Height * scale)
                && IsFree(point, prop.Radius * scale, prop.Height > 0 ? CameraRoom - 3 : RoadRoom))
            {
                Put(prop, Grounded(point), scale);
                count--;
            }
        }
    }

    /// <summary>Rings the world with props that may overlap: hills, mountains, mesas.</summary>
    public void Encircle(int count, float radius, params Prop[] props)
    {
        foreach (var bearing in new Stretch(0, 360).Every(360f / count))
        {
            var spot = Spot.Compass(bearing + Random.Between(-100, 100) / count, radius * Random.Between(0.92f, 1.08f));
            Stamp(distance, Random.Pick(props), spot.Turned(Random.Between(0, 360)), Random.Between(0.72f, 1.25f));
        }
    }

    /// <summary>Hangs props all round the sky, between two heights.</summary>
    public void Overcast(int count, float lowest, float highest, params Prop[] props)
    {
        foreach (var bearing in new Stretch(0, 360).Every(360f / count))
        {
            var spot = Spot.Compass(
                bearing + Random.Between(-140, 140) / count, Random.Between(700, 800), Random.Between(lowest, highest));
            Hang(Random.Pick(props), spot, Random.Between(0.7f, 1.3f));
        }
    }

    /// <summary>Hangs the sun or the moon in its halo.</summary>
    public void Luminary(Spot spot, Paint paint, float radius)
    {
        Hang(Skies.Disc(paint), spot, radius);
        Shine(Skies.Halo(paint.Color.WithAlpha(0.5f)), spot.Moved(ahead: 10), radius * 3);
    }

    public Diorama Finish() =>
        new(road.Piece(), ground.Build(), solids.Build(), distance.Build(), sky.Build(), light.Build(), [.. movers]);

    private void Stamp(MeshBuilder layer, Prop prop, Spot spot, float scale = 1)
    {
        using (layer.At(spot.Position, spot.Yaw, scale))
        {
            layer.Add(prop.Shape);
        }

        if (prop.Mover is { } mover)
        {
            movers.Add(mover.On(spot, scale));
        }
    }

    private Spot Grounded(Vector2 point) =>
        new(new Vector3(point.X, terrain?.HeightAt(point) ?? 0, point.Y), Random.Between(0, 360));

    private bool IsOutOfSight(Vector2 point, float height) =>
        height == 0 || circuit.Clearance(point + new Vector2(0, height * HiddenGround)) > RoadStyle.VergeEdge;

    private bool IsFree(Vector2 point, float radius, float roadRoom)
    {
        foreach (var plot in plots)
        {
            if (Vector2.DistanceSquared(point, plot.Centre) < (radius + plot.Radius) * (radius + plot.Radius))
            {
                return false;
            }
        }

        return circuit.Clearance(point) >= roadRoom + radius;
    }
}
