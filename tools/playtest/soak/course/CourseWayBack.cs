/*
 * Brings the game from any state to a lobby that is proven to take input. Walk looks at the game
 * afresh on each step and does one thing: restart, pause, leave what is open, or try the lobby.
 * Leave and TakesInput need not succeed, since the next step starts from whatever state they left.
 * Running out of steps is the failure.
 */
using Tallowspire.CourseRace.Screens;
using Tallowspire.CourseRace.Sim;

namespace Tallowspire.Playtest.Soak.Course;

/// <summary>A sensible player who takes over wherever the course game stands, and makes for its lobby.</summary>
internal sealed class CourseWayBack(CourseWorld world, bool givesUp, Action<string> note)
{
    private const int MostSteps = 400;
    private const float PauseSeconds = 0.5f;

    /// <summary>What closes a notice or leaves a race, before the back key is tried.</summary>
    private static readonly string[] Exits =
    [
        "PopupConfirm/No", "PopupConfirm/Ok", "PopupTutorial/Ok", "PopupDailyReward/Claim", "PopupResult/Leave",
        "PopupPause/Leave",
    ];

    private CourseTestGame Game => world.Game;

    private static GameMain? Main => GameMain.s_GameMain;

    /// <summary>
    /// The lobby must be the only panel open, so a popup on top of it still counts as something to
    /// leave.
    /// </summary>
    private bool IsLobbyClear => Main is { IsAlive: true, m_State: GameMain.GameState.Lobby, m_StartingUp: false }
        && !Game.IsCovered && Game.Panels.m_SceneList.Count == 1 && Game.Panels.IsActive(GameMain.SceneLobbyName);

    /// <exception cref="SoakFailure">There is no way, or the lobby at its end takes no input.</exception>
    public void Walk()
    {
        // The random player may stop with the lever still held, which would otherwise carry over
        // into the walk.
        world.Host.Release(Vector2.Zero);
        for (var step = 0; step < MostSteps; step++)
        {
            // Checked first, because a game that has asked to quit has to be started again before
            // anything else can be pressed.
            if (world.Host.World.IsQuitRequested)
            {
                note("start again");
                world.AwaitReplies();
                world.Host.Restart();
            }
            else if (Main is not { IsAlive: true } main || SPManager.s_SPManager is null || main.m_StartingUp
                || Game.IsCovered)
            {
                // Nothing can be pressed while the game starts up or is covered, so time is let
                // pass; this too uses up a step.
                Game.Run(PauseSeconds);
            }
            else if (!IsLobbyClear)
            {
                Leave(main);
            }
            else if (TakesInput())
            {
                return;
            }
        }

        throw new SoakFailure(
            IsLobbyClear ? "The lobby takes no input." : "There is no way back to the lobby.",
            $"In {Scenes.CurrentName}, state {Main?.m_State}, open: "
                + string.Join(", ", SPManager.s_SPManager?.m_SceneList.Keys.ToArray() ?? []));
    }

    private void Leave(GameMain main)
    {
        // A player who gives up, or a race already paused, goes on to the exits and the back key
        // instead.
        if (main.m_State == GameMain.GameState.Play && !givesUp && main.m_Car is not null
            && !Game.Panels.IsActive(GameMain.PopupPauseName))
        {
            note("drive to the end");
            Game.HoldLever(0.7f);
            // Drives for five seconds of ticks at most, then lets Walk look again, so a longer
            // race takes several steps.
            for (var tick = 0; tick < 5 * Time.TicksPerSecond && main.m_State == GameMain.GameState.Play; tick++)
            {
                if (main.m_Car is { } car)
                {
                    world.Host.Move(Game.LeverPoint(CourseDrive.CarefulDriver(car)));
                }

                world.Host.Tick();
            }

            Game.ReleaseLever();
        }
        else if (Exits.SelectMany(Game.FindAll).FirstOrDefault(Game.CanPress) is { } exit)
        {
            // The order of Exits decides: with both buttons of a confirmation pressable, No is
            // pressed before Ok.
            note($"press {exit}");
            Game.Click(exit.ScreenCenter());
        }
        else
        {
            note("back");
            Game.Back();
        }
    }

    /// <summary>A press opens the options, and the back key closes them again.</summary>
    private bool TakesInput()
    {
        if (Game.FindAll("SceneLobby/Options").FirstOrDefault(Game.CanPress) is not { } options)
        {
            Game.Run(PauseSeconds);
            return false;
        }

        note("press the options");
        Game.Click(options.ScreenCenter());
        Game.RunUntil(() => !Game.IsCovered, 10);
        if (!Game.Panels.IsActive("SceneOption"))
        {
            // No failure yet: Walk tries again while it has steps left.
            return false;
        }

        Game.Back();
        Game.RunUntil(() => !Game.IsCovered, 10);
        // Closing the options is not enough; the lobby must also be clear again, or Walk goes on.
        return !Game.Panels.IsActive("SceneOption") && IsLobbyClear;
    }
}
