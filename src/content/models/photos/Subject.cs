/*
 * Joins the vertices and triangles of several meshes into flat arrays with one numbering. A
 * triangle is named by the place of its first entry in Indices; Weights turns a ray into shares of
 * its three corners, and Blend applies those shares to a vertex array, which must run in step with
 * Positions.
 */
namespace Tallowspire.Content.Models.Photos;

/// <summary>All the triangles in front of the camera, gathered from their meshes.</summary>
internal sealed class Subject
{
    public Subject(IReadOnlyList<Mesh> meshes)
    {
        Positions = meshes.Select(mesh => mesh.Positions).Joined();
        Normals = meshes.Select(mesh => mesh.Normals).Joined();
        Colors = meshes.Select(mesh => Array.ConvertAll(Filled(mesh, mesh.Colors, Color.White), Rgb)).Joined();
        Finishes = meshes.Select(mesh => Filled(mesh, mesh.Uvs, Vector2.Zero)).Joined();

        List<int> indices = [];
        var first = 0;
        foreach (var mesh in meshes)
        {
            // Each mesh counts its vertices from 0, so after a mesh of 24, index 5 becomes 29.
            // AddRange runs the lazy query at once, before first moves on.
            indices.AddRange(mesh.SubMeshes.SelectMany(part => part).Select(index => index + first));
            first += mesh.Positions.Length;
        }

        Indices = [.. indices];
    }

    public Vector3[] Positions { get; }

    public Vector3[] Normals { get; }

    public Vector3[] Colors { get; }

    /// <summary>Gloss and glow of each vertex.</summary>
    public Vector2[] Finishes { get; }

    public int[] Indices { get; }

    public static Vector3 Rgb(Color color) => new(color.R, color.G, color.B);

    /// <summary>Where a ray meets the plane of the triangle that starts at an index, as corner weights.</summary>
    public Vector3 Weights(int triangle, Vector3 origin, Vector3 direction)
    {
        var a = Positions[Indices[triangle]];
        var (ab, ac) = (Positions[Indices[triangle + 1]] - a, Positions[Indices[triangle + 2]] - a);
        var across = Vector3.Cross(direction, ac);
        var scale = Vector3.Dot(ab, across);
        // The ray runs along the plane, or the triangle has no area, so the first corner stands
        // for the point.
        if (scale == 0)
        {
            return Vector3.UnitX;
        }

        // A pixel's centre can miss a triangle that covers only some of its samples. Clamping u,
        // then v to what is left, keeps the weights from going negative: 1.2 and 0.3 become 1 and
        // 0.
        var u = Math.Clamp(Vector3.Dot(origin - a, across) / scale, 0, 1);
        var v = Math.Clamp(Vector3.Dot(direction, Vector3.Cross(origin - a, ab)) / scale, 0, 1 - u);
        return new Vector3(1 - u - v, u, v);
    }

    public Vector3 Blend(Vector3[] values, int triangle, Vector3 weights) =>
        values[Indices[triangle]] * weights.X
        + values[Indices[triangle + 1]] * weights.Y
        + values[Indices[triangle + 2]] * weights.Z;

    private static T[] Filled<T>(Mesh mesh, T[]? values, T missing) =>
        values ?? Array.ConvertAll(mesh.Positions, _ => missing);
}
