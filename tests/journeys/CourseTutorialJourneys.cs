using Tallowspire.Content.Course;
using Tallowspire.CourseRace.Screens;
using Tallowspire.CourseRace.Sim;

namespace Tallowspire.Tests.Journeys;

/// <summary>The lesson of the lever on its own course, played through the pointer as its developer scene starts it.
/// </summary>
public sealed class CourseTutorialJourneys
{
    [Fact]
    public void TheLessonIsPlayedThroughWithTheLeverAndLeavesForTheLobby()
    {
        using var game = InLesson(layout: 1);
        var tutorial = Tutorial.Instance!;

        // The slides: the car stands at the drive's start while they play.
        game.RunUntil(() => Shown("slotcar") && Shown("mission0"));
        Assert.Equal(0, game.Main.m_ControllerType);
        Assert.Equal(Tutorial.SlowStart, Tutorial.Distance(game.Main.m_Car!), 0.5f);
        game.Press("slotcar/Go");

        // The first drive stands still until the lever is held, and runs slowly while it is.
        game.RunUntil(() => Shown("text_touch") && Shown("tip1"));
        var car = game.Main.m_Car!;
        var before = Tutorial.Distance(car);
        game.Run(1);
        Assert.Equal((0f, before), (Time.Scale, Tutorial.Distance(car)));
        game.HoldLever(1);
        game.Run(1.5f);
        Assert.Equal(1, Time.Scale);
        Assert.False(Shown("text_touch"));
        Assert.True(Tutorial.Distance(car) > before);
        Assert.Equal(Tutorial.SlowLever, car.m_Lever, 0.01f);
        game.ReleaseLever();
        game.Run(0.5f);
        Assert.Equal(0, Time.Scale);
        Assert.True(Shown("text_touch"));

        // Held through the bend at the slow lever, then flat out into it from further back: off the road.
        game.HoldLever(1);
        var brokeAt = DriveUntil(game, () => Shown("railout"));
        Assert.InRange(Assert.Single(brokeAt), Tutorial.SlowStart, Tutorial.SlowEnd);
        Assert.True(Shown("mission2") || Shown("tip2_2"));
        Assert.False(game.Panels.IsActive(GameMain.PopupResultName));
        game.ReleaseLever();
        game.Press("railout/Next");

        // The third drive: flat out, frozen until the lever is pulled below half, then slowly through the bend.
        game.RunUntil(() => Shown("fastfinger") && !game.IsCovered);
        game.HoldLever(1);
        game.RunUntil(() => Shown("slowdown"), 20);
        game.Run(1);
        Assert.Equal(0, Time.Scale);
        Assert.True(game.Main.m_BlendLevelPosition > Tutorial.EaseLever);
        game.MoveLever(0.2f);
        Assert.Empty(DriveUntil(game, () => Shown("complete")));
        game.ReleaseLever();
        Assert.True(Shown("tip3_2") && Shown("tip1"));

        game.Press("complete/Ok");
        game.WaitForLobby();
        Assert.Equal(1, game.Main.m_ControllerType);
        Assert.False(tutorial.m_TutorialPlay);
        Assert.True(tutorial.m_TutorialComplete);
        Assert.All(tutorial.m_TutorialObject, item => Assert.False(item!.IsActive));
        Assert.Equal(1, LocalPrefs.GetInt("tutorial_complete", 0));
        Assert.Equal(1, Time.Scale);
    }

    [Fact]
    public void ClosingTheLessonMidDriveLeavesForTheLobbyWithThePlayersLayout()
    {
        using var game = InLesson(layout: 1);
        game.Main.m_TutorialTest = true;
        game.RunUntil(() => Shown("slotcar"));
        Assert.Equal(0, game.Main.m_ControllerType);
        game.Press("button_close");

        game.WaitForLobby();

        Assert.Equal(1, game.Main.m_ControllerType);
        Assert.Equal(1, Time.Scale);
        Assert.Equal(-1, game.Main.FixedLeverPosition);
        Assert.False(Tutorial.Instance!.m_TutorialPlay);
    }

    private static CourseTestGame InLesson(int layout)
    {
        var game = CourseTestGame.InLobby();
        game.Main.m_ControllerType = layout;
        game.Main.StartRoutine(game.Main.LoadingAndPlayTutorial(TutorialCourse.SceneName, false));
        game.RunUntil(() => Tutorial.Instance!.m_TutorialPlay && !game.IsCovered, 60);
        return game;
    }

    private static bool Shown(string name) =>
        Tutorial.Instance!.m_TutorialObject.Any(item => item is { IsActiveInWorld: true } && item.Name == name);

    /// <summary>Lets the lesson run with the lever held until the condition; the distances of every break-away.
    /// </summary>
    private static List<float> DriveUntil(CourseTestGame game, Func<bool> condition)
    {
        var breaks = new List<float>();
        var wasOff = false;
        game.RunUntil(
            () =>
            {
                if (game.Main.m_Car is { } car && car.IsBrakeaway() != wasOff)
                {
                    wasOff = car.IsBrakeaway();
                    if (wasOff)
                    {
                        breaks.Add(Tutorial.Distance(car));
                    }
                }

                return condition();
            },
            60);
        return breaks;
    }
}
