using static Tallowspire.Content.Models.Cars.Shapes;

namespace Tallowspire.Content.Models.Cars;

internal sealed partial class Coachwork
{
    /// <summary>The gap between layers of decals: enough for a distant camera's depth buffer.</summary>
    private const float LayerLift = 0.018f;

    /// <summary>How far from an end the decals of that end may reach.</summary>
    private const float EndDepth = 1.7f;

    /// <summary>Paints a convex outline on the body: on both flanks, or on both sides of the centre line.</summary>
    public void Decal(Facing facing, Vector2[] outline, Paint finish, int layer = 1)
    {
        var isPair = facing == Facing.Right || outline.All(point => point.X >= 0);
        Paired(isPair ? 1 : 0, () =>
        {
            Parts.Decal(body, facing, outline, finish, layer * LayerLift, corner => Takes(facing, corner));
            if (facing == Facing.Top)
            {
                Parts.Decal(cabin, facing, outline, finish, layer * LayerLift, IsRoof);
            }
        });
    }

    /// <summary>Racing stripes from nose to tail: a pair, or one on the centre line.</summary>
    public void Stripes(float x, float width, Paint finish) =>
        Decal(Facing.Top, Bar(x, 0, width, 2 * MathF.Max(nose, -tail)), finish);

    /// <summary>A line along the shoulder of each flank.</summary>
    public void Pinstripe(float y, float height, Paint finish) =>
        Decal(Facing.Right, Bar((nose + tail) / 2, y, nose - tail - 0.8f, height), finish, layer: 2);

    /// <summary>The cut of a door and its handle.</summary>
    public void Door(float back, float belt) => UpClose(() =>
    {
        var sill = Shell.Floor + 0.25f;
        Decal(Facing.Right, Bar(back, (sill + belt) / 2, 0.045f, belt - sill), paint.Shade(0.62f));
        Decal(Facing.Right, Bar(back + 0.36f, belt - 0.33f, 0.36f, 0.1f), Metal, layer: 2);
    });

    /// <summary>A tapering air intake on each flank, ending at z.</summary>
    public void SideIntakes(float z, float y, Paint finish) =>
        Decal(
            Facing.Right,
            Shape((z, y + 0.4f), (z + 1.4f, y + 0.1f), (z + 0.35f, y - 0.45f), (z + 0.1f, y - 0.45f)),
            finish);

    /// <summary>A disc with a star in it.</summary>
    public void Roundel(Facing facing, float x, float y, float radius, Paint disc, Paint star)
    {
        Decal(facing, Outline.Circle(new Vector2(x, y), radius, Sides(14)), disc, layer: 2);
        Star(facing, x, y, radius * 0.82f, star);
    }

    /// <summary>The gold star on the bonnet of a car that has all its stars.</summary>
    public void Crest(float z, float radius = 0.6f) => Roundel(Facing.Top, 0, z, radius, Paints.Carbon, Paints.Gold);

    private void Star(Facing facing, float x, float y, float radius, Paint finish)
    {
        var centre = new Vector2(x, y);
        var star = Outline.Star(centre, radius, radius * 0.45f);
        var surface = new MeshBuilder();
        for (var tip = 0; tip < star.Length; tip += 2)
        {
            Vector2[] ray = [centre, star[(tip + star.Length - 1) % star.Length], star[tip], star[tip + 1]];
            surface.Decal(body, facing, ray, finish, 3 * LayerLift, corner => Takes(facing, corner));
        }

        Paired(facing == Facing.Right ? 1 : 0, () => Parts.Add(surface));
    }

    private bool Takes(Facing facing, Vertex corner) => corner.Paint == paint && facing switch
    {
        Facing.Front => corner.Position.Z > nose - EndDepth,
        Facing.Rear => corner.Position.Z < tail + EndDepth,
        Facing.Right => corner.Position.X > (bodyShape?.HalfWidth - 0.8f ?? 0),
        _ => true,
    };

    private bool IsRoof(Vertex corner) =>
        corner.Paint.Gloss < Paints.Glass.Gloss && corner.Position.Y > Glasshouse.Height - 0.3f;
}
