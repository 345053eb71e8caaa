/*
 * Takes small pictures of glowing boxes and compares single pixels, which shows whether depth,
 * left and right, up and down and the cut at the camera come out right. An untouched pixel reads
 * as 0.
 */
using Tallowspire.Content.Models;
using Tallowspire.Content.Models.Photos;

namespace Tallowspire.Tests.Content.Models;

public sealed class PhotoTests
{
    private const int Size = 32;
    private const uint Red = 0xFF0000;
    private const uint Green = 0x00FF00;

    [Theory]
    [InlineData(0)]
    [InlineData(50)]
    public void TheNearerOfTwoThingsShowsOnTheRightSide(float fieldOfView)
    {
        var scene = new MeshBuilder();
        scene.Box(new Vector3(2, 2, -1), new Vector3(4, 4, 1), new Paint(Color.Hex(Red), Glow: 1));
        // The green box spans x from -4 to 4 behind the red one, which covers only 0 to 4. So
        // column 22 shows red and column 10 green, while row 22 lies below both.
        scene.Box(new Vector3(0, 2, 1), new Vector3(8, 4, 1), new Paint(Color.Hex(Green), Glow: 1));
        var photo = new Photo { Width = Size, Height = Size, Eye = new Vector3(0, 0, -10), FieldOfView = fieldOfView };

        var picture = photo.Take(scene.Build());

        Assert.Equal(Color.Hex(Red).Pack(), Pixel(picture, 22, 10));
        Assert.Equal(Color.Hex(Green).Pack(), Pixel(picture, 10, 10));
        Assert.Equal(0u, Pixel(picture, 10, 22));
    }

    [Fact]
    public void GroundThatRunsBehindTheCameraEndsAtTheHorizon()
    {
        var scene = new MeshBuilder();
        // The slab reaches 450 behind the eye as well as ahead, and its top lies 1.5 below it. The
        // horizon falls at mid-height, so row 14 stays empty.
        scene.Box(new Vector3(0, -2, 0), new Vector3(900, 1, 900), new Paint(Color.Hex(Green), Glow: 1));
        var photo = new Photo { Width = Size, Height = Size, Eye = Vector3.Zero, Target = Vector3.UnitZ };

        var picture = photo.Take(scene.Build());

        Assert.Equal(Color.Hex(Green).Pack(), Pixel(picture, 0, Size - 1));
        Assert.Equal(0u, Pixel(picture, 16, 14));
    }

    private static uint Pixel(Texture picture, int x, int y) =>
        BitConverter.ToUInt32(picture.Pixels, (y * Size + x) * 4);
}
