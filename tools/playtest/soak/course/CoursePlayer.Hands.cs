using Tallowspire.CourseRace.Sim;

namespace Tallowspire.Playtest.Soak.Course;

internal sealed partial class CoursePlayer
{
    private const int LongestDriveTicks = 40 * Time.TicksPerSecond;
    private const int LongestWaitTicks = 4 * Time.TicksPerSecond;

    private static readonly TimeSpan[] Spans =
    [
        TimeSpan.Zero, TimeSpan.FromSeconds(3), TimeSpan.FromSeconds(40), TimeSpan.FromMinutes(6),
        TimeSpan.FromHours(3), TimeSpan.FromDays(1), TimeSpan.FromDays(2), TimeSpan.FromDays(400),
    ];

    /// <summary>The buttons that lead on, toward a race and through it.</summary>
    private static readonly string[] WaysOn =
    [
        "SceneLobby/Start", "PopupResult/Next", "PopupResult/Retry", "PopupResult/Continue", "PopupResult/Leave",
        "PopupDailyReward/Claim", "PopupTutorial/Ok", "PopupConfirm/Ok", "PopupConfirm/No",
    ];

    private static GameMain? Main => GameMain.s_GameMain;

    /// <summary>Does something that makes sense, without which the game would never get far.</summary>
    private void PlayOn()
    {
        if (Main is { m_State: GameMain.GameState.Play, m_Car: not null } && !Game.IsCovered)
        {
            Drive();
        }
        else if (WaysOn.SelectMany(Game.FindAll).Where(Game.CanPress).ToArray() is [_, ..] ways)
        {
            hands.Press(Pick(ways));
        }
        else
        {
            Note("watch");
            Host.Tick(random.Next(LongestWaitTicks));
        }
    }

    /// <summary>Holds the lever in one of several ways: full, not at all, by the bends, or at random.</summary>
    private void Drive()
    {
        var (style, height) = (random.Next(4), (float)random.NextDouble());
        Note($"drive in the {style switch { 0 => "full", 1 => "idle", 2 => "careful", _ => "wild" }} way");
        var ticks = random.Next(LongestDriveTicks);
        if (style == 1)
        {
            Host.Tick(ticks);
            return;
        }

        Game.HoldLever(style == 0 ? 1 : height);
        for (; ticks > 0 && Main is { m_State: GameMain.GameState.Play, m_Car: { } car }; ticks--)
        {
            var wanted = style switch
            {
                0 => 1,
                2 => CourseDrive.CarefulDriver(car),
                _ => OneIn(30) ? (float)random.NextDouble() : height,
            };
            height = wanted;
            Host.Move(Game.LeverPoint(height));
            Host.Tick();
        }

        if (!OneIn(5))
        {
            Host.Release(Input.PointerPosition);
        }
    }

    private void HoldDown() => hands.HoldDown(targets.Choose());

    /// <summary>Half the time the way is clear again; a slow reply is rarer, as each costs a real time-out.</summary>
    private void ChangeServer()
    {
        var fault = random.Next(12) switch
        {
            < 6 => ServerFault.None,
            6 => ServerFault.Slow,
            7 or 8 => ServerFault.Stopped,
            9 => ServerFault.ErrorStatus,
            10 => ServerFault.NotEnvelope,
            _ => ServerFault.CutShort,
        };
        Note($"the server's way: {fault}");
        World.Switch.Fault = fault;
        invariants.Spoil(fault);
    }

    /// <summary>The player does not wait for the lobby, so the start gets its share of presses too.</summary>
    private void Restart()
    {
        var (away, kill) = (Pick(Spans), !Host.World.IsQuitRequested && OneIn(2));
        Note($"{(kill ? "kill" : "quit")}, and start again after {away}");
        Reach.Restarts++;
        World.AwaitReplies();
        Host.Restart(away, kill);
        invariants.Restarted();
    }
}
