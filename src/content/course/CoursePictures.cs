/*
 * Draws a course's list picture from the same outline that shapes its scene. Picture goes from the
 * table's row to the scene name and its outline, and Road turns that outline into a closed path
 * fitted to the tile, which is then stroked several times.
 */
using System.Globalization;
using System.Text;
using Tallowspire.CourseRace.Screens;
using Tallowspire.CourseRace.Sim;
using static Tallowspire.Content.Sprites.Shape;

namespace Tallowspire.Content.Course;

/// <summary>The stage pictures of the course list: each course's road seen from above, on its own ground.</summary>
public static class CoursePictures
{
    private const float Side = 100;
    /// <summary>
    /// Leaves 72 of the 100 units for the road's middle line, so that half the widest stroke, 6.5,
    /// still ends inside the tile.
    /// </summary>
    private const float Inset = 14;
    private const int Samples = 10;

    private static readonly Color[] Grounds =
    [
        Color.Hex(0x7BD36A), Color.Hex(0x6CC4D8), Color.Hex(0xE0B46A), Color.Hex(0xCFE4F4), Color.Hex(0x9AD07A),
    ];

    /// <summary>The picture of a course of the course table, or null when its scene has no outline.</summary>
    public static Sprite? Picture(int courseId)
    {
        var scene = TableManager.Instance.GetCourse(courseId, 0, false)?.scene;
        if (scene is null || CourseOutlines.Find(scene) is not { } outline)
        {
            return null;
        }

        // The colours repeat after five: Orchard, at index 5, shares the first with Meadow.
        var ground = Grounds[(CourseOutlines.All.ToList().IndexOf(outline) % Grounds.Length + Grounds.Length)
            % Grounds.Length];
        var road = Road(outline);
        return Artist.Square("coursepicture_" + scene, 150, p =>
        {
            p.Solid(Box(2, 2, 96, 96, 18), ground);
            p.Gloss(Box(2, 2, 96, 40, 18), 0.18f);
            // Widest first, each stroke covering the middle of the last: 13 under 9 leaves a pale
            // rim of 2 on either side.
            p.Fill(Line(road, 13), Palette.Paper);
            p.Fill(Line(road, 9), Palette.Rubber);
            p.Fill(Line(road, 1.2f), Palette.Paper.WithAlpha(0.6f));
        });
    }

    /// <summary>The road's middle line as a path in the square of the icons, north up.</summary>
    private static string Road(CourseOutline outline)
    {
        var points = new List<Vector2>();
        var spans = outline.Points;
        for (var i = 0; i < spans.Count; i++)
        {
            // The remainder joins the last point back to the first.
            var (from, to) = (spans[i], spans[(i + 1) % spans.Count]);
            // Both spans at a point take their handles from its one direction c, so they meet
            // without a kink.
            var samples = BezierTrack.Bezier(Samples, from.p, from.p + from.c * from.d1, to.p, to.p - to.c * to.d2);
            points.AddRange(samples.Take(Samples).Select(static point => new Vector2(point.X, point.Z)));
        }

        var (min, max) = (points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max));
        // The longer extent sets the scale for both axes, which keeps the shape: 200 by 150 gives
        // 0.36 and a drawing of 72 by 54.
        var scale = (Side - 2 * Inset) / MathF.Max(max.X - min.X, max.Y - min.Y);
        var middle = (min + max) / 2;
        var path = new StringBuilder();
        foreach (var (point, i) in points.Select((point, i) => (point, i)))
        {
            var x = Side / 2 + (point.X - middle.X) * scale;
            // Subtracted because the picture's y grows downwards while north is up.
            var y = Side / 2 - (point.Y - middle.Y) * scale;
            // The invariant culture keeps the decimal point; a comma from the system's language
            // would spoil the path.
            path.Append(i == 0 ? 'M' : 'L').Append(x.ToString("0.##", CultureInfo.InvariantCulture)).Append(' ')
                .Append(y.ToString("0.##", CultureInfo.InvariantCulture)).Append(' ');
        }

        return path.Append('Z').ToString();
    }
}
