/*
 * Draws a gauge of ten segments over the upper half circle, as sprites to be laid on each other.
 * Face paints the housing, the dim segments and the ticks, and Band the lit segments. Both use
 * Segment and ColorOf in the same 500-unit square, so the lit segments cover the dim ones once
 * Band is turned by -90 degrees.
 */
using static Tallowspire.Content.Sprites.Shape;

namespace Tallowspire.Content.Sprites;

/// <summary>The parts of a half-round gauge. Face and band are squares with the hub in their middle.</summary>
public static class Dial
{
    public const float Side = 500;

    private const float Hub = Side / 2;
    private const float BandOuter = 218;
    private const float BandInner = 170;
    private const int Steps = 10;

    private static readonly Vector2 Square = new(Side);

    public static Sprite Face => Artist.Draw("DialFace", Square, p =>
    {
        var housing = Circle(Hub, Hub, 244) & Box(0, 0, Side, Hub + 44);
        p.Solid(housing, Palette.Steel);
        p.Flat(Circle(Hub, Hub, 229) & Box(0, 0, Side, Hub + 28), Palette.Navy);
        p.Radiate(Circle(Hub, Hub, BandInner) & housing & Box(0, 0, Side, Hub + 28), Hub, Hub, BandInner,
            Palette.Slate.Lighter(0.1f), Palette.Navy);
        for (var step = 0; step < Steps; step++)
        {
            p.Fill(Segment(step).Turn(-90, Hub, Hub), Color.Lerp(Palette.Ink, ColorOf(step), 0.24f));
        }

        // The bound is inclusive, so ten segments get 21 ticks, 9 degrees apart from -90 to 90.
        // Even ticks are longer and fall on the borders of segments.
        for (var tick = 0; tick <= 2 * Steps; tick++)
        {
            var mark = Box(Hub - 2, Hub - BandInner + 8, 4, tick % 2 == 0 ? 16 : 8, 2);
            p.Fill(mark.Turn(tick * 90f / Steps - 90, Hub, Hub), tick % 2 == 0 ? Palette.Mist : Palette.Muted);
        }
    });

    /// <summary>The lit segments. They start at the top, as a radial fill does, and are shown turned.</summary>
    public static Sprite Band => Artist.Draw("DialBand", Square, p =>
    {
        for (var step = 0; step < Steps; step++)
        {
            var (inner, outer) = (ColorOf(step).Deeper(0.15f), ColorOf(step).Lighter(0.4f));
            p.Radiate(Segment(step), Hub, Hub, BandOuter, inner, inner, inner, inner, outer);
        }
    });

    /// <summary>Points to the left from its middle.</summary>
    public static Sprite Needle => Artist.Draw("DialNeedle", new Vector2(400, 80), p =>
    {
        p.Solid(Area("M12 39 L200 29 H236 V49 H200Z").Grow(2), Palette.Alert);
        p.Solid(Circle(200, 39, 28), Palette.Steel);
        p.Emboss(Circle(200, 39, 12), Palette.Slate);
    });

    /// <summary>
    /// A segment spans 18 degrees less 0.7 at both ends: step 1 runs from 18.7 to 35.3. Taking away
    /// the inner circle leaves a piece of a ring.
    /// </summary>
    private static Shape Segment(int step)
    {
        const float Degrees = 180f / Steps;
        return Wedge(Hub, Hub, BandOuter, step * Degrees + 0.7f, (step + 1) * Degrees - 0.7f)
            - Circle(Hub, Hub, BandInner);
    }

    /// <summary>
    /// Either half has its own blend: steps 0 and 5 give 0, steps 4 and 9 give 1. The 1f keeps the
    /// division from being cut to whole numbers, so step 1 gives 0.25.
    /// </summary>
    private static Color ColorOf(int step) => step < Steps / 2
        ? Color.Lerp(Palette.Cash, Palette.Go, step / (Steps / 2 - 1f))
        : Color.Lerp(Palette.Gold, Palette.Alert, (step - Steps / 2) / (Steps / 2 - 1f));
}
