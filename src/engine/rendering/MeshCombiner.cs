namespace Tallowspire.Engine.Rendering;

/// <summary>Gathers the vertices that the parts of a combined mesh use.</summary>
internal sealed class MeshCombiner
{
    private readonly List<Vector3> positions = [];
    private readonly List<Vector3> normals = [];
    private readonly List<Color> colors = [];
    private readonly List<Vector2> uvs = [];

    /// <summary>Returns the triangles of the part, as indices into the combined mesh.</summary>
    public int[] Add(MeshPart part)
    {
        var (mesh, subMesh, placement) = part;
        var normalPlacement = Maths.ForNormals(placement);
        var places = new int[mesh.Positions.Length];
        Array.Fill(places, -1);
        var triangles = Array.ConvertAll(mesh.SubMeshes[subMesh], vertex =>
        {
            if (places[vertex] < 0)
            {
                places[vertex] = positions.Count;
                positions.Add(Vector3.Transform(mesh.Positions[vertex], placement));
                normals.Add(Vector3.TransformNormal(mesh.Normals[vertex], normalPlacement).Normalized());
                colors.Add(mesh.Colors?[vertex] ?? Color.White);
                uvs.Add(mesh.Uvs?[vertex] ?? default);
            }

            return places[vertex];
        });

        // Mirroring turns every triangle inside out; read backwards, they face outward again.
        if (placement.GetDeterminant() < 0)
        {
            Array.Reverse(triangles);
        }

        return triangles;
    }

    public Mesh Finish(int[][] subMeshes) =>
        new([.. positions], [.. normals], subMeshes) { Colors = [.. colors], Uvs = [.. uvs] };
}
