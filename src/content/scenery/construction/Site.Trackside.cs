using Tallowspire.Content.Scenery.Props;

namespace Tallowspire.Content.Scenery.Construction;

internal sealed partial class Site
{
    /// <summary>How far ahead of the grid the gantry stands, so that the chase camera sees its whole sign.</summary>
    public const float GantryLead = 30;

    private const float LineLead = 7;
    private const float WallOffset = 12;
    private const float WallHeight = 1.9f;
    private const float WallThickness = 0.8f;
    private const float WallPanel = 7;
    private const float TyreSpacing = 2.8f;
    private const float LampSpacing = 44;
    private const float CameraLag = 20;

    /// <summary>How much further than usual the chase camera may stray on the outside of a bend.</summary>
    private const float CameraSwing = 8;

    /// <summary>A low wall in two colours on one side of a stretch: 1 for the right, -1 for the left.</summary>
    public void Wall(Stretch stretch, int side)
    {
        var panels = Math.Max(1, (int)(stretch.Length / WallPanel / 2)) * 2;
        var (inner, outer) = (side * WallOffset, side * (WallOffset + WallThickness));
        var (left, right) = (MathF.Min(inner, outer), MathF.Max(inner, outer));
        for (var i = 0; i < panels; i++)
        {
            var (near, far) = (Section(i), Section(i + 1));
            var paint = i % 2 == 0 ? road.Wall : Paints.White;
            for (var face = 0; face < 3; face++)
            {
                solids.Quad(
                    near[face], far[face], far[face + 1], near[face + 1], paint.Lit(MathF.Max(road.Wall.Glow, 0.35f)));
            }
        }

        solids.Polygon(Section(0), road.Wall);
        solids.Polygon([.. Enumerable.Reverse(Section(panels))], Paints.White);

        Vector3[] Section(int panel)
        {
            var along = stretch.At((float)panel / panels);
            var (a, b) = (circuit.At(along, left).Position, circuit.At(along, right).Position);
            return
            [
                a with { Y = -RoadStyle.Bed }, a with { Y = WallHeight }, b with { Y = WallHeight },
                b with { Y = -RoadStyle.Bed },
            ];
        }
    }

    /// <summary>Stacks of tyres round the outside of a part of a bend.</summary>
    public void TyreWall(int bend, float from = 0, float to = 1)
    {
        Prop[] stacks = [Furniture.Tyres(road.Kerb), Furniture.Tyres(Paints.White)];
        var curve = circuit.Curves[bend];
        var (last, count) = (Vector3.Zero, 0);
        foreach (var along in new Stretch(curve.At(from), curve.At(to)).Every(0.2f))
        {
            var spot = circuit.At(along, circuit.Outside(bend) * (WallOffset + 0.6f));
            if (Vector3.Distance(spot.Position, last) > TyreSpacing)
            {
                Stamp(solids, stacks[count++ / 2 % 2], spot);
                last = spot.Position;
            }
        }
    }

    /// <summary>Walls all round, with tyres and arrow boards where a car would leave a bend.</summary>
    public void Enclose()
    {
        for (var bend = 0; bend < circuit.Curves.Length; bend++)
        {
            var (straight, curve, side) = (circuit.Straights[bend], circuit.Curves[bend], circuit.Outside(bend));
            Wall(straight with { To = curve.To }, -side);
            Wall(straight with { To = curve.At(0.2f) }, side);
            TyreWall(bend, 0.2f, 0.7f);
            Wall(curve with { From = curve.At(0.7f) }, side);
            var swing = new Stretch(curve.From + CameraLag, curve.To + CameraLag).Every(CameraSwing);
            vistas.AddRange(
                swing.Select(along => new Plot(circuit.At(along, side * CameraRoom).Position.XZ(), CameraSwing)));
            var arrows = Furniture.ArrowBoard(-side, road.Kerb);
            foreach (var along in new Stretch(curve.At(0.2f), curve.At(0.8f)).Every(18))
            {
                Put(arrows, circuit.At(along, side * 17).Turned(side * 35));
            }
        }
    }

    /// <summary>Repeats a prop, or several by turns, along a stretch; each fronts the road.</summary>
    public void Line(Stretch stretch, float offset, float spacing, params Prop[] props)
    {
        foreach (var (i, along) in stretch.Every(spacing).Index())
        {
            var (prop, spot) = (props[i % props.Length], circuit.Beside(along, offset));
            if (IsFree(spot.Position.XZ(), prop.Radius, RoadStyle.VergeEdge))
            {
                Put(prop, spot);
            }
        }
    }

    /// <summary>Street lamps over pools of light, never on the outside of a bend, where the camera swings.</summary>
    public void Illuminate(Paint glow)
    {
        var (lamp, pool) = (Furniture.Lamp(glow), Skies.Pool(glow.Color.WithAlpha(0.3f)));
        foreach (var (i, along) in circuit.Whole.Every(LampSpacing).Index())
        {
            var bend = Array.FindIndex(circuit.Curves, curve => along > curve.From && along < curve.To + CameraLag);
            var side = bend < 0 ? i % 2 * 2 - 1 : -circuit.Outside(bend);
            var spot = circuit.Beside(along, side * (WallOffset + 2.4f));
            if (IsFree(spot.Position.XZ(), lamp.Radius, RoadStyle.VergeEdge))
            {
                Put(lamp, spot);
                Shine(pool, circuit.At(along, side * 5), 12);
            }
        }
    }

    /// <summary>Stands an arch astride the road, and keeps the ground at its feet free.</summary>
    public void Span(Prop arch, float along)
    {
        Stamp(solids, arch, circuit.At(along));
        Claim(circuit.At(along, -WallOffset - arch.Radius), arch.Radius);
        Claim(circuit.At(along, WallOffset + arch.Radius), arch.Radius);
    }

    /// <summary>Stands a long building beside the road, whose plot is no circle.</summary>
    public void Front(Prop building, Spot spot, float length)
    {
        Stamp(solids, building, spot);
        foreach (var across in new Stretch(-length / 2, length / 2).Every(building.Radius))
        {
            Claim(spot.Moved(across), building.Radius * 1.2f);
        }
    }

    /// <summary>The start line, the stands and the pits of a race track; the stands are on the given side.</summary>
    public void Paddock(float start, int side, Paint colour, Paint windows)
    {
        Put(Furniture.StartLine(), circuit.At(start + LineLead));
        var line = start + GantryLead;
        Span(Furniture.Gantry(colour), line);
        var (stand, pits) = (Buildings.Grandstand(colour, Random), Buildings.Pits(colour, windows));
        Front(stand, circuit.Beside(line + 24, side * 22), Buildings.StandLength);
        Front(stand, circuit.Beside(line - 24, side * 22), Buildings.StandLength);
        Front(pits, circuit.Beside(line - 24, -side * 27), Buildings.PitsLength);
        Put(Buildings.Lorry(colour), circuit.Beside(line + 6, -side * 25).Turned(12));
        Put(Buildings.Lorry(Paints.Yellow), circuit.Beside(line + 10, -side * 34).Turned(8));
        Line(new Stretch(line + 18, line + 48), -side * 21, 10, Buildings.Picnic(colour, Random));
        Line(new Stretch(line - 70, line + 50), -side * 15, 11, [.. Paints.Festive[..4].Select(Furniture.Flag)]);
    }

    /// <summary>A hoarding at the mouth of every bend, for the drivers to read.</summary>
    public void Advertise(float glow = 0)
    {
        for (var i = 0; i < circuit.Straights.Length; i++)
        {
            var side = circuit.Outside(i);
            Fit(Furniture.Billboard(i, glow), circuit.At(circuit.Curves[i].From + 8, side * 27).Turned(side * 30));
        }
    }
}
