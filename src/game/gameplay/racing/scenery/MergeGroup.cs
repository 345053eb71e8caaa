namespace Tallowspire.Game.Gameplay.Racing.Scenery;

/// <summary>Combines scenery that never moves into a few large meshes, to save draw calls.</summary>
public sealed class MergeGroup : Component
{
    /// <summary>The group of a renderer that stays as it is.</summary>
    public const int Alone = 0;

    private const int FullBatchVertices = 32768;

    public required IReadOnlyList<MeshRenderer> m_MeshRenderer { get; init; }

    /// <summary>The group of each renderer. Only neighbours in the list are combined.</summary>
    public required IReadOnlyList<int> m_Group { get; init; }

    public static Mesh? GetMesh(MeshRenderer m) => m.Mesh;

    /// <summary>Lets one renderer draw all that a range of others does, with a sub-mesh for each material.</summary>
    public static void UpdateMesh(MeshRenderer meshrenderer, MeshRenderer[] m, int off, int len)
    {
        var worldToLocal = meshrenderer.Owner.WorldToLocal;
        meshrenderer.Materials = [.. m.Skip(off).Take(len).SelectMany(UsedMaterials).Distinct()];
        var parts = meshrenderer.Materials.Select(
            material => new MeshPart(MergeMesh(m, off, len, material, worldToLocal), 0, Matrix4x4.Identity));
        meshrenderer.Mesh = Mesh.Combine(parts, mergeSubMeshes: false);
        meshrenderer.CastsShadows = m[0].CastsShadows;
        meshrenderer.ReceivesShadows = m[0].ReceivesShadows;
    }

    /// <summary>One mesh of all that a range of renderers draws with one material.</summary>
    public static Mesh MergeMesh(MeshRenderer[] m, int off, int len, Material sharedMaterial, Matrix4x4 worldToLocal) =>
        Mesh.Combine(
            from renderer in m.Skip(off).Take(len)
            from slot in UsedMaterials(renderer).Index()
            where slot.Item == sharedMaterial
            select new MeshPart(renderer.Mesh!, slot.Index, renderer.Owner.LocalToWorld * worldToLocal));

    /// <summary>Replaces renderers by one on a new child.</summary>
    public void MergeMesh(MeshRenderer[] meshrenderer)
    {
        var combined = new SceneObject($"Combine#{meshrenderer.Length}") { Layer = m_MeshRenderer[0].Owner.Layer };
        combined.SetParent(Owner);
        UpdateMesh(combined.Add(new MeshRenderer()), meshrenderer, 0, meshrenderer.Length);
        Array.ForEach(meshrenderer, static renderer => renderer.Enabled = false);
    }

    protected override void OnCreate()
    {
        List<MeshRenderer> batch = [];
        var (batchGroup, vertices) = (Alone, 0);
        foreach (var (renderer, group) in m_MeshRenderer.Zip(m_Group).Where(entry => entry.Second != Alone))
        {
            if (group != batchGroup || vertices > FullBatchVertices)
            {
                Flush(batch);
                (batchGroup, vertices) = (group, 0);
            }

            batch.Add(renderer);
            vertices += GetMesh(renderer)?.Positions.Length ?? 0;
        }

        Flush(batch);
    }

    private static IEnumerable<Material> UsedMaterials(MeshRenderer renderer) =>
        renderer.Materials.Take(GetMesh(renderer)?.SubMeshes.Length ?? 0);

    private void Flush(List<MeshRenderer> batch)
    {
        if (batch.Count > 1)
        {
            MergeMesh([.. batch]);
        }

        batch.Clear();
    }
}
