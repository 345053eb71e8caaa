/*
 * Holds the fixed shape of each listed course as an outline built once. CourseScenes takes the
 * scene names it registers from All, and CoursePictures goes from a scene name through Find to the
 * points it draws. A course in All also needs a world of the same name in CourseWorlds, since
 * building its scene throws without one.
 */
using Tallowspire.Content.Scenery.Construction;

namespace Tallowspire.Content.Course;

/// <summary>
/// The course outlines, by the names of their scenes. A positive radius bends left. Every course but the meadow has
/// hairpins of 20 to 30 where a full lever breaks away; the meadow is wide enough for a beginner's full lever.
/// </summary>
public static class CourseOutlines
{
    public static readonly CourseOutline Meadow = new(
        "course_meadow", 0.45f, new(85, -55, 46), new(92, 58, 40), new(0, 100, -40), new(-92, 58, 42), new(-85, -55, 46));

    public static readonly CourseOutline Harbour = new(
        "course_harbour",
        0.5f,
        new(100, -62, 28),
        new(104, 42, 25),
        new(32, 74, -24),
        new(-42, 100, 26),
        new(-104, 22, 24),
        new(-82, -66, 30));

    /// <summary>
    /// The points run clockwise with north up, so the outer corners have negative radii; the point
    /// at (0, 30), with 24, bends back to the left.
    /// </summary>
    public static readonly CourseOutline Canyon = new(
        "course_canyon",
        0.5f,
        new(-88, -62, -26),
        new(-98, 52, -22),
        new(0, 30, 24),
        new(94, 62, -24),
        new(72, -58, -28));

    public static readonly CourseOutline Glacier = new(
        "course_glacier",
        0.4f,
        new(-78, -66, -28),
        new(-98, 60, -24),
        new(5, 118, -30),
        new(102, 52, -22),
        new(112, -30, 20),
        new(52, -72, -26));

    public static readonly CourseOutline Citadel = new(
        "course_citadel",
        0.5f,
        new(96, -70, 24),
        new(110, 10, 25),
        new(50, 40, -27),
        new(70, 100, 25),
        new(-60, 96, 26),
        new(-40, 20, -27),
        new(-100, -10, 24),
        new(-90, -72, 28));

    public static readonly CourseOutline Orchard = new(
        "course_orchard",
        0.5f,
        new(100, -60, 30),
        new(96, 70, 26),
        new(-20, 66, 25),
        new(-30, 0, -25),
        new(-100, -20, 24),
        new(-70, -74, 30));

    public static readonly CourseOutline Dunes = new(
        "course_dunes",
        0.45f,
        new(-90, -56, -30),
        new(-110, 40, -26),
        new(-40, 96, -24),
        new(20, 40, 22),
        new(96, 76, -24),
        new(100, -40, -25),
        new(30, -66, 26));

    public static readonly CourseOutline Summit = new(
        "course_summit",
        0.5f,
        new(90, -76, 22),
        new(120, 0, 22),
        new(70, 66, 24),
        new(20, 30, -26),
        new(-30, 104, 22),
        new(-110, 60, 23),
        new(-90, -40, 24),
        new(-20, -40, -27));

    /// <summary>
    /// Stays below the fields it lists: static initialisers run in textual order, and an outline
    /// declared further down would enter as null. The position also picks the ground colour in
    /// CoursePictures, so a course inserted midway recolours those after it.
    /// </summary>
    public static IReadOnlyList<CourseOutline> All { get; } =
        [Meadow, Harbour, Canyon, Glacier, Citadel, Orchard, Dunes, Summit];

    /// <summary>
    /// Names must match exactly, case included; a scene not listed, such as the lesson's course,
    /// gives null.
    /// </summary>
    public static CourseOutline? Find(string name) => All.FirstOrDefault(outline => outline.Name == name);
}
