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

    /// <summary>Tall things keep this far from the middle of the road, out of the chase camera's way.</summary>
    private const float CameraRoom = 18;

    /// <summary>A landmark that would hide the road from the trackside camera shrinks, down to this height.</summary>
    private const float LowestLandmark = 16;

    private const int TriesPerProp = 30;
    private const float DetailReach = 240;

    /// <summary>How far to either side of a prop the trackside camera may be while it looks past it.</summary>
    private static readonly float[] DollyLags = [-70, 70];

    private readonly List<Plot> plots = [];

    /// <summary>Ground on which only low things may stand.</summary>
    private readonly List<Plot> vistas = [];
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
        var isNear = spot.Position.XZ().Length() < DetailReach;
        Stamp(!prop.CastsShadow ? ground : isNear ? solids : distance, prop, spot, scale);
        Claim(spot, prop.Radius * scale);
    }

    /// <summary>Stands a prop here, or as little further back as keeps it off the road and the other plots.</summary>
    public void Fit(Prop prop, Spot spot, float scale = 1)
    {
        while (!IsFree(spot.Position.XZ(), prop.Radius * scale, CameraRoom)
            || Touches(vistas, spot.Position.XZ(), prop.Radius * scale / 2))
        {
            spot = spot.Moved(ahead: 2);
        }

        while (prop.Height * scale > LowestLandmark && HidesRoad(spot, prop.Radius * scale / 2, prop.Height * scale))
        {
            scale *= 0.9f;
        }

        Put(prop, spot, scale);

        // No tree may grow between it and those it is there for.
        vistas.Add(new Plot(spot.Moved(ahead: -prop.Radius * scale * 1.4f).Position.XZ(), prop.Radius * scale));
    }

    /// <summary>Hangs something in the sky, beyond the fog.</summary>
    public void Hang(Prop prop, Spot spot, float scale = 1) => Stamp(sky, prop, spot, scale);

    /// <summary>Adds light to whatever lies behind it.</summary>
    public void Shine(Prop prop, Spot spot, float scale = 1) => Stamp(light, prop, spot, scale);

    public void Claim(Spot spot, float radius)
    {
        if (radius > 0)
        {
            plots.Add(new Plot(spot.Position.XZ(), radius));
        }
    }

    /// <summary>Raises the land wherever the road and the plots so far leave room.</summary>
    public void Landscape(float relief, Func<Vector3, Paint> paint)
    {
        terrain = new Terrain(relief, point => plots.Concat(vistas).Aggregate(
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
                && IsFree(point, prop.Radius * scale, prop.Height > 0 ? CameraRoom : RoadRoom)
                && Grounded(point) is var spot
                && (prop.Height == 0 || !SpoilsView(spot, prop.Radius * scale, prop.Height * scale)))
            {
                Put(prop, spot, scale);
                count--;
            }
        }
    }

    /// <summary>Rings the world with props that may overlap: hills, mountains, mesas.</summary>
    public void Encircle(int count, float radius, Func<Prop> make)
    {
        foreach (var bearing in new Stretch(0, 360).Every(360f / count))
        {
            var spot = Spot.Compass(bearing + Random.Between(-100, 100) / count, radius * Random.Between(0.92f, 1.08f));
            Stamp(distance, make(), spot.Turned(Random.Between(0, 360)), Random.Between(0.72f, 1.25f));
        }
    }

    /// <summary>Hangs props all round the sky, between two heights.</summary>
    public void Overcast(int count, float lowest, float highest, Func<Prop> make)
    {
        foreach (var bearing in new Stretch(0, 360).Every(360f / count))
        {
            var spot = Spot.Compass(
                bearing + Random.Between(-140, 140) / count, Random.Between(700, 800), Random.Between(lowest, highest));
            Hang(make(), spot, Random.Between(0.7f, 1.3f));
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

    private static bool Touches(List<Plot> plots, Vector2 point, float radius) =>
        plots.Exists(plot => Vector2.Distance(point, plot.Centre) < radius + plot.Radius);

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

    /// <summary>Whether a prop would hide a landmark from the drivers, or the road from the trackside camera.</summary>
    private bool SpoilsView(Spot spot, float radius, float height) =>
        Touches(vistas, spot.Position.XZ(), radius) || HidesRoad(spot, radius, height);

    private bool HidesRoad(Spot spot, float radius, float height) => Array.Exists(DollyLags, lag =>
    {
        var dolly = Math.Clamp(spot.Position.X + lag, -RaceWorld.DollyReach, RaceWorld.DollyReach);
        var eye = RaceWorld.RigPosition with { X = dolly };
        return new Stretch(0, height * 1.3f).Every(height / 4).Any(up =>
        {
            var behind = eye + (spot.Moved(up: up).Position - eye) * eye.Y / (eye.Y - spot.Position.Y - up);
            return circuit.Clearance(behind.XZ()) < RoadStyle.TarmacEdge + radius;
        });
    });

    private bool IsFree(Vector2 point, float radius, float roadRoom) =>
        circuit.Clearance(point) >= roadRoom + radius && !Touches(plots, point, radius);

    private readonly record struct Plot(Vector2 Centre, float Radius);
}
