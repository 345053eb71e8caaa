using Tallowspire.CourseRace.Tools;

namespace Tallowspire.Tests.CourseRace.Tools;

/// <summary>How two captures, before black and before green, become one picture with transparency.</summary>
public sealed class IconCreationTests
{
    private static readonly Color Outline = new(1, 1, 1, 1);

    [Fact]
    public void HalfABlockCoveredGivesHalfAlphaWithTheModelsAverageColour()
    {
        // Icon pixel 0 has its top two capture pixels covered; icon pixel 1 has none.
        var (onBlack, onGreen) = Captures(4, 2, (0, 0, 200, 40, 0), (1, 0, 100, 20, 80));

        var icon = IconCreation.Compose(onBlack, onGreen, 2, 1, outline: false, Outline);

        // Premultiplied: the average (150, 30, 40) at half strength.
        Assert.Equal([75, 15, 20, 128, 0, 0, 0, 0], icon.Pixels);
    }

    [Fact]
    public void WithAnOutlineTheModelIsOpaqueAndARingFadesOutAroundIt()
    {
        var (onBlack, onGreen) = Captures(12, 2, (0, 0, 200, 40, 0), (1, 0, 100, 20, 80));

        var icon = IconCreation.Compose(onBlack, onGreen, 6, 1, outline: true, Outline);

        // Capture distances from the silhouette: 1, 3 and 5 or more for icon pixels 1, 2 and 3 to 5.
        Assert.Equal([150, 30, 40, 255], icon.Pixels[..4]);
        Assert.Equal([255, 255, 255, 255], icon.Pixels[4..8]);
        Assert.Equal([170, 170, 170, 170], icon.Pixels[8..12]);
        Assert.All(icon.Pixels[12..], value => Assert.Equal(0, value));
    }

    [Fact]
    public void DownScaleAveragesEachTwoByTwoBlock()
    {
        float[] map = [1, 0, 0, 0, 1, 1, 0, 1];

        Assert.Equal([0.75f, 0.25f], IconCreation.DownScale(map, 4, 2));
    }

    [Fact]
    public void CapturesOfTheWrongSizeAreRefused()
    {
        var (onBlack, onGreen) = Captures(4, 2);

        Assert.Throws<ArgumentException>(() => IconCreation.Compose(onBlack, onGreen, 2, 2, false, Outline));
    }

    /// <summary>Opaque captures: pure black and pure green, but where a model pixel has a colour.</summary>
    private static (Texture OnBlack, Texture OnGreen) Captures(
        int width, int height, params (int X, int Y, byte R, byte G, byte B)[] model)
    {
        var (black, green) = (new byte[width * height * 4], new byte[width * height * 4]);
        for (var i = 0; i < width * height; i++)
        {
            (black[4 * i + 3], green[4 * i + 1], green[4 * i + 3]) = (255, 255, 255);
        }

        foreach (var (x, y, r, g, b) in model)
        {
            var at = 4 * (y * width + x);
            (black[at], black[at + 1], black[at + 2]) = (r, g, b);
            // Before green the edge of a model mixes in a little green: it still counts as covered.
            (green[at], green[at + 1], green[at + 2]) = (r, (byte)Math.Min(255, g + 30), b);
        }

        return (new Texture(width, height, black), new Texture(width, height, green));
    }
}
