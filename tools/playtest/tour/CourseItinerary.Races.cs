using Tallowspire.Content;
using Tallowspire.Content.Course;
using Tallowspire.CourseRace.Screens;
using Tallowspire.CourseRace.Sim;
using static Tallowspire.CourseRace.Sim.CourseDrive;

namespace Tallowspire.Playtest.Tour;

public static partial class CourseItinerary
{
    /// <summary>Metres ahead of the player's start at which a stalled car waits to be run into.</summary>
    private const float StalledCarAhead = 30;

    private const float CrashLever = 0.6f;

    /// <summary>A lever so low that the car creeps and runs out of time.</summary>
    private const float CreepLever = 0.05f;

    /// <summary>The result forms of the first course, the pause, then every later course to its break-away and a
    /// crash.</summary>
    private static CourseLeg Races => new(CourseLobby.SceneName,
    [
        Visit("lobby-returning", game => game.WaitForLobbyReal(), game => game.CloseStartNotices()),
        new("course1-countdown", game =>
        {
            game.PressWhenShown("SceneLobby/Start");
            Countdown(game);
        }),
        new("course1-race", game =>
        {
            game.WaitForRace();
            game.HoldLever(0);
            DriveFor(game, CarefulDriver, 6);
        }),
        Visit("result-clear-record", game => DriveToResult(game, CarefulDriver), ResultShown),
        Visit("result-missions", game => game.RunUntil(() => Result(game).m_Step == PopupResult.StepMissions)),
        Visit("result-clear", Retry, game => DriveToResult(game, Careful(static radius => 11 * MathF.Sqrt(radius))),
            ResultShown),
        Visit("result-time-out", Retry, game => DriveToResult(game, Fixed(CreepLever), 200), ResultShown),
        Visit("pause", Retry, game =>
        {
            game.HoldLever(0.5f);
            game.Run(2);
            game.ReleaseLever();
        }, Press("SceneIngame/Pause")),
        Visit("lobby-from-pause", Press("PopupPause/Leave"), game => game.WaitForLobbyReal()),
        .. Enumerable.Range(1, CourseCount.Value - 1).SelectMany(CourseStops),
        Visit("lobby-after-races", LeaveRace),
        Visit("garage-mission-ready", Press("SceneLobby/Garage", "SceneCar/Tab1", "SceneCar/Car2")),
        Visit("garage-claimed", Press("SceneCar/Unlock"),
            game => game.RunUntilReal(() => game.Main.IsHaveCar(2) && !game.IsCovered)),
    ]);

    /// <summary>A challenge played through: a stage cleared, one failed and retried, the last, and the ranking.
    /// </summary>
    private static CourseLeg Challenge => new(CourseLobby.SceneName,
    [
        Visit("challenge-list", game => game.WaitForLobbyReal(), game => game.CloseStartNotices(), OpenChallenge,
            Press("SceneLobby/Challenge")),
        new("challenge-countdown", game =>
        {
            game.PressWhenShown("SceneChallenge/ChallengeStart");
            Countdown(game);
        }),
        Visit("challenge-first-stage-failed", game => game.WaitForRace(), CrashIntoAStalledCar, ResultShown),
        Visit("challenge-stage-clear", Press("PopupResult/Retry"), WaitForRetriedStage,
            game => DriveToResult(game, CarefulDriver), ResultShown),
        Visit("challenge-stage-failed", Press("PopupResult/NextStage"), game => game.WaitForRace(),
            game => DriveToResult(game, Full), ResultShown),
        Visit("challenge-car-won", Press("PopupResult/Retry"), FinishChallenge,
            game => game.RunUntil(() => game.Panels.IsActive(nameof(PopupMissionComplete)))),
        Visit("challenge-final", CloseMissions),
        Visit("challenge-list-cleared", Press("PopupResult/ChallengeList"),
            game => game.RunUntilReal(() => game.Panels.IsActive(GameMain.SceneChallengeName) && !game.IsCovered)),
        Visit("ranking", Press("SceneChallenge/ChallengeRank"),
            game => game.RunUntilReal(() => game.Panels.IsActive(nameof(PopupRanking)) && !game.IsCovered)),
        Visit("ranking-scrolled", ScrollRanking),
    ]);

    /// <summary>A game with no server: the result says that it is offline, and a break-away offers no continue.
    /// </summary>
    private static CourseLeg Offline => new(CourseLobby.SceneName,
    [
        Visit("result-offline", game => game.WaitForLobbyReal(), game => game.CloseStartNotices(),
            Press("SceneLobby/Start"), game => game.WaitForRace(), game => DriveToResult(game, CarefulDriver),
            ResultShown),
        Visit("result-offline-break-away", CloseMissions, Press("PopupResult/Next"), game => game.WaitForRace(),
            game => DriveToResult(game, Full), ResultShown),
    ], GameMain.NoServer);

    /// <summary>The courses of the game's course table, read from a world that is started for it alone.</summary>
    private static readonly Lazy<int> CourseCount = new(static () =>
    {
        using var host = new HeadlessHost(static () => GameContent.Install(World.Current));
        return TableManager.Instance.m_Course.Count;
    });

    /// <summary>The first stage races on the first course, where a full lever keeps to the road: it fails on a car
    /// stalled ahead.</summary>
    private static void CrashIntoAStalledCar(CourseTestGame game)
    {
        StallACarAhead(game);
        DriveToResult(game, Fixed(CrashLever));
    }

    /// <summary>A retried stage waits at its start for the touch that the lever's hold is.</summary>
    private static void WaitForRetriedStage(CourseTestGame game) =>
        game.RunUntilReal(() => game.Main.m_State is GameMain.GameState.Play or GameMain.GameState.Retry
            && !game.IsCovered);

    /// <summary>The first challenge opens on the stars of the first two courses.</summary>
    private static void OpenChallenge(CourseTestGame game)
    {
        game.Main.m_TrackStar.AddRange([3, 3]);
        game.Main.m_OpenChallenge.Add(TableManager.Instance.m_Challenge.Keys.First());
        ((SceneLobby)game.Panels.GetScene(GameMain.SceneLobbyName)!).UpdateChallenge();
    }

    /// <summary>Drives the challenge's stages from where it stands until its final result.</summary>
    private static void FinishChallenge(CourseTestGame game)
    {
        for (var stage = 0; ; stage++)
        {
            if (stage > 4)
            {
                throw new InvalidOperationException("The challenge never came to its final result.");
            }

            WaitForRetriedStage(game);
            DriveToResult(game, CarefulDriver);
            game.RunUntil(() => Result(game).m_ChallengeResult!.IsActiveInWorld);
            if (Result(game).m_ClearChallengeFinal!.IsActiveInWorld)
            {
                return;
            }

            game.PressWhenShown("PopupResult/NextStage");
        }
    }

    private static void ScrollRanking(CourseTestGame game)
    {
        var list = ((PopupRanking)game.Panels.GetScene(nameof(PopupRanking))!).m_ScrollRect.Widget;
        for (var turn = 0; turn < 6; turn++)
        {
            game.Host.Wheel(list.ScreenCenter(), -1);
            game.Run(0.2f);
        }
    }

    /// <summary>Back to the lobby: from a race under way through its pause, else from the result it comes to.
    /// </summary>
    private static void LeaveRace(CourseTestGame game)
    {
        if (game.Main is { m_State: GameMain.GameState.Play, m_Car: { } car } && !car.IsBrakeaway())
        {
            game.ReleaseLever();
            game.PressWhenShown("SceneIngame/Pause");
            game.PressWhenShown("PopupPause/Leave");
            game.WaitForLobbyReal();
        }
        else if (game.Main.m_State != GameMain.GameState.Lobby)
        {
            LeaveResult(game);
        }
    }

    private static void LeaveResult(CourseTestGame game)
    {
        game.ReleaseLever();
        game.WaitForResult();
        game.Run(0.1f);
        if (Result(game) is { m_Step: PopupResult.StepTitle, m_StepTime: PopupResult.WaitsForPlayer })
        {
            DeclineContinue(game);
        }

        CloseMissions(game);
        game.PressWhenShown("PopupResult/Leave");
        game.WaitForLobbyReal();
    }

    /// <summary>A course chosen from the list: its countdown, the race, the break-away and the result, and a crash
    /// into a car stalled ahead on the retry. The first break-away's result offers a continue.</summary>
    private static CourseStop[] CourseStops(int course) =>
    [
        new($"course{course + 1}-countdown", game =>
        {
            ChooseCourse(game, course);
            Countdown(game);
        }),
        new($"course{course + 1}-race", game =>
        {
            game.WaitForRace();
            game.HoldLever(0.5f);
            DriveFor(game, Fixed(0.5f), 4);
        }),
        new($"course{course + 1}-break-away", game =>
        {
            game.MoveLever(1);
            game.RunUntil(() => game.Main.m_Car!.IsBrakeaway(), 90);
            DriveFor(game, Full, 0.6f);
        }),
        Visit(course == 1 ? "result-continue-offer" : $"course{course + 1}-result", game =>
        {
            game.ReleaseLever();
            game.WaitForResult();
        }, game => game.RunUntil(() => Result(game).m_Step == PopupResult.StepTitle)),
        .. course == 1 ? [Visit("result-break-away", DeclineContinue, ResultShown)] : Array.Empty<CourseStop>(),
        new($"course{course + 1}-crash", game =>
        {
            Retry(game);
            game.RunUntilReal(() => game.Main.m_State == GameMain.GameState.Retry && !game.IsCovered);
            var crashes = game.Main.m_CrashCount;
            StallACarAhead(game);
            game.HoldLever(CrashLever);
            game.RunUntil(() => game.Main.m_CrashCount > crashes, 30);
            DriveFor(game, Fixed(CrashLever), 0.5f);
        }),
        .. course == 1
            ? [
                Visit("result-crash", game => game.ReleaseLever(), game => game.WaitForResult()),
                Visit("mission-complete", BreakAwayUntilAMissionIsComplete),
            ]
            : Array.Empty<CourseStop>(),
    ];

    /// <summary>Leaves the race or result on show for the lobby, and starts the course from the course list.</summary>
    private static void ChooseCourse(CourseTestGame game, int course)
    {
        LeaveRace(game);
        OpenCourses(game, course);
        game.PressWhenShown("SceneLobby/Stages");
        var card = Scenes.FindAll<UIStageSlot>().Single(slot => slot.m_Id == course).Widget;
        ScrollInto(game, card, ((SceneStage)game.Panels.GetScene(nameof(SceneStage))!).Widget);
        game.Click(card.ScreenCenter());
    }

    private static void Countdown(CourseTestGame game)
    {
        game.RunUntilReal(() => game.Main.m_State == GameMain.GameState.Ready && !game.IsCovered);
        game.Run(0.8f);
    }

    /// <summary>Keeps the lever where a policy wants it for so many seconds of the race.</summary>
    private static void DriveFor(CourseTestGame game, Func<Car, float> policy, float seconds)
    {
        for (var tick = 0; tick < seconds * Time.TicksPerSecond; tick++)
        {
            if (game.Main is { m_Car: { } car, m_State: GameMain.GameState.Play })
            {
                game.Host.Move(game.LeverPoint(policy(car)));
            }

            game.Host.Tick();
        }
    }

    private static void DriveToResult(CourseTestGame game, Func<Car, float> policy, float limitSeconds = 150)
    {
        game.HoldLever(policy(game.Main.m_Car!));
        game.DriveUntilResult(policy, limitSeconds);
    }

    /// <summary>The result has passed its title and shows the race's figures.</summary>
    private static void ResultShown(CourseTestGame game)
    {
        game.RunUntil(() => Result(game).m_Step >= PopupResult.StepResult);
        CloseQuestions(game);
    }

    /// <summary>A good drive asks whether the player likes the game: the tour answers no.</summary>
    private static void CloseQuestions(CourseTestGame game)
    {
        game.Run(LingerSeconds);
        while (game.Panels.IsActive(GameMain.PopupConfirmName))
        {
            game.PressWhenShown("PopupConfirm/No");
        }
    }

    /// <summary>Retries from the result; a continue on offer is declined first.</summary>
    private static void Retry(CourseTestGame game)
    {
        if (Result(game) is { m_Step: PopupResult.StepTitle, m_StepTime: PopupResult.WaitsForPlayer })
        {
            DeclineContinue(game);
        }

        CloseMissions(game);
        game.PressWhenShown("PopupResult/Retry");
        game.RunUntilReal(() => game.Main.m_State == GameMain.GameState.Retry && !game.IsCovered);
    }

    private static void DeclineContinue(CourseTestGame game)
    {
        var declines = game.Panels.GetController(GameMain.PopupResultName)!.Owner
            .GetAllInChildren<Button>()
            .Where(button => button.Widget.IsActiveInWorld && button.Owner.GetAllInChildren<Label>()
                .Any(label => label.Text == StringUtil.GetIngameText("label_nothanks")));
        game.Click(declines.First(button => game.CanPress(button.Widget)));
    }

    /// <summary>Waits until the result shows its missions, and closes each mission that the race completed.
    /// </summary>
    private static void CloseMissions(CourseTestGame game)
    {
        game.RunUntil(() => Result(game).m_Step == PopupResult.StepMissions);
        game.Run(LingerSeconds);
        while (game.Panels.IsActive(nameof(PopupMissionComplete)))
        {
            game.PressWhenShown("PopupMissionComplete/Close");
            game.Run(LingerSeconds);
        }
    }

    /// <summary>Flies off the course again until the result says that a mission is complete.</summary>
    private static void BreakAwayUntilAMissionIsComplete(CourseTestGame game)
    {
        for (var race = 0; ; race++)
        {
            if (Result(game) is { m_Step: PopupResult.StepTitle, m_StepTime: PopupResult.WaitsForPlayer })
            {
                DeclineContinue(game);
            }

            game.RunUntil(() => Result(game).m_Step == PopupResult.StepMissions);
            game.Run(LingerSeconds);
            if (game.Panels.IsActive(nameof(PopupMissionComplete)))
            {
                return;
            }

            if (race > 6)
            {
                throw new InvalidOperationException("No race completed a mission.");
            }

            game.PressWhenShown("PopupResult/Retry");
            game.RunUntilReal(() => game.Main.m_State == GameMain.GameState.Retry && !game.IsCovered);
            game.HoldLever(1);
            game.DriveUntilResult(Full);
        }
    }

    private static PopupResult Result(CourseTestGame game) =>
        (PopupResult)game.Panels.GetController(GameMain.PopupResultName)!;

    /// <summary>The courses before this one count as cleared, as the list shows them once their times are kept.
    /// </summary>
    private static void OpenCourses(CourseTestGame game, int course)
    {
        var records = game.Main.m_TrackRecord;
        while (records.Count < course)
        {
            records.Add(30);
        }
    }

    private static void ScrollInto(CourseTestGame game, Widget row, Widget list)
    {
        for (var turns = 0; !game.CanPress(row); turns++)
        {
            if (turns > 20)
            {
                throw new InvalidOperationException($"{row.Name} never came into view.");
            }

            game.Host.Wheel(list.ScreenCenter(), -1);
            game.Run(0.3f);
        }
    }

    /// <summary>A course car standing on the player's lane a little ahead of the start.</summary>
    private static void StallACarAhead(CourseTestGame game)
    {
        var player = game.Main.m_Car!;
        var stalled = Scenes.Add(game.Main.m_CarPrefab!()).Get<Car>()!;
        stalled.Init(0, 1, true, player.m_TrackIndex, false, null, player.m_StartPosition + StalledCarAhead, null,
            0, 50, 50, 50, 50, 1, 0, false);
        stalled.m_AISpeed = 0;
    }
}
