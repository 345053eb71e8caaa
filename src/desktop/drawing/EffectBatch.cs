namespace Tallowspire.Desktop.Drawing;

/// <summary>Triangles in world space, made anew for each picture, that are shaded alike.</summary>
/// <remarks>A batch serves one kind of material while the world has it, and its lists keep their room from picture
/// to picture and from race to race: growing them while the smoke thickens would leave their old arrays as garbage.
/// </remarks>
internal sealed class EffectBatch
{
    /// <summary>Stands for all the materials of the batch, whose colours are in the vertices: the first that the
    /// picture in hand brought. Null while the batch serves no kind.</summary>
    public Material? Material { get; private set; }

    /// <summary>Whether the picture in hand has brought triangles here.</summary>
    public bool IsInUse { get; set; }

    /// <summary>The room that the scene's effects may take, added up before a picture.</summary>
    public (int Vertices, int Indices) Room { get; set; }

    /// <summary>The triangles are cards, which show a soft disc for want of a texture.</summary>
    public bool IsCards { get; private set; }

    public List<SurfaceVertex> Vertices { get; } = [];

    public List<int> Indices { get; } = [];

    public bool Suits(Material material, bool isCards) =>
        Material is { } own && IsCards == isCards
        && (own.Shading, own.Texture, own.Picture) == (material.Shading, material.Texture, material.Picture)
        && own.TakesFog == material.TakesFog;

    /// <summary>Has the batch serve a kind of material, or none.</summary>
    public void Serve(Material? material, bool isCards = false)
    {
        (Material, IsCards, PicturesUnwanted) = (material, isCards, 0);
    }

    /// <summary>Pictures in a row in which no effect of the world had this kind of material.</summary>
    public int PicturesUnwanted { get; private set; }

    /// <summary>Makes the room that was added up, at once, and starts adding afresh.</summary>
    public void MakeRoom()
    {
        PicturesUnwanted = Room == default ? PicturesUnwanted + 1 : 0;
        Vertices.EnsureCapacity(Room.Vertices);
        Indices.EnsureCapacity(Room.Indices);
        Room = default;
    }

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
        IsInUse = false;
        Vertices.Clear();
        Indices.Clear();
    }
}
