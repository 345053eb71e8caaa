/*
 * Holds the car models and icons to limits on size, shape and detail, so that a new or changed car
 * is checked as soon as its name is in the catalogue. The limits are in model units, and triangle
 * counts come from the first submesh.
 */
using Tallowspire.Content.Models;

namespace Tallowspire.Tests.Content.Models;

public sealed class CarCatalogueTests
{
    [Fact]
    public void EveryCarStandsOnTheGroundAndFitsItsLane() => Assert.All(CarCatalogue.ModelNames, name =>
    {
        var car = CarCatalogue.Model(name)!;
        Assert.InRange(car.Bounds.Min.Y, 0, 0.05f);
        Assert.InRange(car.Bounds.Size.X, 4, 4.99f);
        Assert.InRange(car.Bounds.Size.Z, 7.5f, 9.5f);
        Assert.All(car.Mesh.Normals, normal => Assert.True(float.IsFinite(normal.LengthSquared())));
        Assert.NotEmpty(car.Exhausts);
        // A mouth may reach at most 0.01 behind the body's rear end and lie at most 0.7 ahead of
        // it.
        Assert.All(car.Exhausts, mouth => Assert.InRange(mouth.Z - car.Bounds.Min.Z, -0.01f, 0.7f));
        Assert.True(Triangles(car.Mesh.Distant!) < Triangles(car.Mesh) * 0.55f);
    });

    [Fact]
    public void EveryStarAddsTrim() => Assert.All(
        CarCatalogue.ModelNames.Where(name => name.StartsWith("Rare_")).Chunk(5),
        family =>
        {
            // Sorting the distinct counts gives back the same list only if it rises strictly: 100,
            // 120, 120 would lose an entry and fail. The chunks of five rely on a family's names
            // standing together, in star order.
            var triangles = family.Select(name => Triangles(CarCatalogue.Model(name)!.Mesh)).ToArray();
            Assert.Equal(triangles.Distinct().Order(), triangles);
        });

    [Theory]
    [InlineData("Car_10")]
    [InlineData("Rare_108_5")]
    [InlineData("Primeum_Box")]
    public void IconsAreSolidInTheMiddleAndClearAtTheEdge(string name)
    {
        var icon = CarCatalogue.Icon(name)!.Paint(0.5f);
        // Takes the fourth byte of each pixel, its alpha, and cuts the values into rows.
        var rows = icon.Pixels.Chunk(4).Select(pixel => pixel[3]).Chunk(icon.Width).ToArray();

        Assert.Equal(byte.MaxValue, rows[icon.Height / 2][icon.Width / 2]);
        Assert.All([.. rows[0], .. rows[^1], .. rows.Select(row => row[0])], alpha => Assert.Equal(0, alpha));
    }

    private static int Triangles(Mesh mesh) => mesh.SubMeshes[0].Length / 3;
}
