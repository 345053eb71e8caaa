namespace Tallowspire.Desktop.Drawing;

/// <summary>A run of indices whose triangles lie close together.</summary>
internal readonly record struct Cluster(int FirstIndex, int IndexCount, Bounds Bounds);

/// <summary>
/// Sorts the triangles of a mesh by place, so that combined scenery is one draw call and yet only the parts in view
/// are drawn. Triangles are what a software driver is slowest at.
/// </summary>
internal sealed class MeshClusters
{
    private const int FewTriangles = 96;
    private const float SmallExtent = 16;

    private readonly Vector3[] positions;

    public MeshClusters(Mesh mesh)
    {
        positions = mesh.Positions;
        OfSubMesh = Array.ConvertAll(mesh.SubMeshes, indices =>
        {
            var triangles = new Triangle[indices.Length / 3];
            for (var i = 0; i < triangles.Length; i++)
            {
                var (a, b, c) = (indices[3 * i], indices[3 * i + 1], indices[3 * i + 2]);
                triangles[i] = new Triangle(a, b, c, (positions[a] + positions[b] + positions[c]) / 3);
            }

            var clusters = new List<Cluster>();
            Divide(triangles, new Triangle[triangles.Length], clusters);
            return clusters.ToArray();
        });
    }

    /// <summary>Those of all sub-meshes, in the order of the clusters.</summary>
    public List<int> Indices { get; } = [];

    public Cluster[][] OfSubMesh { get; }

    private void Divide(Span<Triangle> triangles, Span<Triangle> spare, List<Cluster> clusters)
    {
        var centers = Bounds.Nothing;
        foreach (var triangle in triangles)
        {
            centers = centers.Including(triangle.Center);
        }

        var size = centers.Size;
        var axis = size.X >= size.Y && size.X >= size.Z ? 0 : size.Z >= size.Y ? 2 : 1;
        var isLarge = triangles.Length > FewTriangles && size[axis] > SmallExtent;
        var lowCount = isLarge ? Partition(triangles, spare, axis, centers.Center[axis]) : 0;
        if (lowCount > 0 && lowCount < triangles.Length)
        {
            Divide(triangles[..lowCount], spare, clusters);
            Divide(triangles[lowCount..], spare, clusters);
        }
        else if (!triangles.IsEmpty)
        {
            clusters.Add(Gather(triangles));
        }
    }

    /// <summary>Moves the triangles below the middle to the front, keeping the order on both sides.</summary>
    private static int Partition(Span<Triangle> triangles, Span<Triangle> spare, int axis, float middle)
    {
        var (low, high) = (0, 0);
        foreach (var triangle in triangles)
        {
            ref var place = ref triangle.Center[axis] < middle ? ref triangles[low++] : ref spare[high++];
            place = triangle;
        }

        spare[..high].CopyTo(triangles[low..]);
        return low;
    }

    private Cluster Gather(ReadOnlySpan<Triangle> triangles)
    {
        var first = Indices.Count;
        var bounds = Bounds.Nothing;
        foreach (var (a, b, c, _) in triangles)
        {
            Indices.AddRange(a, b, c);
            bounds = bounds.Including(positions[a]).Including(positions[b]).Including(positions[c]);
        }

        return new Cluster(first, Indices.Count - first, bounds);
    }

    private readonly record struct Triangle(int A, int B, int C, Vector3 Center);
}
