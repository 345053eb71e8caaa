using Tallowspire.Content.Scenery.Construction;

namespace Tallowspire.Content.Course;

/// <summary>
/// The lesson's course: a long straight down to one tight left bend, where a full lever breaks away and a lever
/// under half holds the road, and a wide, easy way back round. The race starts halfway down that straight.
/// </summary>
public static class TutorialCourse
{
    public const string SceneName = "course_tutorial";

    public static readonly CourseOutline Outline = new(
        SceneName, 0.5f, new(-180, -40, 40), new(170, -40, 12), new(60, -12, -16), new(14, 80, 30), new(-180, 80, 30));
}
