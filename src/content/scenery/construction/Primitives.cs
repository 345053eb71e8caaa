namespace Tallowspire.Content.Scenery.Construction;

/// <summary>Shapes for things that stand on the ground, which spend no triangles on their undersides.</summary>
internal static class Primitives
{
    private const int BlobSides = 5;

    public static Mesh Model(Action<MeshBuilder> model) => new Prop(0, model).Shape.Build();

    public static float Between(this Random random, float least, float most) =>
        float.Lerp(least, most, random.NextSingle());

    public static T Pick<T>(this Random random, IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];

    /// <summary>A box on the middle of its base.</summary>
    public static void Block(this MeshBuilder mesh, Vector3 foot, Vector3 size, Paint paint, Paint? top = null)
    {
        var plan = Outline.Rectangle(foot.XZ(), size.XZ());
        mesh.Loft([MeshBuilder.Level(plan, foot.Y), MeshBuilder.Level(plan, foot.Y + size.Y)], paint, capped: false);
        mesh.Patch(plan, foot.Y + size.Y, top ?? paint);
    }

    /// <summary>An open-ended shape turned from (radius, height) points; its bands take the paints in turn.</summary>
    public static void Tower(this MeshBuilder mesh, Vector3 foot, int sides, Vector2[] profile, params Paint[] bands) =>
        mesh.Loft(Rings(foot, sides, profile), (band, _) => bands[band % bands.Length], capped: false);

    /// <summary>Like a tower, but its sides take the paints in turn.</summary>
    public static void Striped(
        this MeshBuilder mesh, Vector3 foot, int sides, Vector2[] profile, params Paint[] gores) =>
        mesh.Loft(Rings(foot, sides, profile), (_, side) => gores[side % gores.Length], capped: false);

    public static void Spire(
        this MeshBuilder mesh, Vector3 foot, float radius, float height, Paint paint, int sides = 6) =>
        mesh.Tower(foot, sides, [new(radius, 0), new(0, height)], paint);

    public static void Post(
        this MeshBuilder mesh, Vector3 foot, float radius, float height, Paint paint, int sides = 4) =>
        mesh.Tower(foot, sides, [new(radius, 0), new(radius * 0.8f, height)], paint);

    /// <summary>A lump of twenty faces, paler on top: foliage, a boulder, a puff of cloud.</summary>
    public static void Blob(this MeshBuilder mesh, Vector3 centre, Vector3 radii, Paint paint, Paint? crown = null)
    {
        var (light, dark) = (crown ?? paint.Shade(1.14f), crown is null ? paint.Shade(0.88f) : paint);
        for (var i = 0; i < BlobSides * 2; i += 2)
        {
            Face(Vector3.UnitY, Belt(i + 2), Belt(i));
            Face(Belt(i), Belt(i + 2), Belt(i + 1));
            Face(Belt(i + 1), Belt(i + 2), Belt(i + 3));
            Face(-Vector3.UnitY, Belt(i + 1), Belt(i + 3));
        }

        Vector3 Belt(int step)
        {
            var around = Outline.Around(step / (BlobSides * 2f) + centre.X + centre.Y) * 0.92f;
            return new Vector3(around.X, step % 2 == 0 ? 0.5f : -0.42f, around.Y);
        }

        void Face(Vector3 a, Vector3 b, Vector3 c) => mesh.Triangle(
            centre + a * radii,
            centre + b * radii,
            centre + c * radii,
            Paint.Lerp(dark, light, (a.Y + b.Y + c.Y) / 4 + 0.5f));
    }

    /// <summary>A double pyramid: a head, a bulb, a spark.</summary>
    public static void Bead(this MeshBuilder mesh, Vector3 centre, float radius, Paint paint) =>
        mesh.Tower(centre, 4, [new(0, -radius), new(radius * 1.1f, 0), new(0, radius)], paint);

    /// <summary>A flat, convex (x, z) outline that faces up.</summary>
    public static void Patch(this MeshBuilder mesh, Vector2[] plan, float y, Paint paint) =>
        mesh.Polygon([.. Enumerable.Reverse(MeshBuilder.Level(plan, y))], paint);

    public static void Patch(this MeshBuilder mesh, Vector3 centre, Vector2 size, Paint paint) =>
        mesh.Patch(Outline.Rectangle(centre.XZ(), size), centre.Y, paint);

    /// <summary>An (x, y) outline that faces the front; all of it must be in sight of its middle.</summary>
    public static void Emblem(this MeshBuilder mesh, Vector2[] outline, float z, Paint paint)
    {
        var corners = MeshBuilder.Crosswise(outline, z);
        var middle = Geometry.Middle(corners);
        for (var i = 0; i < corners.Length; i++)
        {
            mesh.Triangle(middle, corners[(i + 1) % corners.Length], corners[i], paint);
        }
    }

    /// <summary>A rectangle that faces the front.</summary>
    public static void Pane(this MeshBuilder mesh, Vector3 centre, Vector2 size, Paint paint) => mesh.Polygon(
        [.. Enumerable.Reverse(MeshBuilder.Crosswise(Outline.Rectangle(centre.XY(), size), centre.Z))], paint);

    /// <summary>A chequered rectangle that faces the front.</summary>
    public static void Chequer(
        this MeshBuilder mesh, Vector3 centre, int columns, int rows, float square, float glow = 0)
    {
        for (var i = 0; i < columns * rows; i++)
        {
            var (row, column) = Math.DivRem(i, columns);
            var offset = new Vector3(column - (columns - 1) / 2f, row - (rows - 1) / 2f, 0) * square;
            var paint = (row + column) % 2 == 0 ? Paints.White : Paints.Ink;
            mesh.Pane(centre + offset, new Vector2(square), paint with { Glow = glow });
        }
    }

    /// <summary>Adds a part twice: as described, and turned to face the back.</summary>
    public static void BothWays(this MeshBuilder mesh, Action part) => mesh.Around(2, _ => part());

    /// <summary>Adds a part so many times, turned evenly about the y axis.</summary>
    public static void Around(this MeshBuilder mesh, int count, Action<int> part)
    {
        for (var i = 0; i < count; i++)
        {
            using (mesh.At(Vector3.Zero, 360f * i / count))
            {
                part(i);
            }
        }
    }

    /// <summary>Walls with a gable to the front, under an overhanging roof.</summary>
    public static void House(this MeshBuilder mesh, Vector3 size, float rise, Paint wall, Paint roof)
    {
        var (half, eaves, ridge, back) = (size.X / 2, size.Y, size.Y + rise, size.Z / 2);
        mesh.PrismZ(
            [new(-half, -1), new(half, -1), new(half, eaves), new(0, ridge), new(-half, eaves)], -back, back, wall);
        var (edge, drip) = (half * 1.2f, eaves - rise * 0.2f);
        Vector2[] slope = [new(0, ridge), new(edge, drip), new(edge, drip + 0.8f), new(0, ridge + 0.9f)];
        mesh.Mirrored(() => mesh.PrismZ(slope, -back - 0.9f, back + 0.9f, roof));
    }

    public static Vector3[][] Rings(Vector3 foot, int sides, Vector2[] profile) => Array.ConvertAll(
        profile, point => MeshBuilder.Level(Outline.Circle(foot.XZ(), point.X, sides), foot.Y + point.Y));
}
