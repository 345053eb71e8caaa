namespace Tallowspire.Desktop.Drawing;

/// <summary>One triangle over the whole viewport, behind everything else. It needs face culling to be off.</summary>
internal sealed class Cover(Gpu gpu) : IDisposable
{
    /// <summary>Gives the fragment shader its place in the viewport, from 0 to 1.</summary>
    public const string VertexSource = """
        out vec2 place;

        void main()
        {
            place = vec2(gl_VertexID & 1, gl_VertexID >> 1) * 2.0;
            gl_Position = vec4(place * 2.0 - 1.0, 1.0, 1.0);
        }
        """;

    private readonly GpuGeometry<byte> noVertices = new(gpu);

    public void Draw()
    {
        noVertices.Bind();
        gpu.SetBlending(Blending.Off);
        gpu.DrawVertices(0, 3);
    }

    public void Dispose() => noVertices.Dispose();
}
