namespace Tallowspire.Desktop.Drawing;

/// <summary>A vertex as the surface shader reads it.</summary>
internal readonly record struct SurfaceVertex(Vector3 Position, Vector3 Normal, uint Color, Vector2 Uv)
{
    public static GpuGeometry<SurfaceVertex> NewGeometry(Gpu gpu) =>
        new(gpu, VertexField.Float3, VertexField.Float3, VertexField.Bytes4, VertexField.Float2);
}
