namespace Tallowspire.Engine.Rendering;

/// <summary>Draws a mesh at its object, with one material for each sub-mesh.</summary>
public sealed class MeshRenderer : Listed<MeshRenderer>
{
    private Material[]? own;

    public Mesh? Mesh { get; set; }

    /// <summary>These may be shared with other renderers; to change one, take <see cref="OwnMaterials"/>.</summary>
    public Material[] Materials { get; set; } = [];

    /// <summary>The materials, copied on first use so that a change shows on this renderer only.</summary>
    public Material[] OwnMaterials =>
        own == Materials ? own : own = Materials = Array.ConvertAll(Materials, static shared => shared.Copy());

    public bool CastsShadows { get; set; } = true;

    public bool ReceivesShadows { get; set; } = true;

    // A pooled object may still point into a scene that has gone, and must not keep its scenery in memory.
    protected override void OnDestroy() => Mesh = null;
}
