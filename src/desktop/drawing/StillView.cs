using System.Runtime.InteropServices;

namespace Tallowspire.Desktop.Drawing;

/// <summary>
/// The triangles of a large mesh that face a camera which stands still. The software driver lights every corner before
/// it drops the backs, so leaving them out halves its work and changes no pixel.
/// </summary>
internal sealed class StillView : IDisposable
{
    private const int LeastTriangles = 1000;

    /// <summary>Choosing costs as much as drawing a few frames, so a view must first have lasted.</summary>
    private const int SettlingFrames = 3;

    private readonly Gpu gpu;
    private readonly Mesh mesh;
    private readonly uint indexBuffer;
    private Matrix4x4 lastToClip;
    private int stillFrames;
    private int indexCount;

    private StillView(Gpu gpu, Mesh mesh)
    {
        (this.gpu, this.mesh) = (gpu, mesh);
        indexBuffer = gpu.Gl.GenBuffer();
        gpu.LiveObjects++;
    }

    /// <summary>Null for a mesh that would gain nothing.</summary>
    public static StillView? Of(Gpu gpu, Mesh mesh) =>
        gpu.IsSoftware && mesh.SubMeshes is [{ Length: >= 3 * LeastTriangles }] ? new StillView(gpu, mesh) : null;

    /// <summary>Draws from the bound vertices; false, with nothing drawn, while the view changes.</summary>
    public bool TryDraw(in Matrix4x4 toClip)
    {
        stillFrames = toClip == lastToClip ? Math.Min(stillFrames + 1, SettlingFrames + 1) : 0;
        lastToClip = toClip;
        if (stillFrames < SettlingFrames)
        {
            return false;
        }

        gpu.Gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indexBuffer);
        if (stillFrames == SettlingFrames)
        {
            ReadOnlySpan<int> chosen = CollectionsMarshal.AsSpan(Choose(toClip));
            gpu.Gl.BufferData(BufferTargetARB.ElementArrayBuffer, chosen, BufferUsageARB.StaticDraw);
            indexCount = chosen.Length;
        }

        gpu.DrawIndexed(0, indexCount);
        return true;
    }

    public void Dispose()
    {
        gpu.Gl.DeleteBuffer(indexBuffer);
        gpu.LiveObjects--;
    }

    private static bool Shows(Vector4 a, Vector4 b, Vector4 c)
    {
        if (a.W <= 0 || b.W <= 0 || c.W <= 0)
        {
            return a.W > 0 || b.W > 0 || c.W > 0;
        }

        var (p, q, r) = (a.AsVector2() / a.W, b.AsVector2() / b.W, c.AsVector2() / c.W);
        var isClockwise = (q.X - p.X) * (r.Y - p.Y) <= (q.Y - p.Y) * (r.X - p.X);
        return isClockwise
            && Vector2.LessThanAll(Vector2.Min(p, Vector2.Min(q, r)), Vector2.One)
            && Vector2.GreaterThanAll(Vector2.Max(p, Vector2.Max(q, r)), -Vector2.One);
    }

    private List<int> Choose(Matrix4x4 toClip)
    {
        var (indices, chosen) = (mesh.SubMeshes[0], new List<int>());
        for (var i = 0; i < indices.Length; i += 3)
        {
            if (Shows(Corner(i), Corner(i + 1), Corner(i + 2)))
            {
                chosen.AddRange(indices.AsSpan(i, 3));
            }
        }

        return chosen;

        Vector4 Corner(int index) => Vector4.Transform(mesh.Positions[indices[index]], toClip);
    }
}
