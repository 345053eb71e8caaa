/*
 * Turns a word into flat bars on a mesh, as strokes over a grid of points. Write looks up each
 * letter's strokes, shifts their points by a running corner and has Bar lay a quad between each
 * two neighbours, which Lean slants. A letter without an entry in the table, such as any in lower
 * case, throws.
 */
namespace Tallowspire.Content.Scenery.Construction;

/// <summary>Slanted block capitals for the signs round a track.</summary>
internal static class Lettering
{
    private const float GridWidth = 4;
    private const float GridHeight = 6;
    private const float Advance = 6.4f;
    /// <summary>
    /// Half the thickness of a bar, since Bar goes this far to either side of its line.
    /// </summary>
    private const float Weight = 0.72f;
    private const float Slant = 0.16f;

    /// <summary>Strokes, parted by spaces, through points of one digit across and one up.</summary>
    private static readonly Dictionary<char, string> Strokes = new()
    {
        [' '] = "",
        ['>'] = "063300",
        ['A'] = "000516364540 0242",
        ['B'] = "00063645443303 3342413000",
        ['E'] = "40000646 0333",
        ['F'] = "000646 0333",
        ['G'] = "4616050110404333",
        ['I'] = "2026 1030 1636",
        ['L'] = "060040",
        ['N'] = "00064046",
        ['O'] = "100105163645413010",
        ['P'] = "00063645433202",
        ['R'] = "00063645443303 2340",
        ['S'] = "46160504133342413000",
        ['T'] = "2026 0646",
        ['U'] = "060110304146",
        ['W'] = "0600234046",
    };

    /// <summary>Writes a word on a face that looks to the front.</summary>
    public static void Write(this MeshBuilder mesh, string text, Vector3 centre, float height, Paint paint)
    {
        // Half the word's size, negated, so that the word is centred; the last letter adds its
        // width but no gap.
        var corner = -new Vector2((text.Length - 1) * Advance + GridWidth, GridHeight) / 2;
        // Bars along the top and bottom stick out by Weight, so 6 + 2 * 0.72 = 7.44 units fill the
        // height.
        using var scope = mesh.At(centre, 0, height / (GridHeight + 2 * Weight));
        foreach (var letter in text)
        {
            foreach (var stroke in Strokes[letter].Split(' '))
            {
                // "2026" gives (2, 0) and (2, 6), an upright. ToArray reads the corner before it
                // moves on.
                var points = stroke.Chunk(2).Select(
                    pair => corner + new Vector2(pair[0] - '0', pair[1] - '0')).ToArray();
                for (var i = 1; i < points.Length; i++)
                {
                    Bar(mesh, points[i - 1], points[i], paint);
                }
            }

            corner.X += Advance;
        }
    }

    private static void Bar(MeshBuilder mesh, Vector2 from, Vector2 to, Paint paint)
    {
        var along = (to - from).Normalized() * Weight;
        var left = new Vector2(-along.Y, along.X);
        // Upright and level bars run on by 0.576 to fill the corners where they meet; slanting
        // ones only by 0.252.
        var overhang = along.X * along.Y == 0 ? along * 0.8f : along * 0.35f;
        var (start, end) = (from - overhang, to + overhang);
        mesh.Quad(Lean(start - left), Lean(start + left), Lean(end + left), Lean(end - left), paint);
    }

    /// <summary>
    /// Heights are measured from the word's middle, so the top leans right as far as the foot leans
    /// left.
    /// </summary>
    private static Vector3 Lean(Vector2 point) => new(point.X + point.Y * Slant, point.Y, 0);
}
