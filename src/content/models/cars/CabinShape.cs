namespace Tallowspire.Content.Models.Cars;

/// <summary>The windows, pillars and roof that stand on a body.</summary>
/// <param name="Back">The z of the foot of the rear window.</param>
/// <param name="RoofBack">The z of the roof's rear edge.</param>
/// <param name="RoofFront">The z of the roof's front edge.</param>
/// <param name="Front">The z of the foot of the windscreen.</param>
/// <param name="Height">The height of the roof.</param>
internal sealed record CabinShape(float Back, float RoofBack, float RoofFront, float Front, float Height)
{
    private const int GlassRing = 1;
    private const float PillarHalfWidth = 0.08f;

    private enum Panel
    {
        Glass,
        Pillar,
    }

    public float HalfWidth { get; init; } = 1.72f;

    public float RoofHalfWidth { get; init; } = 1.38f;

    /// <summary>How far the middle of the windscreen bows out.</summary>
    public float Bow { get; init; } = 0.4f;

    /// <summary>The length of the blind panel behind the side windows.</summary>
    public float Quarter { get; init; } = 0.25f;

    /// <summary>Where the side windows are divided, from 0 at the front to 1 at the back.</summary>
    public float[] Dividers { get; init; } = [0.58f];

    /// <summary>The roof's paint, when it is not the body's.</summary>
    public Paint? Roof { get; init; }

    /// <summary>The pillars' paint, when it is not the body's.</summary>
    public Paint? Pillars { get; init; }

    public void AddTo(MeshBuilder mesh, Func<Vector2, float> deckAt, Paint paint, bool isCoarse)
    {
        var foot = Plan(Back, Front, HalfWidth);
        var eaves = Plan(RoofBack, RoofFront, RoofHalfWidth);
        var middle = new Vector2(0, (RoofBack + RoofFront) / 2);
        var belt = deckAt(new Vector2(HalfWidth, middle.Y));
        Vector3[][] rings =
        [
            Ring(foot, point => new Vector3(point.X * 1.02f, deckAt(point) - 0.2f, point.Y)),
            Ring(foot, point => new Vector3(point.X, deckAt(point) + 0.07f, point.Y)),
            RoofRing(1, -0.22f),
            .. isCoarse ? [] : new[] { RoofRing(0.94f, -0.08f), RoofRing(0.76f, 0.01f) },
            RoofRing(0, 0.06f),
        ];
        mesh.Loft(rings, PaintOf, smoothing: 50, capped: false);
        mesh.Repaint(corner => corner.Paint == Paints.Glass
            ? Paint.Lerp(
                Paints.Glass, Paints.SkyInGlass, Math.Clamp((corner.Position.Y - belt) / (Height - belt), 0, 1))
            : corner.Paint);

        Vector3[] RoofRing(float scale, float rise) => Ring(eaves, point => new Vector3(
            point.X * scale, Height + rise, float.Lerp(middle.Y, point.Y, scale)));

        Paint PaintOf(int ring, int point) => (ring, foot[Math.Min(point, 2 * foot.Count - 3 - point)].Panel) switch
        {
            (0, _) => paint,
            (GlassRing, Panel.Glass) => Paints.Glass,
            (GlassRing, _) => Pillars ?? paint,
            _ => Roof ?? paint,
        };
    }

    private static Vector3[] Ring(List<(Vector2 Point, Panel Panel)> plan, Func<Vector2, Vector3> place)
    {
        var half = plan.ConvertAll(corner => place(corner.Point));
        return [.. half, .. Enumerable.Reverse(half[1..^1]).Select(point => point with { X = -point.X })];
    }

    /// <summary>The right half of the cabin from above, front to back; each point starts a panel.</summary>
    private List<(Vector2 Point, Panel Panel)> Plan(float back, float front, float side)
    {
        var (windowFront, windowBack) = (front - Bow - 0.2f, back + 0.35f + Quarter);
        return
        [
            (new(0, front), Panel.Glass),
            (new(side * 0.55f, front - Bow * 0.28f), Panel.Glass),
            (new(side - 0.14f, front - Bow), Panel.Pillar),
            (new(side, windowFront), Panel.Glass),
            .. Dividers.Select(at => float.Lerp(windowFront, windowBack, at)).SelectMany(z => new[]
            {
                (new Vector2(side, z + PillarHalfWidth), Panel.Pillar),
                (new Vector2(side, z - PillarHalfWidth), Panel.Glass),
            }),
            (new(side, windowBack), Panel.Pillar),
            (new(side - 0.03f, back + 0.3f), Panel.Pillar),
            (new(side - 0.27f, back + 0.08f), Panel.Glass),
            (new(0, back), Panel.Glass),
        ];
    }
}
