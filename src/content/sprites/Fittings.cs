using static Tallowspire.Content.Sprites.Shape;

namespace Tallowspire.Content.Sprites;

/// <summary>The furniture of the shop.</summary>
public static class Fittings
{
    private const int AwningStripes = 9;
    private const float StripeWidth = 70;

    /// <summary>A striped canopy with a scalloped hem, a little wider than a dialog.</summary>
    public static Sprite Awning => Artist.Draw(nameof(Awning), new Vector2(AwningStripes * StripeWidth + 50, 124), p =>
    {
        for (var stripe = 0; stripe < AwningStripes; stripe++)
        {
            var color = stripe % 2 == 0 ? Palette.Alert : Palette.Paper;
            var (top, hem) = (25 + stripe * StripeWidth, 7 + stripe * (StripeWidth + 4));
            var roof = Area($"M{top} 6 h{StripeWidth} L{hem + StripeWidth + 4} 72 H{hem}Z");
            var flap = Box(hem, 30, StripeWidth + 4, 84, 34) & Box(hem, 72, StripeWidth + 4, 50);
            p.Flat(roof | flap, color);
            p.Fill(roof, color.Deeper(0.16f), color.Lighter(0.2f));
            p.Rim(flap, -6, color.Deeper(0.16f));
        }
    });

    /// <summary>A wooden board, seen from a little above; it stretches only sideways.</summary>
    public static Sprite Shelf => Artist.Draw(nameof(Shelf), new Vector2(200, 96), p =>
    {
        var (top, front) = (Area("M22 5 H178 L195 32 H5Z"), Box(5, 32, 190, 36, 4));
        p.Flat(top, Palette.Wood);
        p.Fill(top, Palette.Wood.Lighter(0.15f), Palette.Wood.Lighter(0.5f));
        p.Solid(front, Palette.Wood);
        p.Fill(Box(8, 72, 184, 24), Palette.Ink.WithAlpha(0.35f), Palette.Ink.WithAlpha(0));
    }, new Border(40, 0, 40, 0));
}
