/*
 * Plays the course game through the buttons of its panels, from the title into a first race, its
 * result and the next race, on one game that the class creates and disposes.
 */
using Tallowspire.Content.Course;
using Tallowspire.CourseRace.Screens;
using Tallowspire.CourseRace.Sim;
using static Tallowspire.CourseRace.Sim.CourseDrive;

namespace Tallowspire.Tests.Content.Course;

/// <summary>The course game from its title scene on, played through the pointer.</summary>
public sealed class TitleJourneyTests : IDisposable
{
    private readonly CourseLobbyGame game = new(fromTitle: true);

    public void Dispose() => game.Dispose();

    [Fact]
    public void FromTheTitleTheLobbyLeadsToACourseItsResultAndTheNextCourse()
    {
        Assert.DoesNotContain(Scenes.Roots, static root => root.Name == CourseTitle.SceneName);
        Assert.True(game.Panels.IsActive(nameof(SceneLobby)));

        game.Click(game.Panel<SceneLobby>(), "Start");
        game.UntilRaceStarts();
        Assert.Equal(0, game.Main.m_SelectTrackId);
        game.DriveToResult(CarefulDriver);
        var result = game.Panel<PopupResult>();
        // The result panel moves through steps, and Next is clicked only once the missions step is
        // reached.
        game.Host.RunUntil(() => result.m_Step == PopupResult.StepMissions);

        game.Click(result, "Next");
        game.UntilRaceStarts();
        Assert.Equal(1, game.Main.m_SelectTrackId);
        // The first course's record must still be there after the second race has begun.
        Assert.True(game.Main.GetTrackRecord(0) > 0);
    }
}
