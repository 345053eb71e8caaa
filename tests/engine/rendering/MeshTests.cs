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
        var source = new Mesh(positions, [normal, normal, normal, normal], [0, 1, 2], [1, 2, 3]);
        var placement = Matrix4x4.CreateScale(x, y, z) * Matrix4x4.CreateTranslation(0, 10, 0);

        var mesh = Mesh.Combine([new(source, 1, Matrix4x4.Identity), new(source, 1, placement)], mergeSubMeshes: false);

        var corners = Array.ConvertAll(mesh.SubMeshes[1], index => mesh.Positions[index]);
        var front = Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]).Normalized();
        Assert.Equal(1, Vector3.Dot(front, mesh.Normals[mesh.SubMeshes[1][0]]), 1e-4);
        Assert.Equal(6, mesh.Positions.Length);
        Assert.Equal(11, mesh.Bounds.Max.Y);
    }
}
