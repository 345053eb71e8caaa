/*
 * Paints a portrait's head from a Look: hair style, colours and a set of features. DrawHead runs
 * the steps from back to front, and they share fixed coordinates in the 100-unit square, with the
 * face centred on x 50. Features are tested one by one, so several can show at once and the order
 * of the tests decides which lies on top. Moving the head or the eyes means moving the hair,
 * glasses and hats along with them.
 */
using static Tallowspire.Content.Sprites.Palette;
using static Tallowspire.Content.Sprites.Shape;

namespace Tallowspire.Content.Sprites;

public static partial class Portraits
{
    /// <summary>
    /// Used for the skin and again for the shade along the chin. It spans x 25 to 75 and y 22 to
    /// 79, which the hair and hats are drawn to fit.
    /// </summary>
    private static Shape Head =>
        Area("M50 22 C68 22 75 34 75 52 C75 70 64 79 50 79 C36 79 25 70 25 52 C25 34 32 22 50 22Z");

    private static void DrawHead(Painter p, Look look)
    {
        // Null means that nothing of this style shows behind the head. The hair here is slightly
        // darker than the fringe, which sets it back.
        if (HairBehind(look.Hair) is { } behind)
        {
            p.Solid(behind, look.HairColor.Deeper(0.1f));
        }

        p.Flat(Box(42, 72, 16, 14, 7), look.Skin.Deeper(0.15f));
        p.Flat(Circle(24.5f, 55, 5).Paired(), look.Skin.Deeper(0.06f));
        // Painted over the neck and ears, so that only their outer parts stick out.
        p.Flat(Head, look.Skin);
        p.Rim(Head, -3, look.Skin.Deeper(0.09f));
        DrawFace(p, look);
        if (Fringe(look.Hair) is { } fringe)
        {
            p.Solid(fringe, look.HairColor);
        }

        // Eyewear follows the fringe, so goggles lie on the hair; hats then cover both, and the
        // headset's band goes over the hat.
        DrawEyewear(p, look);
        DrawHat(p, look);
        DrawOnEars(p, look);
    }

    /// <summary>
    /// A style without a case, such as Short or Bald, has nothing behind the head.
    /// </summary>
    private static Shape? HairBehind(Hair hair) => hair switch
    {
        Hair.Curls => Circle(50, 40, 27) | Circle(50, 17, 10).Around(11, 50, 40),
        Hair.Bob => Area("M50 16 C80 16 84 44 83 70 Q76 78 66 75 H34 Q24 78 17 70 C16 44 20 16 50 16Z"),
        Hair.Long => Area("M50 16 C84 16 80 50 85 78 Q80 93 64 86 V70 H36 V86 Q20 93 15 78 C20 50 16 16 50 16Z"),
        Hair.Bun => Circle(50, 16, 11),
        Hair.Puffs => Circle(23, 25, 14).Paired(),
        Hair.Plaits => (Circle(21, 62, 7) | Circle(19, 72, 6.5f) | Oval(18, 83, 5, 7)).Paired(),
        Hair.Ponytail => Area("M62 22 C74 4 96 16 90 42 Q86 56 91 68 C74 66 76 44 70 36Z"),
        _ => null,
    };

    /// <summary>
    /// Only Bald returns null. Bun, Puffs and Plaits share the last shape, and so would a new style
    /// until it gets a case.
    /// </summary>
    private static Shape? Fringe(Hair hair) => hair switch
    {
        Hair.Bald => null,
        Hair.Short => Area("M24 50 C19 8 81 8 76 50 Q71 45 70 36 Q50 40 30 36 Q29 45 24 50Z"),
        Hair.Quiff => Area("M24 50 C19 30 24 20 34 16 Q52 6 74 12 Q73 18 70 21 Q81 30 76 50 L69 34 Q50 38 31 33Z"),
        Hair.Spikes => Area("M24 49 L17 28 27 29 26 14 39 20 48 7 57 19 73 12 72 28 83 28 76 49 69 35 50 39 31 35Z"),
        Hair.Curls => (Circle(29, 33, 8) | Circle(42, 27, 9)).Paired(),
        Hair.Bob => Area("M23 58 C15 4 85 4 77 58 L71 40 Q50 37 29 40Z"),
        Hair.Long or Hair.Ponytail => Area("M23 54 C16 5 84 5 77 54 Q70 44 63 30 Q48 44 29 42Z"),
        _ => Area("M24 52 C17 7 83 7 76 52 Q72 38 50 30 Q28 38 24 52Z"),
    };

    private static void DrawFace(Painter p, Look look)
    {
        p.Fill(Oval(33, 62, 5, 3.2f).Paired(), Alert.WithAlpha(0.3f));
        if (look.Has(Features.Beard))
        {
            p.Flat(Area("M25 56 Q29 65 38 62 H62 Q71 65 75 56 C78 94 22 94 25 56Z"), look.HairColor);
            // Clears a patch of skin in the beard, so that the mouth painted later does not lie on
            // hair.
            p.Fill(Oval(50, 68, 11, 8), look.Skin);
        }

        if (look.Has(Features.Freckles))
        {
            p.Fill((Circle(31, 61, 1) | Circle(35, 63, 1) | Circle(36, 60, 1)).Paired(), look.Skin.Deeper(0.45f));
        }

        DrawEye(p, 39, look.Has(Features.Laugh));
        // Laughing shuts both eyes, a wink only this one at x 61.
        DrawEye(p, 61, look.Has(Features.Laugh) || look.Has(Features.Wink));
        // Mixing the hair colour half with ink keeps the brows visible on fair hair.
        p.Fill(Line("M34 45 Q39 42 43 44", 2.2f).Paired(), Color.Lerp(look.HairColor, Ink, 0.5f));
        DrawMouth(p, look);
        // The nose comes after the mouth, so that it overlaps the top of a moustache.
        p.Fill(Oval(50, 59, 3.4f, 2.4f), look.Skin.Deeper(0.2f));
    }

    private static void DrawEye(Painter p, float x, bool isShut)
    {
        if (isShut)
        {
            // The arc is drawn around x 0 and then moved to the eye. Its control point lies above
            // its ends, so it bulges upward as a laughing eye does.
            p.Fill(Line("M-4.5 55 Q0 48 4.5 55", 2.8f).Move(x, 0), Ink);
            return;
        }

        p.Fill(Oval(x, 53, 3.7f, 4.8f), Ink);
        // Shifted to the right in both eyes, not mirrored, so that they seem lit from the same
        // side.
        p.Fill(Circle(x + 1.2f, 51.2f, 1.5f), Color.White);
    }

    private static void DrawMouth(Painter p, Look look)
    {
        if (look.Has(Features.Grin))
        {
            var mouth = Area("M41 65 H59 C58 78 42 78 41 65Z");
            // The slightly grown ink shape is both the dark of the mouth and its rim; tongue and
            // teeth are clipped to the shape inside it.
            p.Fill(mouth.Grow(1), Ink);
            p.Inside(mouth, () =>
            {
                p.Fill(Oval(50, 75, 6, 4), Alert);
                p.Fill(Box(40, 64, 20, 4.2f), Color.White);
            });
        }
        else
        {
            p.Fill(Line("M43 67 Q50 74 57 67", 2.5f), Ink);
        }

        if (look.Has(Features.Moustache))
        {
            var moustache = Area("M50 61 Q43 58 39 63 Q37 65 34 63 Q39 71 50 65Z").Paired();
            // A thin rim of 1.1 made by hand, lighter than the outline that Flat would add.
            p.Fill(moustache.Grow(1.1f), Ink);
            p.Fill(moustache, look.HairColor);
        }
    }

    private static void DrawEyewear(Painter p, Look look)
    {
        if (look.Has(Features.Glasses))
        {
            var lenses = Circle(38.5f, 53, 8.6f) | Circle(61.5f, 53, 8.6f);
            p.Gloss(lenses, 0.15f);
            p.Fill(lenses.Edge(2), Ink);
            p.Fill(Line("M25 51 H29 M48 52 H52 M71 51 H75", 2), Ink);
        }

        if (look.Has(Features.Shades))
        {
            p.Fill(Area("M26 47 H50 V51 H47 C47 63 28 63 28 51 H26Z").Paired().Grow(0.8f), Ink);
            var glint = Line("M33 55 L37 50", 2);
            // The second glint is a moved copy, not a mirrored one, so both reflections lean the
            // same way.
            p.Gloss(glint | glint.Move(25, 0), 0.7f);
        }

        if (look.Has(Features.Goggles))
        {
            // Strap and lenses sit around y 30, up on the forehead, and leave the eyes at y 53
            // free.
            p.Flat(Box(23, 28, 54, 7, 3), Wood);
            p.Flat(Circle(39.5f, 30, 8).Paired(), Gold);
            p.Fill(Circle(39.5f, 30, 5.5f).Paired(), Cash.Lighter(0.7f), Info);
        }
    }

    private static void DrawHat(Painter p, Look look)
    {
        if (look.Has(Features.Headband))
        {
            p.Flat(Line("M26 39 Q50 27 74 39", 6), look.Suit);
        }

        if (look.Has(Features.Cap))
        {
            p.Solid(Area("M23 38 C21 3 79 3 77 38Z"), look.Suit);
            // The brim follows the crown, to cover its lower edge.
            p.Solid(Area("M18 41 Q50 24 82 41 Q50 38 18 41Z").Grow(1.6f), look.Suit.Deeper(0.2f));
            p.Fill(Star(50, 22, 6, 2.8f), Color.White);
        }

        if (look.Has(Features.Beanie))
        {
            p.Solid(Area("M24 36 C22 6 78 6 76 36Z"), look.Suit);
            p.Solid(Circle(50, 12, 6) | Box(22, 30, 56, 10, 5), Paper);
        }

        if (look.Has(Features.WideHat))
        {
            p.Solid(Area("M29 34 Q29 8 41 11 Q50 16 59 11 Q71 8 71 34Z"), look.Suit);
            p.Fill(Box(29, 25, 42, 8), Alert);
            // Comes last, because the brim has to cover the foot of the crown and the lower edge
            // of the band.
            p.Solid(Area("M9 27 Q24 36 50 33 Q76 36 91 27 Q88 42 50 40 Q12 42 9 27Z"), look.Suit);
        }
    }

    private static void DrawOnEars(Painter p, Look look)
    {
        if (look.Has(Features.Earrings))
        {
            p.Flat(Circle(23, 63, 2.6f).Paired(), Gold);
        }

        if (look.Has(Features.Headset))
        {
            p.Flat(Line("M22 48 C18 8 82 8 78 48", 3.5f), Paper);
            p.Fill(Line("M22 60 Q24 72 34 72", 2.4f) | Oval(35, 72, 4, 3), Ink);
            // The cups are painted last and hide the ends of the band and the start of the
            // microphone's arm, which exists on the left side only.
            p.Solid(Box(15, 44, 11, 20, 5).Paired(), Alert);
        }
    }
}
