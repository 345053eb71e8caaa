/*
 * Loads the car tuning bench in a headless host and works it through TestPlay's click methods, its
 * slider and a real pointer click. The host is given a set-up that installs the course scenes, the
 * car template and the bench's scene. Open then loads the bench, lets it settle and returns the
 * TestPlay whose fields the tests read. Scene changes and button states are checked only after
 * further ticks.
 */
using Tallowspire.Content.Course;
using Tallowspire.Content.Course.Cars;
using Tallowspire.CourseRace.Sim;
using Tallowspire.CourseRace.Tools;

namespace Tallowspire.Tests.Content.Course;

/// <summary>The car tuning bench, built and driven headless as "--scene CarTest" builds it.</summary>
public sealed class CarTestSceneTests : IDisposable
{
    private readonly HeadlessHost host = new(static () =>
    {
        CourseScenes.Install();
        CourseCarTemplate.Install();
        CarTestScene.Install();
    });

    public void Dispose() => host.Dispose();

    [Fact]
    public void StepsStayWithinTheirListsAndAStageChangeOnlyChangesTheName()
    {
        var bench = Open();
        var last = CourseScenes.Names.Count - 1;

        // Down at the first and up at the last stay put; the camera set-up keeps to 0..4 and the lane to 0..1.
        foreach (var (step, type, times, expected) in new (Action<int> Step, int Type, int Times, Func<int> Value)[]
        {
            (bench.ClickStageChange, 0, 1, () => bench.m_StageIndex),
            (bench.ClickStageChange, 1, last + 3, () => bench.m_StageIndex - last),
            (bench.ClickCourseIndexChange, 1, 9, () => bench.m_CourseIndex - TestPlay.LastCourseIndex),
            (bench.ClickCourseIndexChange, 0, 9, () => bench.m_CourseIndex),
            (bench.ClickTrackIndexChange, 1, 3, () => bench.m_TrackIndex - TestPlay.LastTrackIndex),
            (bench.ClickTrackIndexChange, 0, 3, () => bench.m_TrackIndex),
            (bench.ClickCarChange, 0, 2, () => bench.m_CarIndex),
            (bench.ClickCarChange, 1, 40, () => bench.m_CarIndex - (CourseCars.Names.Count - 1)),
        })
        {
            // Type 0 steps down and 1 steps up. The rows share one bench, so each starts where the
            // one before left it: nine steps down bring the course index back from its last value
            // to 0.
            for (var i = 0; i < times; i++)
            {
                step(type);
            }

            // Each value has the limit it should stop at subtracted, so 0 means that it was held
            // there. The stage gets last + 3 presses and must still end at last.
            Assert.Equal(0, expected());
        }

        Assert.Equal(CourseScenes.Names[^1], bench.m_TextStageName.Text);
        Assert.Equal(CourseCars.Names[^1], bench.m_TextCar.Text);
        Assert.Equal(("0", "0"), (bench.m_TextCourseIndex.Text, bench.m_TextTrackIndex.Text));
        host.Tick(5);
        // Stepping has altered only the label; the first course stays loaded until
        // ClickChangeScene is called.
        Assert.Equal(CourseScenes.Names[0], Scenes.CurrentName);

        bench.ClickChangeScene();
        host.Tick(5);
        Assert.Equal(CourseScenes.Names[^1], Scenes.CurrentName);
        Assert.NotNull(Gameplay.s_Gameplay);
        // The bench has to outlive the course scene that it replaces.
        Assert.True(bench.IsAlive);
    }

    [Fact]
    public void AFullLeverFliesOutOfABendAndContinuePutsTheCarBackWhereItLeft()
    {
        var bench = Open();
        // The canyon's hairpin is too tight for the bench's car at full speed.
        for (var i = 0; i < CourseScenes.Names.ToList().IndexOf("course_canyon"); i++)
        {
            // The stage starts at index 0, so as many steps up as the canyon's index select it.
            bench.ClickStageChange(1);
        }

        bench.ClickChangeScene();
        host.Tick(5);
        bench.ClickPlay();
        var car = bench.m_Car!;
        bench.m_Slider.Value = 1;
        Assert.Equal(1, car.m_Lever);

        // Pressed while the car drives, Continue leaves it as it is.
        host.Tick(60);
        // Taken right before the click with no tick in between, so the values must match exactly.
        var (distance, speed) = (car.m_Distance, car.m_Speed);
        bench.ClickContinue();
        Assert.Equal((distance, speed, Car.State.Drive), (car.m_Distance, car.m_Speed, car.m_State));
        Assert.StartsWith("LAP : ", bench.m_TextLap.Text);
        Assert.Matches(@"^SPEED : [1-9]\d*$", bench.m_TextSpeed.Text);

        // Gives the car at most 3600 ticks to leave the course; the check after the loop reports
        // how far it got if it never does.
        for (var i = 0; i < 60 * 60 && !car.IsBrakeaway(); i++)
        {
            host.Tick();
        }

        Assert.True(car.IsBrakeaway(), $"still on the course at {car.m_Distance}");
        var resume = Scenes.ActiveObjects().First(node => node.Name == "Continue").GetInChildren<Button>()!;
        host.Tick();
        Assert.True(resume.Interactable);
        // The timer's value when the car had just left. The thirty ticks spent off the course must
        // not count, so m_PlayTimer has to come back to this within 0.1.
        var left = car.m_EventTimer;
        host.Tick(30);
        bench.ClickContinue();
        host.Tick(2);

        Assert.True(car.IsDrive());
        Assert.False(resume.Interactable);
        Assert.Equal(1, car.m_Lever);
        Assert.Equal(left, car.m_PlayTimer, 0.1f);
        // The car must really stand on its lane at the distance it has recorded, not merely be in
        // the driving state.
        Assert.True(Vector3.Distance(car.GetTrackPosition(car.m_Distance, car.m_TrackIndex), car.Owner.Position) < 1);
    }

    [Fact]
    public void AClickOnAKeyStepsOnce()
    {
        var bench = Open();
        var up = Scenes.ActiveObjects().First(node => node.Name == "CourseUp");

        // A real pointer click instead of a method call: a key that reacted to both press and
        // release would leave the index at 2.
        host.Click(((Widget)up).ScreenCenter());
        host.Tick(2);

        Assert.Equal(1, bench.m_StageIndex);
        Assert.Equal(CourseScenes.Names[1], bench.m_TextStageName.Text);
    }

    private TestPlay Open()
    {
        // Also asserts the state that the tests build on: the first course is loaded, nothing is
        // still loading and the lever slider stands at its middle.
        Scenes.Load(CarTestScene.SceneName);
        host.Tick(5);
        var bench = Scenes.Find<TestPlay>()!;
        Assert.Equal(CourseScenes.Names[0], Scenes.CurrentName);
        Assert.NotNull(Gameplay.s_Gameplay);
        Assert.Null(bench.m_Loading);
        Assert.Equal(0.5f, bench.m_Slider.Value);
        return bench;
    }
}
