/*
 * Drives the lesson's course on the driving model and checks the scene and panel that present it.
 * The driving test takes a start, a lever and an eased lever from `Drives`, and builds its race
 * from `Lesson` for the line and `Figures` for the car's values, both resting on the same code and
 * tables as the game. The other two tests inspect the built scene, the course tables and the
 * lesson's panel for what the lesson relies on.
 */
using Tallowspire.Content.Course;
using Tallowspire.Content.Course.Panels;
using Tallowspire.Content.Course.Tables;
using Tallowspire.CourseRace.Screens;
using Tallowspire.CourseRace.Sim;
using Tallowspire.CourseRace.Sim.Data;

namespace Tallowspire.Tests.Content.Course;

/// <summary>The lesson's course on the real driving model, with the lesson's car: its one bend takes a lever under
/// half and throws out a full one, at each of the drives' starts.</summary>
public sealed class TutorialCourseTests
{
    /// <summary>
    /// Each row fills the theory's parameters in order. The first and third rows hold a full lever
    /// and are thrown out, the second stays slow throughout, and the last starts full and is saved
    /// by easing.
    /// </summary>
    public static TheoryData<float, float, float, bool> Drives => new()
    {
        // from, lever, lever after the lesson's easing point, breaks away in the bend
        { Tutorial.SlowStart, Tutorial.FullLever, Tutorial.FullLever, true },
        { Tutorial.SlowStart, Tutorial.SlowLever, Tutorial.SlowLever, false },
        { Tutorial.FlyStart, Tutorial.FullLever, Tutorial.FullLever, true },
        { Tutorial.EaseStart, Tutorial.FullLever, Tutorial.SlowLever, false },
    };

    [Theory]
    [MemberData(nameof(Drives))]
    public void TheBendBetweenTheChecksTakesOnlyASlowLever(float from, float lever, float eased, bool breaksAway)
    {
        using var race = new CourseDrive.Race(Lesson(), Figures(), lane: GameMain.PlayerSide, data: Tables());
        var car = race.Car;
        car.RetryPlay(from, false);

        // The drive ends at whichever comes first, the breakaway or the end of the slow stretch.
        while (!car.IsBrakeaway() && Tutorial.Distance(car) < Tutorial.SlowEnd)
        {
            // The lever is chosen anew on each tick from the car's own distance: `lever` before
            // the easing point, `eased` from that point on.
            race.Tick(c => Tutorial.Distance(c) < Tutorial.EasePoint ? lever : eased);
        }

        Assert.Equal(breaksAway, car.IsBrakeaway());
        if (breaksAway)
        {
            // A car thrown out before the bend would also satisfy the check above, so the place is
            // checked as well.
            Assert.InRange(Tutorial.Distance(car), Tutorial.EasePoint, Tutorial.SlowEnd);
        }
    }

    [Fact]
    public void TheLessonsCourseIsASceneOfItsOwnAndNoRaceOfTheTables()
    {
        var scene = CourseScenes.Build(TutorialCourse.SceneName);

        // The component is counted over all roots together, so a second one under another root
        // would fail too.
        Assert.Single(scene.SelectMany(root => root.GetAllInChildren<Gameplay>()));
        Assert.DoesNotContain(TutorialCourse.SceneName, CourseScenes.Names);
        Assert.DoesNotContain(Tables().m_Course, course => course.scene == TutorialCourse.SceneName);
    }

    [Fact]
    public void TheLessonsPanelHoldsEveryObjectItsScriptNamesTheFourDotsAndTheSlides()
    {
        using var game = new CourseLobbyGame();
        var lesson = Assert.Single(Scenes.FindAll<Tutorial>());
        string[] names =
        [
            "button_close", "slotcar", "snapshot_num3", "snapshot_num5", "clear", "mission0", "mission1", "mission2",
            "mission3_0", "mission3_1", "tip1", "tip2", "tip2_2", "tip3", "tip3_2", "tipback", "text_touch",
            "fastfinger", "slow", "fast", "slowdown", "railout", "complete",
        ];

        var held = lesson.m_TutorialObject.Select(static item => item!.Name).ToList();
        Assert.All(names, name => Assert.Contains(name, held));
        // Both arrays may have empty slots, so only the filled ones count: exactly four dots and
        // at least five slides.
        Assert.Equal(4, lesson.m_TutorialDot.Count(static dot => dot is not null));
        Assert.True(lesson.m_SlotCarDesc.Count(static slide => slide is not null) >= 5);
        Assert.All(TutorialPanel.Slides, text => Assert.False(string.IsNullOrEmpty(StringUtil.GetIngameText(text))));
    }

    /// <summary>
    /// The host lives only while the tables are installed and loaded. Callers use the returned data
    /// after it is disposed.
    /// </summary>
    private static GameData Tables()
    {
        using var host = new HeadlessHost(CourseTables.Install);
        return Assets.Load<GameData>(GameData.AssetName)!;
    }

    /// <summary>The course's line with the start that a race takes.</summary>
    private static CourseDrive.Course Lesson()
    {
        var outline = TutorialCourse.Outline;
        var laid = outline.NewTrack();
        var starts = outline.StartPoints();
        // The second start point is projected onto lane 0 to get the start as a distance along the
        // track, so the outline needs at least two start points.
        var start = laid.GetPosition(starts[1], 0);
        return new CourseDrive.Course(
            track =>
            {
                (track.m_Segment, track.m_SideTrackOffset) = (laid.m_Segment, laid.m_SideTrackOffset);
                // The points are replaced rather than added to, or the line would keep whatever
                // the given track already held.
                track.m_Points.Clear();
                track.m_Points.AddRange(laid.m_Points);
                // The path is updated last, once the segment, the offset and the points are all in
                // place.
                track.UpdatePath(track.m_Segment);
            },
            start,
            Laps: 3,
            Timeout: 0);
    }

    private static CourseDrive.Stats Figures()
    {
        var data = Tables();
        var course = data.m_Course.First(row => row.id == GameMain.TutorialCourseId);
        var car = data.m_Car.First(row => row.id == GameMain.DefaultCar);
        // Speed, acceleration, grip and brake are each the course's value plus the car's, while
        // the weight is the car's alone.
        return new(course.speed + car.speed, course.accel + car.accel, course.grip + car.grip,
            course.brake + car.brake, car.weight);
    }
}
