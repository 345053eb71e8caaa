namespace Tallowspire.Content.Scenery.Construction;

/// <summary>A circle that the road runs round: to the left with a positive radius, else to the right.</summary>
internal readonly record struct Bend(float X, float Z, float Radius)
{
    public Vector2 Centre => new(X, Z);

    /// <summary>Where the road is while it points along an angle, in radians from x toward z.</summary>
    public Vector2 At(float heading) => Centre + Radius * new Vector2(MathF.Sin(heading), -MathF.Cos(heading));
}

/// <summary>A part of the lap, between two distances.</summary>
internal readonly record struct Stretch(float From, float To)
{
    public float Length => To - From;

    public float At(float share) => From + Length * share;

    /// <summary>Evenly spread distances, about so far apart.</summary>
    public IEnumerable<float> Every(float spacing)
    {
        var (whole, count) = (this, Math.Max(1, (int)MathF.Round(Length / spacing)));
        return Enumerable.Range(0, count).Select(i => whole.At((i + 0.5f) / count));
    }
}

/// <summary>The line of a road, drawn tight round its bends like a belt. Straight n leads into bend n.</summary>
internal sealed class Circuit
{
    public const float LaneGap = 6;

    private const float ControlSpacing = 7;
    private const int SamplesPerSpan = 8;
    private const float SurveySpacing = 5;

    private readonly Bend[] bends;
    private readonly Track line;
    private readonly Vector2[] survey;

    /// <summary>The bends are scaled about the origin until the left lane is as long as the lap.</summary>
    public Circuit(float lap, params Bend[] sketch)
    {
        var scale = lap / Measure(sketch)[^1].Curve.To;
        bends = Array.ConvertAll(sketch, bend => new Bend(bend.X * scale, bend.Z * scale, bend.Radius * scale));
        var legs = Measure(bends);
        Straights = Array.ConvertAll(legs, leg => leg.Straight);
        Curves = Array.ConvertAll(legs, leg => leg.Curve);
        var count = (int)(lap / ControlSpacing);
        var traced = Enumerable.Range(0, count).Select(i => Trace(legs, lap * i / count)).ToArray();

        // The spline cuts the bends a little, so it is stretched once more.
        var stretch = lap / Sampled(traced).GetLastDistance();
        line = Sampled(traced.Select(point => point * stretch));
        survey = [.. Whole.Every(SurveySpacing).Select(distance => At(distance).Position.XZ())];
    }

    public Stretch Whole => new(0, line.GetLastDistance());

    /// <summary>The length of the lap that the bends make as they are drawn, unscaled.</summary>
    public static float Natural(params Bend[] sketch) => Measure(sketch)[^1].Curve.To;

    public Stretch[] Straights { get; }

    public Stretch[] Curves { get; }

    /// <summary>The middle of the road, in short steps.</summary>
    public IReadOnlyList<Vector2> Survey => survey;

    /// <summary>A track along this line, on an object of its own.</summary>
    public Track NewTrack() => Through(line.m_Points);

    /// <summary>The road piece repeated round the lap.</summary>
    public Mesh[] Pave(Mesh piece) => line.CreateMesh(piece, Matrix4x4.Identity);

    /// <summary>A place so far right of the road's middle, looking the way the cars drive.</summary>
    public Spot At(float distance, float offset = 0)
    {
        var along = line.GetPosition(distance + 1, 0) - line.GetPosition(distance - 1, 0);
        var lane = new Spot(line.GetPosition(distance, 0), MathF.Atan2(along.X, along.Z) * Maths.RadToDeg);
        return lane.Moved(right: offset + LaneGap / 2);
    }

    /// <summary>A place beside the road, for something that fronts it.</summary>
    public Spot Beside(float distance, float offset) => At(distance, offset).Turned(MathF.CopySign(90, offset));

    /// <summary>A place dead ahead of a straight, so far past its end: drivers look at it for longest.</summary>
    public Spot Beyond(int straight, float reach, float offset = 0) =>
        At(Straights[straight].To, offset).Moved(ahead: reach);

    /// <summary>1 when the outside of a bend is on the drivers' right, else -1.</summary>
    public int Outside(int bend) => MathF.Sign(bends[bend].Radius);

    /// <summary>The distance to the middle of the road.</summary>
    public float Clearance(Vector2 point)
    {
        var nearest = float.MaxValue;
        foreach (var mark in survey)
        {
            nearest = MathF.Min(nearest, Vector2.DistanceSquared(mark, point));
        }

        return MathF.Sqrt(nearest);
    }

    private static Track Through(IEnumerable<Vector3> points) => new SceneObject("Track").Add(
        new Track { m_Points = [.. points], m_Segment = SamplesPerSpan, m_SideTrackOffset = LaneGap });

    private static Track Sampled(IEnumerable<Vector3> points)
    {
        var track = Through(points);
        track.UpdatePath(SamplesPerSpan);
        return track;
    }

    private static Leg[] Measure(Bend[] bends)
    {
        var legs = new Leg[bends.Length];
        var distance = 0f;
        for (var i = 0; i < bends.Length; i++)
        {
            var (last, bend, next) = (
                bends[(i + bends.Length - 1) % bends.Length], bends[i], bends[(i + 1) % bends.Length]);
            var heading = Heading(last, bend);
            var turn = Maths.Repeat((Heading(bend, next) - heading) * MathF.Sign(bend.Radius), MathF.Tau);
            var straight = new Stretch(distance, distance + Vector2.Distance(last.At(heading), bend.At(heading)));
            distance = straight.To + turn * MathF.Abs(bend.Radius);
            legs[i] = new Leg(bend, heading, straight, new Stretch(straight.To, distance));
        }

        return legs;
    }

    private static float Heading(Bend from, Bend to)
    {
        var gap = to.Centre - from.Centre;
        return MathF.Atan2(gap.Y, gap.X) - MathF.Asin((to.Radius - from.Radius) / gap.Length());
    }

    private static Vector3 Trace(Leg[] legs, float distance)
    {
        var (bend, heading, straight, _) = legs.First(leg => distance < leg.Curve.To);
        var past = distance - straight.To;
        var point = past < 0
            ? bend.At(heading) + past * Outline.Around(heading / MathF.Tau)
            : bend.At(heading + past / bend.Radius);
        return new Vector3(point.X, 0, point.Y);
    }

    private readonly record struct Leg(Bend Bend, float Heading, Stretch Straight, Stretch Curve);
}
