namespace Tallowspire.Desktop.Graphics;

/// <summary>One input of a vertex shader: so many floats, or four bytes read as 0..1.</summary>
public enum VertexField
{
    Float = 1,
    Float2,
    Float3,
    Float4,
    Bytes4,
}

/// <summary>Vertices and 32-bit indices on the graphics card.</summary>
public sealed unsafe class GpuGeometry<TVertex> : IDisposable
    where TVertex : unmanaged
{
    private const int ObjectCount = 3;

    private readonly Gpu gpu;
    private readonly uint array;
    private readonly uint vertexBuffer;
    private readonly uint indexBuffer;

    /// <summary>The fields are those of the vertex in order; the first is location 0 of the shader.</summary>
    public GpuGeometry(Gpu gpu, params ReadOnlySpan<VertexField> fields)
    {
        this.gpu = gpu;
        array = Gl.GenVertexArray();
        vertexBuffer = Gl.GenBuffer();
        indexBuffer = Gl.GenBuffer();
        gpu.LiveObjects += ObjectCount;
        Bind();
        Gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer);
        var offset = 0;
        for (var location = 0u; location < fields.Length; location++)
        {
            var packed = fields[(int)location] == VertexField.Bytes4;
            var count = packed ? 4 : (int)fields[(int)location];
            var type = packed ? VertexAttribPointerType.UnsignedByte : VertexAttribPointerType.Float;
            Gl.EnableVertexAttribArray(location);
            Gl.VertexAttribPointer(location, count, type, packed, (uint)sizeof(TVertex), (void*)offset);
            offset += packed ? count : count * sizeof(float);
        }
    }

    private GL Gl => gpu.Gl;

    public void Bind()
    {
        Gl.BindVertexArray(array);
        Gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indexBuffer);
    }

    /// <summary>Replaces the contents and leaves the geometry bound.</summary>
    public void Upload(ReadOnlySpan<TVertex> vertices, ReadOnlySpan<int> indices, bool everyFrame)
    {
        var usage = everyFrame ? BufferUsageARB.StreamDraw : BufferUsageARB.StaticDraw;
        Bind();
        Gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer);
        Gl.BufferData(BufferTargetARB.ArrayBuffer, vertices, usage);
        Gl.BufferData(BufferTargetARB.ElementArrayBuffer, indices, usage);
    }

    public void Dispose()
    {
        Gl.DeleteVertexArray(array);
        Gl.DeleteBuffer(vertexBuffer);
        Gl.DeleteBuffer(indexBuffer);
        gpu.LiveObjects -= ObjectCount;
    }
}
