using Tallowspire.CourseRace.Sim;

namespace Tallowspire.Playtest.Soak.Course;

/// <summary>One course race after another in the real window, retried from the result.</summary>
internal static class CourseRaceTrial
{
    private const int LookedAtFrames = 10 * Time.TicksPerSecond + 30;

    public static void Run(int races, Report report)
    {
        report.Heading($"Course game, {races} races in a row");
        RacesInARow.Run(races, report, () => CourseTestGame.InLobby(), static game => game.Host, Race, LookAtResult);
    }

    /// <summary>
    /// A race on the same course each time, cleared or broken away from, and retried from its result: the two counts
    /// are then taken on the same screen, with the same course behind it.
    /// </summary>
    private static void Race(CourseTestGame game, int race)
    {
        if (race == 0)
        {
            game.PressWhenShown("SceneLobby/Start");
            game.WaitForRace();
        }
        else
        {
            game.PressWhenShown("PopupResult/Retry");
            game.RunUntil(() => game.Main.m_State == GameMain.GameState.Retry && !game.IsCovered);
        }

        var breaksAway = race % 3 == 2;
        game.HoldLever(breaksAway ? 1 : 0);
        game.DriveUntilResult(breaksAway ? static _ => 1 : CourseDrive.CarefulDriver);
    }

    /// <summary>
    /// The result is looked at for ten seconds of frames, in which the card frees what no frame has drawn: drawn only
    /// every few ticks, the races leave it no frame to tell the unused from the used.
    /// </summary>
    private static void LookAtResult(CourseTestGame game, Action draw)
    {
        game.Host.Release(Vector2.Zero);
        for (var frame = 0; frame < LookedAtFrames; frame++)
        {
            game.Host.Tick();
            draw();
        }
    }
}
