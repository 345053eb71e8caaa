namespace Tallowspire.Engine.Rendering;

/// <summary>Draws a band through points of the world, turned toward the camera.</summary>
public sealed class LineRenderer : Listed<LineRenderer>
{
    public List<Vector3> Points { get; } = [];

    public float Width { get; set; } = 0.1f;

    public Color Color { get; set; } = Color.White;

    /// <summary>Null for plain colour.</summary>
    public Material? Material { get; set; }
}
