namespace Tallowspire.Content.Models;

/// <summary>The side from which a decal is projected, and what the coordinates of its outline mean.</summary>
public enum Facing
{
    /// <summary>From above: (x, z).</summary>
    Top,

    /// <summary>From +z: (x, y).</summary>
    Front,

    /// <summary>From -z: (x, y).</summary>
    Rear,

    /// <summary>From +x: (z, y).</summary>
    Right,
}

public sealed partial class MeshBuilder
{
    /// <summary>Faces that turn further away from a decal's projector than this cosine stay bare.</summary>
    private const float DecalGrazing = 0.12f;

    private const float Tolerance = 1e-5f;

    /// <summary>Adds a convex outline that hugs another builder's surface, lifted toward its projector.</summary>
    /// <param name="surface">What the decal lies on; it is not added itself.</param>
    /// <param name="facing">The side of the projector.</param>
    /// <param name="outline">The decal's shape.</param>
    /// <param name="paint">The decal's paint.</param>
    /// <param name="lift">How far it floats; a decal on a decal needs more.</param>
    /// <param name="takes">Which faces take the decal, judged by a corner; all when absent.</param>
    public void Decal(
        MeshBuilder surface, Facing facing, Vector2[] outline, Paint paint, float lift, Predicate<Vertex>? takes = null)
    {
        var toward = Unflatten(facing, Vector2.Zero, 1);
        var border = Array.ConvertAll(outline, point => Unflatten(facing, point, 0));
        var inward = Geometry.Area(border);
        for (var i = 0; i < surface.indices.Count; i += 3)
        {
            var (a, b, c) = (surface.CornerAt(i), surface.CornerAt(i + 1), surface.CornerAt(i + 2));
            var normal = Geometry.Direction(Geometry.Area([a.Position, b.Position, c.Position]));
            if (Vector3.Dot(normal, toward) < DecalGrazing || takes?.Invoke(a) == false)
            {
                continue;
            }

            List<Vertex> piece = [a, b, c];
            for (var edge = 0; edge < border.Length && piece.Count > 0; edge++)
            {
                var along = border[(edge + 1) % border.Length] - border[edge];
                piece = Clip(piece, border[edge], Vector3.Cross(inward, along));
            }

            if (piece.Count >= 3)
            {
                Polygon([.. piece.Select(corner => new Vertex(corner.Position + toward * lift, corner.Normal, paint))]);
            }
        }
    }

    /// <summary>The outermost point of what has been built, as a projector sees it; null beside it.</summary>
    public Vector3? Probe(Facing facing, Vector2 point)
    {
        var (origin, toward) = (Unflatten(facing, point, 0), Unflatten(facing, Vector2.Zero, 1));
        float? outermost = null;
        for (var i = 0; i < indices.Count; i += 3)
        {
            var (a, b, c) = (CornerAt(i).Position, CornerAt(i + 1).Position, CornerAt(i + 2).Position);
            var normal = Vector3.Cross(b - a, c - a);
            if (Vector3.Dot(normal, toward) > Tolerance && Passes(a, b) && Passes(b, c) && Passes(c, a))
            {
                var depth = Vector3.Dot(normal, a - origin) / Vector3.Dot(normal, toward);
                outermost = MathF.Max(depth, outermost ?? depth);
            }
        }

        return origin + toward * outermost;

        bool Passes(Vector3 from, Vector3 to) =>
            Vector3.Dot(Vector3.Cross(to - from, origin - from), toward) > -Tolerance;
    }

    private static Vector3 Unflatten(Facing facing, Vector2 point, float depth) => facing switch
    {
        Facing.Top => new Vector3(point.X, depth, point.Y),
        Facing.Front => new Vector3(point, depth),
        Facing.Rear => new Vector3(point, -depth),
        _ => new Vector3(depth, point.Y, point.X),
    };

    private static List<Vertex> Clip(List<Vertex> face, Vector3 onPlane, Vector3 keptSide)
    {
        List<Vertex> kept = [];
        for (var i = 0; i < face.Count; i++)
        {
            var (from, to) = (face[i], face[(i + 1) % face.Count]);
            var fromHeight = Vector3.Dot(from.Position - onPlane, keptSide);
            var toHeight = Vector3.Dot(to.Position - onPlane, keptSide);
            if (fromHeight >= 0)
            {
                kept.Add(from);
            }

            if (fromHeight * toHeight < 0)
            {
                kept.Add(Vertex.Lerp(from, to, fromHeight / (fromHeight - toHeight)));
            }
        }

        return kept;
    }

    private Vertex CornerAt(int index) => vertices[indices[index]];
}
