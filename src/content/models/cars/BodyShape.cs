namespace Tallowspire.Content.Models.Cars;

/// <summary>The shell of a car below its windows, with arches cut for its wheels.</summary>
internal sealed record BodyShape
{
    private const float ArchGap = 0.13f;
    private const float FenderThickness = 0.24f;
    private const float FenderFall = 0.24f;
    private const float Crown = 0.12f;
    private const float WellWall = 0.06f;

    /// <summary>The last point of a section that belongs to the flank rather than the deck.</summary>
    private const int Flank = 3;

    /// <summary>The (z, height) of the boot, belt line and bonnet, from tail to nose.</summary>
    public required Vector2[] Deck { get; init; }

    public float HalfWidth { get; init; } = 2.02f;

    /// <summary>The height of the underside.</summary>
    public float Floor { get; init; } = 0.42f;

    /// <summary>How far the nose's corners are rounded back, seen from above.</summary>
    public float NoseRounding { get; init; } = 0.6f;

    public float TailRounding { get; init; } = 0.35f;

    /// <summary>How far each flank is drawn in between the wheels.</summary>
    public float Waist { get; init; }

    /// <summary>A hollow in the deck: a load bed or an open cockpit.</summary>
    public (float Back, float Front, float Floor)? Well { get; init; }

    /// <summary>Whether to spend few triangles, for a car seen from afar.</summary>
    public bool IsCoarse { get; init; }

    /// <summary>The straight pieces that make up each wheel arch.</summary>
    public int ArchSteps => IsCoarse ? 3 : 6;

    public float Tail => Deck[0].X;

    public float Nose => Deck[^1].X;

    public static float ArchRadius(Axle axle) => axle.Radius + ArchGap;

    public void AddTo(MeshBuilder mesh, Axle[] axles, Paint paint)
    {
        var stations = Stations(axles);
        List<Vector3[]> rings =
        [
            .. Enumerable.Reverse(End(Tail, -TailRounding, axles)),
            .. stations.Select(z => Section(z, axles)),
            .. End(Nose, NoseRounding, axles),
        ];
        if (IsCoarse)
        {
            rings = rings.ConvertAll(half => half.Where((_, i) => i != Flank).ToArray());
        }

        mesh.Loft([.. rings.Select(Whole)], PaintOf, smoothing: 48, capped: false);

        Paint PaintOf(int ring, int point)
        {
            var half = rings[0].Length - 1;
            var band = point < half ? point : 2 * half - 1 - point;
            var isWell = band >= half - 2 && InWell((rings[ring][0].Z + rings[ring + 1][0].Z) / 2, WellWall);
            return band <= 0 ? Paints.Shadow : isWell ? Paints.Plastic : paint;
        }
    }

    private static Vector3[] Whole(Vector3[] half) =>
        [.. half, .. Enumerable.Reverse(half).Skip(1).Select(point => point with { X = -point.X })];

    private List<float> Stations(Axle[] axles)
    {
        var (first, last) = (Tail + TailRounding + 0.1f, Nose - NoseRounding - 0.1f);
        List<float> stations =
        [
            .. axles.SelectMany(axle => Enumerable.Range(0, ArchSteps + 1)
                .Select(step => axle.Z + ArchRadius(axle) * Outline.Around(step * 0.5f / ArchSteps).X)),
        ];
        if (Well is { } well)
        {
            stations.AddRange([well.Back - WellWall, well.Back, well.Front, well.Front + WellWall]);
        }

        foreach (var z in Deck.Select(point => point.X).Append((axles[0].Z + axles[1].Z) / 2))
        {
            if (stations.TrueForAll(other => MathF.Abs(other - z) > (IsCoarse ? 0.9f : 0.3f)))
            {
                stations.Add(z);
            }
        }

        return [.. stations.Where(z => z > first && z < last).Order()];
    }

    /// <summary>The rings that close an end; the rounding is negative for the tail.</summary>
    private Vector3[][] End(float tip, float rounding, Axle[] axles)
    {
        var inset = MathF.Abs(rounding) / HalfWidth;
        var (shoulder, rim) = (Section(tip - rounding, axles), Shrunk(tip - rounding * 0.1f, 1 - inset * 0.85f, 0.17f));
        var brow = rim[^1].Y - 0.1f;
        Vector3[] seam =
        [
            .. rim.Select((point, i) => new Vector3(0, i > Flank ? brow : MathF.Min(point.Y, brow), tip)),
        ];
        return IsCoarse
            ? [shoulder, rim, seam]
            : [shoulder, Shrunk(tip - rounding * 0.45f, 1 - inset * 0.25f, 0.04f), rim, seam];

        Vector3[] Shrunk(float z, float width, float drop)
        {
            var section = Section(z, axles);
            var top = section.Max(point => point.Y);
            return Array.ConvertAll(section, point => new Vector3(
                point.X * width, float.Lerp(Floor + drop / 2, top - drop, (point.Y - Floor) / (top - Floor)), z));
        }
    }

    /// <summary>The right half of a cross-section, from the underside up to the centre of the deck.</summary>
    private Vector3[] Section(float z, Axle[] axles)
    {
        var deck = DeckAt(z);
        var shoulder = MathF.Max(deck, axles.Max(axle => FenderAt(axle, z)));
        var sill = MathF.Max(Floor, axles.Max(axle => ArchAt(axle, z)));
        var bulge = MathF.Max(sill + 0.04f, shoulder - 0.55f);
        var fromWheels = axles.Min(axle => MathF.Abs(z - axle.Z) - ArchRadius(axle));
        var isBetweenWheels = z > axles[0].Z && z < axles[1].Z;
        var side = HalfWidth - (isBetweenWheels ? Waist * Math.Clamp(fromWheels, 0, 1) : 0);
        var wellFloor = InWell(z, WellWall / 2) ? Well?.Floor : null;
        return
        [
            new(HalfWidth - 1, Floor, z),
            new(side - 0.1f * (bulge - sill), sill, z),
            new(side, bulge, z),
            new(side - 0.11f, shoulder - 0.13f, z),
            new(side - 0.42f, shoulder, z),
            wellFloor is { } low ? new(side - 0.5f, low, z) : new(side - 1.05f, deck + Crown * 0.7f, z),
            new(0, wellFloor ?? deck + Crown, z),
        ];
    }

    private bool InWell(float z, float margin) => Well is { } well && z > well.Back - margin && z < well.Front + margin;

    private float DeckAt(float z)
    {
        var next = Math.Max(Array.FindIndex(Deck, point => point.X >= z), 1);
        var (from, to) = (Deck[next - 1], Deck[next]);
        return float.Lerp(from.Y, to.Y, (z - from.X) / (to.X - from.X));
    }

    private static float FenderAt(Axle axle, float z) =>
        axle.Radius + ArchRadius(axle) + FenderThickness - FenderFall * (z - axle.Z) * (z - axle.Z);

    private static float ArchAt(Axle axle, float z)
    {
        var heightSquared = ArchRadius(axle) * ArchRadius(axle) - (z - axle.Z) * (z - axle.Z);
        return heightSquared > 0.01f ? axle.Radius + MathF.Sqrt(heightSquared) : 0;
    }
}
