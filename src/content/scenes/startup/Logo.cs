/*
 * Draws the two-line logo from pen strokes instead of a font. Letter gives each character's path,
 * Word strings the strokes together, leans and centres them, and Picture lays both words on a
 * common slab before Raise gives each its thickness and face. The fills overlap, so their order
 * decides what stays visible.
 */
using static Tallowspire.Content.Sprites.Shape;

namespace Tallowspire.Content.Scenes.Startup;

/// <summary>The game's name in fat, leaning letters of its own, so that it looks the same whatever the fonts.</summary>
public static class Logo
{
    private const float Width = 640;
    private const float Pen = 27;
    private const float Spacing = 33;
    private const float Lean = 0.18f;
    private const float Zoom = 1.08f;
    /// <summary>
    /// Used for the slab as well as the letters, so that the slab reaches as far down as their
    /// sides.
    /// </summary>
    private const int Depth = 12;

    public static Sprite Picture => Artist.Draw(nameof(Logo), new Vector2(Width, 310), p =>
    {
        var (upper, lower) = (Word("TALLOW", 36), Word("SPIRE", 168));
        var both = upper | lower;
        // The trapezoid closes the gaps between and beside the words. The white fill beneath is 6
        // wider, which leaves a white outline around the ink.
        var slab = both.Grow(12) | both.Move(0, Depth).Grow(12) | Area("M100 40 H550 L500 250 H140Z");
        p.Fill(slab.Grow(6), Color.White);
        p.Fill(slab, Palette.Ink);
        Raise(p, upper, Palette.Gold.Lighter(0.55f), Palette.Gold, Palette.Amber);
        Raise(p, lower, Color.White, Palette.Paper, Palette.Info.Lighter(0.45f));
    });

    private static void Raise(Painter p, Shape word, Color top, Color middle, Color bottom)
    {
        // Copies go down from 12 to 2 in steps of 2 and merge into a solid side; the face must
        // come last to cover them.
        for (var drop = Depth; drop > 0; drop -= 2)
        {
            p.Fill(word.Move(0, drop), bottom.Deeper(0.34f));
        }

        p.Fill(word, top, middle, bottom);
        p.Rim(word, 4, Color.White.WithAlpha(0.85f));
    }

    private static Shape Word(string letters, float top)
    {
        List<Shape> strokes = [];
        var x = 0f;
        foreach (var (path, width, tuck) in letters.Select(Letter))
        {
            strokes.Add(Line(path, Pen).Move(x, 0));
            // A positive tuck pulls the next letter in: after T it starts at 54 + 33 - 14 = 73.
            x += width + Spacing - tuck;
        }

        // Centring uses the bounds after the slant, which moves them sideways. The word must not
        // be empty, as Aggregate has no seed here.
        var word = strokes.Aggregate((all, stroke) => all | stroke).Slant(Lean).Scale(Zoom, 0, 0);
        return word.Move(Width / 2 - word.Bounds.MidX, top);
    }

    /// <summary>The pen's way through a letter 76 high, its width, and how far the next may move in.</summary>
    private static (string Path, float Width, float Tuck) Letter(char letter) => letter switch
    {
        'T' => ("M0 0 H54 M27 0 V76", 54, 14),
        'A' => ("M0 76 L29 0 L58 76 M10 58 H48", 58, -2),
        'L' => ("M0 0 V76 H38", 38, 0),
        'O' => ("M29 0 C68 0 68 76 29 76 C-10 76 -10 0 29 0Z", 58, 0),
        'W' => ("M0 0 L19 76 L45 18 L71 76 L90 0", 90, 0),
        'S' => ("M48 6 C14 -12 -22 24 25 38 C72 52 36 88 0 70", 50, -3),
        'P' => ("M0 76 V0 H24 C58 0 58 46 24 46 H0", 50, -2),
        'I' => ("M0 0 V76", 0, -4),
        'R' => ("M0 76 V0 H24 C57 0 57 43 24 43 H0 M26 45 L50 76", 50, -3),
        _ => ("M44 0 H0 V76 H44 M0 38 H36", 44, 0),
    };
}
