/*
 * Checks that the packaged courses pass CourseContent's own check, and that data naming a missing
 * scene or a lane with too few points is refused. The check takes a lookup from scene name to
 * track, which lets a test slip in a faulty track.
 */
using Tallowspire.Content.Course;
using Tallowspire.Content.Course.Tables;
using Tallowspire.CourseRace.Sim;
using Tallowspire.CourseRace.Sim.Data;
using Tallowspire.CourseSim;

namespace Tallowspire.Tests.Content.Course;

public sealed class CourseContentTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void ThePackagedCoursesAllHaveASceneAndTheirDataIsCheckedWhenItIsRead()
    {
        Assert.Empty(CourseContent.Faults(CourseFigures.LoadData(), CourseContent.SceneTrack));

        CourseTables.Install();

        Assert.NotEmpty(Assets.Load<GameData>(GameData.AssetName)!.m_Course);
    }

    /// <summary>
    /// The first row's point count plays no part, as its scene goes to the real lookup. With one
    /// point the refusal names lane 0, with two it names lane 1.
    /// </summary>
    [Theory]
    [InlineData("course_nowhere", 0, "Course 3: there is no course scene called \"course_nowhere\".")]
    [InlineData("course_short", 1, "Course 3: lane 0 of \"course_short\" has 1 point(s)")]
    [InlineData("course_short", 2, "Course 3: lane 1 of \"course_short\" has 2 point(s)")]
    public void ACourseWithoutASceneOrWithALaneOfFewerThanTwoPointsIsRefusedWithItsCourse(
        string scene, int points, string message)
    {
        // The faulty course is second in the list but has id 3, so the message must go by id.
        // Course 0 is sound and must not be mentioned.
        var data = new GameData { m_Course = [new() { id = 0, scene = "course_meadow" }, new() { id = 3, scene = scene }] };
        var faulty = new SceneObject("Track").Add(new BezierTrack());
        faulty.UpdatePath([.. Enumerable.Repeat(Vector3.One, points)]);

        var refusal = Assert.Throws<InvalidDataException>(() => CourseContent.Checked(data, name =>
            name == "course_short" ? faulty : CourseContent.SceneTrack(name)));

        Assert.Contains(message, refusal.Message);
        Assert.DoesNotContain("Course 0", refusal.Message);
    }
}
