/*
 * Checks the solids by the volume their triangles enclose and the decals by where they end up.
 * `Solids` pairs each shape with its volume, and the theory adds the shape under a transform and a
 * mirror before measuring it.
 */
using Tallowspire.Content.Models;

namespace Tallowspire.Tests.Content.Models;

public sealed class MeshBuilderTests
{
    /// <summary>
    /// An L of area 3 with an inward corner at (1, 1), so a prism of depth 1 has volume 3.
    /// </summary>
    private static readonly Vector2[] Corner = [new(0, 0), new(2, 0), new(2, 1), new(1, 1), new(1, 2), new(0, 2)];

    /// <summary>
    /// The volumes follow from geometry: the pyramid has 2 * 2 * 3 / 3 = 4, and the beam is 5 long
    /// with a cross-section of 1.
    /// </summary>
    private static readonly Dictionary<string, (Action<MeshBuilder> Add, float Volume)> Solids = new()
    {
        ["box"] = (mesh => mesh.Box(Vector3.One, new Vector3(1, 2, 3), Color.White), 6),
        ["pyramid"] = (mesh => mesh.TaperedBox(Vector3.One, new Vector2(2), Vector2.Zero, 3, Color.White), 4),
        ["concave prism"] = (mesh => mesh.Prism(Corner, 1, 2, Color.White), 3),
        ["prism drawn backward"] = (mesh => mesh.PrismX(Corner, 2, 1, Color.White), 3),
        ["slanting beam"] = (mesh => mesh.Beam(Vector3.Zero, new Vector3(3, 4, 0), 1, Color.White), 5),
        ["sphere"] = (mesh => mesh.Sphere(Vector3.One, 1, Color.White, sides: 48), 4.19f),
        ["torus"] = (mesh => mesh.Torus(Vector3.One, 1, 0.5f, Color.White, 48, 48), 4.93f),
    };

    public static TheoryData<string> SolidNames => [.. Solids.Keys];

    [Theory]
    [MemberData(nameof(SolidNames))]
    public void SolidsFaceOutwardAlsoWhenMirroredAndStretched(string name)
    {
        var builder = new MeshBuilder();
        using (builder.At(new Vector3(3, 1, 0), new Vector3(20, 30, 40), new Vector3(1, 2, 1)))
        {
            builder.Mirrored(() => Solids[name].Add(builder));
        }

        var mesh = builder.Build();
        var volume = 0f;
        foreach (var corners in mesh.SubMeshes[0].Chunk(3))
        {
            var a = mesh.Positions[corners[0]];
            var area = Vector3.Cross(mesh.Positions[corners[1]] - a, mesh.Positions[corners[2]] - a);
            Assert.All(corners, corner => Assert.True(Vector3.Dot(area, mesh.Normals[corner]) > 0));
            // Adds the signed volume of the tetrahedron between the triangle and the origin. Over
            // a closed mesh these sum to the enclosed volume, and a triangle wound inward would
            // subtract.
            volume += Vector3.Dot(area, a) / 6;
        }

        // The factor 4 is 2 for the doubled height and 2 for the shape together with its mirror
        // image.
        Assert.InRange(volume / (Solids[name].Volume * 4), 0.98f, 1.02f);
    }

    [Fact]
    public void DecalsAreCutToTheSurfaceThatFacesThem()
    {
        var (block, decal) = (new MeshBuilder(), new MeshBuilder());
        block.Box(Vector3.Zero, new Vector3(2), Color.White);

        decal.Decal(block, Facing.Rear, Outline.Rectangle(new Vector2(1, 0), Vector2.One), Color.Black, lift: 0.5f);

        // The rectangle spans x from 0.5 to 1.5 but the block ends at 1, so it is cut there. The
        // rear face at z = -1 plus the lift of 0.5 gives -1.5.
        Assert.Equal(new Bounds(new Vector3(0.5f, -0.5f, -1.5f), new Vector3(1, 0.5f, -1.5f)), decal.Build().Bounds);
        Assert.Equal(new Vector3(0, 1, 0), block.Probe(Facing.Top, Vector2.Zero));
        Assert.Null(block.Probe(Facing.Top, new Vector2(3, 0)));
    }
}
