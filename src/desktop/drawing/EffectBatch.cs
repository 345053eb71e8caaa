namespace Tallowspire.Desktop.Drawing;

/// <summary>Triangles in world space, made anew for each picture, that are shaded alike.</summary>
internal sealed class EffectBatch
{
    /// <summary>Stands for all the materials of the batch, whose colours are in the vertices.</summary>
    public Material? Material { get; set; }

    /// <summary>The triangles are cards, which show a soft disc for want of a texture.</summary>
    public bool IsCards { get; set; }

    public List<SurfaceVertex> Vertices { get; } = [];

    public List<int> Indices { get; } = [];

    public bool Suits(Material material, bool isCards) =>
        Material is { } own && IsCards == isCards
        && (own.Shading, own.Texture, own.Picture) == (material.Shading, material.Texture, material.Picture)
        && own.TakesFog == material.TakesFog;

    /// <summary>Adds a rectangle that reaches so far right and up from its centre.</summary>
    public void AddCard(Vector3 center, Vector3 right, Vector3 up, Color color)
    {
        var first = Vertices.Count;
        var packed = color.Pack();
        for (var corner = 0; corner < 4; corner++)
        {
            var uv = new Vector2(corner % 2, corner / 2);
            var position = center + right * (2 * uv.X - 1) + up * (2 * uv.Y - 1);
            Vertices.Add(new SurfaceVertex(position, Vector3.UnitY, packed, IsCards ? uv : default));
        }

        Indices.AddRange(first, first + 2, first + 1, first + 1, first + 2, first + 3);
    }

    public void AddSolid(Mesh mesh, Vector3 center, Quaternion turn, float size, Color color)
    {
        var first = Vertices.Count;
        for (var i = 0; i < mesh.Positions.Length; i++)
        {
            var packed = (color * (mesh.Colors?[i] ?? Color.White)).Pack();
            var position = center + turn.Rotate(mesh.Positions[i] * size);
            Vertices.Add(new SurfaceVertex(position, turn.Rotate(mesh.Normals[i]), packed, mesh.Uvs?[i] ?? default));
        }

        foreach (var indices in mesh.SubMeshes)
        {
            foreach (var index in indices)
            {
                Indices.Add(first + index);
            }
        }
    }

    public void Reset()
    {
        Material = null;
        Vertices.Clear();
        Indices.Clear();
    }
}
