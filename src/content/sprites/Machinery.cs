/*
 * Draws the factory's scenery, its machines and the stages of a car. Unlike the icons, these
 * pictures have sizes of their own, and the painters work in those units from the top left, with y
 * down. The car pictures share one size and take their wheels from the two axle positions, while
 * the blueprint and the shell also share body and windows, so the stages line up when one replaces
 * another. The hall and the belt share a width for the same reason.
 */
using static Tallowspire.Content.Sprites.Shape;

namespace Tallowspire.Content.Sprites;

/// <summary>The factory's hall, its machines, and a car in each stage of its making.</summary>
public static class Machinery
{
    public const float HallWidth = 584;
    public const float HallHeight = 400;

    /// <summary>From one joint of a robot's arm to the next.</summary>
    public const float LinkLength = 104;

    /// <summary>The axles, from the middle of a car's picture; y is up.</summary>
    public static readonly Vector2 RearAxle = new(-82, -34);

    /// <inheritdoc cref="RearAxle"/>
    public static readonly Vector2 FrontAxle = new(84, -34);

    /// <summary>
    /// Where wall meets floor, measured from the top of the hall. The wall, the hazard band and the
    /// floor are all placed by it.
    /// </summary>
    private const float FloorLine = 282;

    private static readonly Vector2 CarSize = new(320, 140);
    private static readonly Color Wall = Color.Hex(0x5F6FC0);

    public static Sprite Hall => Artist.Draw(nameof(Hall), new Vector2(HallWidth, HallHeight), p =>
    {
        // The hall is painted from back to front. The wall's last row of bricks runs below the
        // floor line, so the floor has to come later to cover it.
        PaintWall(p);
        // Windows are 92 wide with gaps of 12, so the row runs from 142 to 442 and is centred on
        // 292, half the hall's width.
        foreach (var left in (ReadOnlySpan<float>)[142, 246, 350])
        {
            PaintWindow(p, left);
        }

        var floor = Box(0, FloorLine, HallWidth, HallHeight - FloorLine);
        p.Fill(floor, Palette.Steel.Deeper(0.2f), Palette.Mist);
        PaintHazardBand(p, Box(0, FloorLine - 16, HallWidth, 16));
        p.Fill(Area("M250 30 H334 L470 310 H114Z"), Color.White.WithAlpha(0.3f), Color.White.WithAlpha(0.04f));
        p.Blur(Oval(HallWidth / 2, 316, 170, 12), Palette.Ink.WithAlpha(0.4f), 6);
        // The beam overshoots the picture on the left, right and top, so only its lower edge, at y
        // 32, shows an ink line.
        p.Solid(Box(-10, -10, HallWidth + 20, 42), Palette.Slate);
        // Thirteen rivets, from x 22 to 562, leave the same margin of 22 at both ends.
        for (var x = 22f; x < HallWidth; x += 45)
        {
            p.Emboss(Circle(x, 16, 4), Palette.Steel);
        }
    });

    /// <summary>A scissor lift.</summary>
    public static Sprite Lift => Artist.Draw(nameof(Lift), new Vector2(330, 76), p =>
    {
        p.Flat(Line("M95 20 L235 60", 11), Palette.Steel.Deeper(0.2f));
        p.Flat(Line("M235 20 L95 60", 11), Palette.Steel);
        // The pivot lies exactly where the two bars cross, the midpoint of (95, 20) and (235, 60).
        // The base and platform that follow hide the ends of the bars.
        p.Solid(Circle(165, 40, 8), Palette.Gold);
        p.Solid(Box(70, 56, 190, 13, 5), Palette.Rubber);
        p.Solid(Box(8, 6, 314, 17, 6), Palette.Alert);
    });

    /// <summary>Lies along x, with a joint at each end.</summary>
    public static Sprite UpperArm => Artist.Draw(nameof(UpperArm), new Vector2(LinkLength + 60, 60), p =>
    {
        // The link runs from x 30 to 134 and leaves 30 free at either end. PaintJoint paints only
        // the joint at x 30.
        p.Solid(Line($"M30 30 h{LinkLength}", 28), Palette.Amber);
        p.Fill(Box(62, 26, 42, 7, 3), Palette.Amber.Deeper(0.3f));
        PaintJoint(p, 21);
    });

    /// <summary>Lies along x, from its joint to a welding torch.</summary>
    public static Sprite Forearm => Artist.Draw(nameof(Forearm), new Vector2(LinkLength + 60, 60), p =>
    {
        p.Solid(Area("M112 22 L154 28 V32 L112 38Z"), Palette.Steel);
        p.Solid(Line("M30 30 H104", 21), Palette.Gold);
        // The collar covers both the arm's rounded end and the root of the torch, so it is painted
        // after them.
        p.Solid(Box(102, 16, 18, 28, 5), Palette.Rubber);
        PaintJoint(p, 17);
    });

    public static Sprite Belt => Artist.Draw(nameof(Belt), new Vector2(HallWidth, 40), p =>
    {
        // Reaches past the picture on the left, right and bottom, so that only the top edge is
        // outlined.
        p.Solid(Box(-20, 5, HallWidth + 40, 50), Palette.Rubber);
        p.Fill(Box(0, 13, HallWidth, 27), Palette.Ink);
    });

    /// <summary>The drawing of a car that is yet to be built.</summary>
    public static Sprite Blueprint => Artist.Draw(nameof(Blueprint), CarSize, p =>
    {
        var light = Palette.Cash.Lighter(0.6f);
        p.Blur(Body.Edge(8), Palette.Cash, 4);
        p.Fill(Body, Palette.Cash.WithAlpha(0.35f));
        p.Inside(Body, () =>
        {
            // One loop draws upright and level lines, 20 apart. It counts across the width, so the
            // level lines beyond y 140 fall outside the picture.
            for (var line = 0f; line < CarSize.X; line += 20)
            {
                p.Fill(Box(line, 0, 1.5f, CarSize.Y) | Box(0, line, CarSize.X, 1.5f), light.WithAlpha(0.5f));
            }
        });
        p.Fill(Body.Edge(4) | Windows.Edge(3) | Wheels(26).Edge(4) | Wheels(9).Edge(3), light);
    });

    /// <summary>Bare metal, half painted, with no wheels.</summary>
    public static Sprite Shell => Artist.Draw(nameof(Shell), CarSize, p =>
    {
        p.Solid(Body, Palette.Steel);
        // Embosses the whole body again under a clip, instead of a cut-off piece of it, so that
        // the shading of the paint lines up with that of the metal. Emboss adds no second outline.
        p.Inside(Area("M0 0 H150 L112 140 H0Z"), () => p.Emboss(Body, Palette.Rare));
        p.Flat(Windows, Palette.Navy);
        p.Fill(Line("M165 62 V100 M232 60 L222 74 M176 68 h14", 2.5f), Palette.Ink.WithAlpha(0.55f));
        p.Flat(Oval(294, 76, 8, 6), Palette.Gold);
    });

    /// <summary>A finished car under a cloth, tied up like a present.</summary>
    public static Sprite WrappedCar => Artist.Draw(nameof(WrappedCar), CarSize, p =>
    {
        // The hem is eight scallops of 38, run from right to left: 312 - 304 = 8, back at the
        // starting x. Each t mirrors the curve before it, which makes the waves alternate.
        var cloth = Area("M8 116 Q8 72 34 66 L92 56 Q122 22 168 22 Q214 22 240 54 L286 62 Q312 68 312 116"
            + " q-19 8 -38 0 t-38 0 t-38 0 t-38 0 t-38 0 t-38 0 t-38 0 t-38 0Z");
        // Painted before the cloth, which hides the upper part of the wheels.
        p.Solid(Wheels(27), Palette.Rubber);
        p.Solid(cloth, Palette.Rare);
        p.Fill(Line("M92 62 Q84 88 90 108 M238 60 Q248 86 240 106 M40 74 Q34 90 38 106", 4), Palette.Rare.Deeper(0.2f));
        p.Flat(cloth & Box(152, 0, 28, CarSize.Y), Palette.Gold);
        // The bow is mirrored about x 166, the middle of the ribbon that runs from 152 to 180.
        p.Solid(Area("M166 28 Q130 -4 124 16 Q122 38 166 28Z").Paired(166), Palette.Gold);
        p.Solid(Circle(166, 27, 9), Palette.Amber);
    });

    /// <summary>
    /// The arches are cut with radius 33 around the axles, which leaves a gap of 7 around the
    /// blueprint's wheels of 26.
    /// </summary>
    private static Shape Body => Area(
        "M14 96 Q10 70 22 64 L14 46 H48 L54 62 L92 56 Q122 18 168 18 Q210 18 240 54 L286 62 Q308 68 306 96"
        + " Q306 104 296 104 H24 Q14 104 14 96Z") - Wheels(33);

    private static Shape Windows => Area("M110 56 Q130 31 160 30 V56Z M170 30 Q202 30 222 56 H170Z");

    private static Shape Wheels(float radius) => Wheel(RearAxle, radius) | Wheel(FrontAxle, radius);

    /// <summary>
    /// Turns an axle's offset from the middle, with y up, into picture coordinates with y down. The
    /// rear axle becomes (160 - 82, 70 + 34) = (78, 104).
    /// </summary>
    private static Shape Wheel(Vector2 axle, float radius) =>
        Circle(CarSize.X / 2 + axle.X, CarSize.Y / 2 - axle.Y, radius);

    private static void PaintJoint(Painter p, float radius)
    {
        p.Solid(Circle(30, 30, radius), Palette.Rubber);
        p.Emboss(Circle(30, 30, radius / 2), Palette.Steel);
    }

    private static void PaintWall(Painter p)
    {
        const float BrickWidth = 64;
        const float BrickHeight = 28;
        p.Fill(Box(0, 0, HallWidth, FloorLine), Wall.Deeper(0.25f), Wall);
        for (var course = 0; course * BrickHeight < FloorLine; course++)
        {
            // Odd courses start at -32, half a brick to the left, to give the usual bond; even
            // ones start at 0.
            for (var x = course % 2 * -BrickWidth / 2; x < HallWidth; x += BrickWidth)
            {
                p.Gloss(Box(x + 2, course * BrickHeight + 2, BrickWidth - 4, BrickHeight - 4, 4), 0.07f);
            }
        }
    }

    private static void PaintWindow(Painter p, float left)
    {
        // The upper box has corners of half its width, which makes an arch; the lower box squares
        // off the bottom again.
        var glass = Box(left, 52, 92, 100, 46) | Box(left, 100, 92, 52, 4);
        p.Flat(glass, Palette.Info);
        p.Fill(glass, Palette.Info.Lighter(0.2f), Palette.Info.Lighter(0.8f));
        p.Gloss(glass & Box(left + 44, 40, 20, 130).Turn(30, left + 46, 100), 0.35f);
        p.Fill(glass & (Box(left + 44, 0, 4, 200) | Box(left, 102, 92, 4)), Palette.Navy);
    }

    private static void PaintHazardBand(Painter p, Shape band)
    {
        p.Flat(band, Palette.Gold);
        p.Inside(band, () =>
        {
            for (var x = 0f; x < HallWidth + 20; x += 40)
            {
                p.Fill(Area($"M{x} {FloorLine - 16} h20 l-16 16 h-20Z"), Palette.Ink);
            }
        });
    }
}
