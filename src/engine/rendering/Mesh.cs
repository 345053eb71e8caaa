namespace Tallowspire.Engine.Rendering;

/// <summary>An upright box around something.</summary>
public readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    /// <summary>Holds no point, until one is included.</summary>
    public static Bounds Nothing => new(new Vector3(float.MaxValue), new Vector3(float.MinValue));

    public Vector3 Center => (Min + Max) / 2;

    public Vector3 Size => Max - Min;

    public static Bounds Around(Vector3[] points) =>
        points.Length == 0 ? default : new(points.Aggregate(Vector3.Min), points.Aggregate(Vector3.Max));

    public Bounds Including(Vector3 point) => new(Vector3.Min(Min, point), Vector3.Max(Max, point));

    public Bounds Grown(float margin) => new(Min - new Vector3(margin), Max + new Vector3(margin));

    /// <summary>The box around this one after a transform.</summary>
    public Bounds Placed(in Matrix4x4 placement)
    {
        var center = Vector3.Transform(Center, placement);
        var half = Size / 2;
        var reach = (Vector4.Abs(placement.X) * half.X + Vector4.Abs(placement.Y) * half.Y
            + Vector4.Abs(placement.Z) * half.Z).AsVector3();
        return new Bounds(center - reach, center + reach);
    }
}

/// <summary>
/// Triangles, whose corners alone may change in place. The front of a, b, c is the side to which Cross(b - a, c - a)
/// points: seen from there its corners run clockwise.
/// </summary>
public sealed class Mesh(Vector3[] positions, Vector3[] normals, params int[][] subMeshes)
{
    public Vector3[] Positions { get; } = positions;

    public Vector3[] Normals { get; } = normals;

    /// <summary>One list of indices, three to a triangle, for each material of the renderer.</summary>
    public int[][] SubMeshes { get; } = subMeshes;

    /// <summary>Null for white.</summary>
    public Color[]? Colors { get; init; }

    public Vector2[]? Uvs { get; init; }

    /// <summary>The same thing in fewer triangles and as many sub-meshes, drawn when it looks small.</summary>
    public Mesh? Distant { get; init; }

    public Bounds Bounds { get; private set; } = Bounds.Around(positions);

    /// <summary>Counts the changes made in place, so that a copy on the graphics card can follow them.</summary>
    public int Version { get; private set; }

    /// <summary>
    /// Moves the corners and turns their normals, as many as there were, keeping the triangles, colours and uvs: a
    /// shape that follows moving points changes so without becoming a new mesh.
    /// </summary>
    /// <exception cref="ArgumentException">The number of corners or of normals is not that of the mesh.</exception>
    public void SetVertices(ReadOnlySpan<Vector3> positions, ReadOnlySpan<Vector3> normals)
    {
        if (positions.Length != Positions.Length || normals.Length != Normals.Length)
        {
            throw new ArgumentException(
                $"The mesh has {Positions.Length} corners, not {positions.Length} with {normals.Length} normals.");
        }

        positions.CopyTo(Positions);
        normals.CopyTo(Normals);
        Bounds = Bounds.Around(Positions);
        Version++;
    }

    /// <summary>Joins parts into one mesh, as a single sub-mesh or with one for each part.</summary>
    public static Mesh Combine(IEnumerable<MeshPart> parts, bool mergeSubMeshes = true)
    {
        var combiner = new MeshCombiner();
        var subMeshes = parts.Select(combiner.Add).ToArray();
        return combiner.Finish(mergeSubMeshes ? [subMeshes.Joined()] : subMeshes);
    }
}
