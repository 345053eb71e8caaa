/*
 * Uploads a mesh once, with its triangles regrouped into clusters, and then draws only the
 * clusters that a frustum touches. DrawFronts first offers the draw to the optional still view and
 * falls back on the clusters, while Draw goes straight to them.
 */
using System.Runtime.InteropServices;

namespace Tallowspire.Desktop.Drawing;

/// <summary>A mesh on the graphics card.</summary>
internal sealed class GpuMesh : IDisposable
{
    private readonly Gpu gpu;
    private readonly GpuGeometry<SurfaceVertex> geometry;
    private readonly Cluster[][] clusters;
    private readonly StillView? stillView;
    private readonly List<nint> runOffsets = [];
    private readonly List<uint> runLengths = [];

    public GpuMesh(Gpu gpu, Mesh mesh)
    {
        this.gpu = gpu;
        var vertices = new SurfaceVertex[mesh.Positions.Length];
        for (var i = 0; i < vertices.Length; i++)
        {
            var color = mesh.Colors?[i] ?? Color.White;
            vertices[i] = new SurfaceVertex(mesh.Positions[i], mesh.Normals[i], color.Pack(), mesh.Uvs?[i] ?? default);
        }

        // The sorting reorders the triangles, so its own index list is uploaded; the clusters'
        // FirstIndex counts into that list, not into the mesh's.
        var sorted = new MeshClusters(mesh);
        clusters = sorted.OfSubMesh;
        geometry = SurfaceVertex.NewGeometry(gpu);
        geometry.Upload(vertices, CollectionsMarshal.AsSpan(sorted.Indices), everyFrame: false);
        stillView = StillView.Of(gpu, mesh);
    }

    /// <summary>Draws for a camera, through a transform that does not mirror.</summary>
    public void DrawFronts(int subMesh, in Matrix4x4 toClip)
    {
        geometry.Bind();
        if (stillView?.TryDraw(toClip) != true)
        {
            // The cluster bounds are in mesh space, so toClip must start from there too.
            Draw(subMesh, new Frustum(toClip));
        }
    }

    /// <summary>Draws what lies inside a frustum, which is given in the mesh's own space.</summary>
    public void Draw(int subMesh, in Frustum frustum)
    {
        runOffsets.Clear();
        runLengths.Clear();
        var isInRun = false;
        foreach (var cluster in clusters[subMesh])
        {
            var isSeen = frustum.Touches(cluster.Bounds);
            if (isSeen && isInRun)
            {
                // Clusters of a sub-mesh follow one another without gaps in the index list, so
                // neighbours in view merge into one run. Lengths 60, 30, 90 and 45 with the third
                // hidden give runs of 90 and 45 indices.
                runLengths[^1] += (uint)cluster.IndexCount;
            }
            else if (isSeen)
            {
                // Offsets are in bytes: the second run of that example starts at index 180, byte
                // 720.
                runOffsets.Add(cluster.FirstIndex * sizeof(int));
                runLengths.Add((uint)cluster.IndexCount);
            }

            isInRun = isSeen;
        }

        if (runOffsets.Count > 0)
        {
            geometry.Bind();
            gpu.DrawRuns(CollectionsMarshal.AsSpan(runOffsets), CollectionsMarshal.AsSpan(runLengths));
        }
    }

    public void Dispose()
    {
        geometry.Dispose();
        stillView?.Dispose();
    }
}
