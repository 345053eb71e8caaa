/*
 * Builds small meshes by hand and checks what combining them and changing their vertices does to
 * faces, normals, bounds and version. No host is needed, as a mesh is plain data. The first test
 * compares the winding of a placed face with its stored normal, the second the state before and
 * after a change in place.
 */
namespace Tallowspire.Tests.Engine.Rendering;

public sealed class MeshTests
{
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(3, 1, 0.5f)]
    [InlineData(-2, 1, 1)]
    public void CombinedFacesStillPointTheWayOfTheirNormals(float x, float y, float z)
    {
        var normal = Vector3.One.Normalized();
        Vector3[] positions = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ];
        // The second sub-mesh is the slanted face through the three axis tips, whose winding faces
        // along (1, 1, 1), the normal given to each vertex.
        var source = new Mesh(positions, [normal, normal, normal, normal], [0, 1, 2], [1, 2, 3]);
        var placement = Matrix4x4.CreateScale(x, y, z) * Matrix4x4.CreateTranslation(0, 10, 0);

        var mesh = Mesh.Combine([new(source, 1, Matrix4x4.Identity), new(source, 1, placement)], mergeSubMeshes: false);

        var corners = Array.ConvertAll(mesh.SubMeshes[1], index => mesh.Positions[index]);
        var front = Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]).Normalized();
        // Uneven scales need normals that are corrected for the scale, and the mirrored case needs
        // its winding reversed; without either, the dot product falls below 1.
        Assert.Equal(1, Vector3.Dot(front, mesh.Normals[mesh.SubMeshes[1][0]]), 1e-4);
        // Each copy brings only the three vertices its face uses and leaves out the origin.
        Assert.Equal(6, mesh.Positions.Length);
        Assert.Equal(11, mesh.Bounds.Max.Y);
    }

    [Fact]
    public void AMeshChangedInPlaceKeepsItsTrianglesAndCountsTheChange()
    {
        Vector3[] front = [Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ];
        var mesh = new Mesh([Vector3.Zero, Vector3.UnitX, Vector3.UnitY], front, [0, 1, 2]);
        var triangles = mesh.SubMeshes[0];

        mesh.SetVertices([new(0, 0, 5), new(2, 0, 5), new(0, 3, 5)], Array.ConvertAll(front, normal => -normal));

        Assert.Equal((1, new Vector3(2, 3, 5)), (mesh.Version, mesh.Bounds.Max));
        Assert.Equal(-Vector3.UnitZ, mesh.Normals[2]);
        Assert.Same(triangles, mesh.SubMeshes[0]);
        Assert.Throws<ArgumentException>(() => mesh.SetVertices([Vector3.Zero], [Vector3.UnitZ]));
        // The refused call must not count as a change.
        Assert.Equal(1, mesh.Version);
    }
}
