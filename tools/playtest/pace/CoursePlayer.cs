using Tallowspire.CourseRace.Screens;
using Tallowspire.CourseRace.Sim;

namespace Tallowspire.Playtest.Pace;

/// <summary>
/// Plays the course game from its first start on the game's own server, as a person does who keeps at it, never
/// pays and asks for no ad. Every deed is a press or a drag of the pointer where the screen shows it; each turn is
/// one look and at most one gesture.
/// </summary>
public sealed class CoursePlayer : IDisposable
{
    /// <summary>Comes on top of the half second that every press takes.</summary>
    private const float ThinkingSeconds = 0.6f;

    /// <summary>The time between two moves of the lever.</summary>
    private const float ReactionSeconds = 0.1f;

    /// <summary>Retries of a cleared course for its third star, before going on.</summary>
    private const int StarPatience = 3;

    /// <summary>Tries of a failed challenge stage before leaving the run.</summary>
    private const int StagePatience = 3;

    private const double StuckSeconds = 300;

    /// <summary>Looks in the garage for a car that is ready, before it is given up.</summary>
    private const int ClaimPatience = 40;

    private readonly LearningDriver driver;
    private readonly Dictionary<int, int> starTries = [];
    private readonly Dictionary<int, int> claimLooks = [];
    private int stageTries;
    private double lastProgress;

    public CoursePlayer(int seed)
    {
        Game = new CourseTestGame(server: "");
        Diary = new CourseDiary(Game);
        Popups = new CoursePopups(Game);
        driver = new LearningDriver(seed);
    }

    public CourseTestGame Game { get; }

    /// <summary>Whether a newly opened challenge is played once through; its stages are not needed for the courses.
    /// </summary>
    public bool PlaysChallenges { get; init; }

    public CourseDiary Diary { get; }

    /// <summary>How each popup that the player met was closed.</summary>
    public CoursePopups Popups { get; }

    /// <summary>Mission cars that were ready by the game's word, and that the garage never gave.</summary>
    public IEnumerable<int> CarsGivenUp => claimLooks.Where(pair => pair.Value >= ClaimPatience).Select(pair => pair.Key);

    private GameMain Main => Game.Main;

    private SPManager Panels => Game.Panels;

    public void PlayUntil(Func<CourseDiary, bool> isOver)
    {
        Game.WaitForLobbyReal();
        while (!isOver(Diary))
        {
            var races = Diary.Races.Count;
            TakeTurn();
            lastProgress = Diary.Races.Count > races ? Diary.Now : lastProgress;
            if (Diary.Now - lastProgress > StuckSeconds)
            {
                throw new InvalidOperationException(
                    $"Stuck in front of: {string.Join(" | ", Game.ShownTexts.Where(text => text != "").Take(30))}");
            }
        }
    }

    public void Dispose() => Game.Dispose();

    private void TakeTurn()
    {
        if (!Game.IsCovered && Popups.CloseTop())
        {
            return;
        }

        // A retry waits on the road for a touch of the lever.
        if (Main.m_State is GameMain.GameState.Play or GameMain.GameState.Retry && !Game.IsCovered
            && Main.m_Car is not null && !Panels.IsActive(GameMain.PopupResultName))
        {
            Race();
            return;
        }

        if (Game.IsCovered || Main.m_State is GameMain.GameState.Loading or GameMain.GameState.Ready)
        {
            // A scene loads or a reply is awaited: both take wall time, so the clock goes at its own pace.
            WaitReal(0.25f);
            return;
        }

        Game.Run(ThinkingSeconds);
        _ = LeaveResult() || ClaimMissionCar() || (PlaysChallenges && PlayChallenge()) || StartCourse();
    }

    private void WaitReal(float seconds)
    {
        for (var i = 0; i < seconds * Time.TicksPerSecond; i++)
        {
            Game.Host.Tick();
            Thread.Sleep(1);
        }
    }

    private void Race()
    {
        var course = Main.m_SelectTrackId;
        var car = Main.m_Car!;
        driver.StartRace(course);
        Game.HoldLever(driver.Lever(car, course));
        if (Main.m_State == GameMain.GameState.Retry)
        {
            // The touch came too soon to count: lift the finger and look again.
            Game.ReleaseLever();
            Game.Run(ReactionSeconds);
            return;
        }

        var steps = (int)MathF.Round(ReactionSeconds * Time.TicksPerSecond);
        while (Main.m_State == GameMain.GameState.Play && Main.m_Car is { } driven)
        {
            Game.Host.Move(Game.LeverPoint(driver.Lever(driven, course)));
            Game.Host.Tick(steps);
        }

        Game.ReleaseLever();
        if (!Main.IsChallengeMode() || Main.m_GameResultType != GameMain.ResultFinish)
        {
            driver.Learn(course, flewOut: Main.m_GameResultType == GameMain.ResultOutOfControl);
        }

        if (Main.m_GameResultType == GameMain.ResultFinish && !Main.IsChallengeMode())
        {
            driver.CoursesCleared = Main.m_TrackRecord.Count;
        }
    }

    /// <summary>On from the result: a retry after a failure, or for a third star; else the next course or
    /// stage, or the lobby when a mission car waits there.</summary>
    private bool LeaveResult()
    {
        if (!Panels.IsActive(GameMain.PopupResultName)
            || Panels.GetController(GameMain.PopupResultName) is not PopupResult { m_PopupData: { } shown })
        {
            return false;
        }

        var course = Main.m_SelectTrackId;
        if (Main.IsChallengeMode())
        {
            if (shown.type == GameMain.ResultFinish)
            {
                stageTries = 0;
                return Press("PopupResult/NextStage") || Press("PopupResult/ChallengeList") || Press("NoThanks");
            }

            return ++stageTries <= StagePatience
                ? Press("PopupResult/Retry") || Press("NoThanks")
                : Press("PopupResult/Leave") || Press("NoThanks");
        }

        if (shown.type != GameMain.ResultFinish)
        {
            return Press("PopupResult/Retry") || Press("NoThanks");
        }

        if (shown.star < 3 && starTries.GetValueOrDefault(course) < StarPatience && Main.GetTrackStar(course) < 3)
        {
            if (!Press("PopupResult/Retry"))
            {
                return false;
            }

            starTries[course] = starTries.GetValueOrDefault(course) + 1;
            return true;
        }

        return Main.NewCar(-1) || (PlaysChallenges && Main.m_OpenChallenge.Count > 0) || course == Main.m_TrackRecord.Count - 1
            ? Press("PopupResult/Leave")
            : Press("PopupResult/Next");
    }

    /// <summary>A car whose mission is done waits in the garage, with a mark on the lobby's button.</summary>
    private bool ClaimMissionCar()
    {
        if (!Main.NewCar(-1))
        {
            return Panels.IsActive(nameof(SceneCar)) && Press("SceneCar/Back");
        }

        if (TableManager.Instance.m_Car.Values.FirstOrDefault(row => row.group is not (11 or 99)
                && !Main.IsHaveCar(row.id) && row.unlock is not ("free" or "gold")
                && Main.GetMissionValue(row.id, row.unlock_base) >= row.unlock_param
                && claimLooks.GetValueOrDefault(row.id) < ClaimPatience) is not { } car)
        {
            return Panels.IsActive(nameof(SceneCar)) && Press("SceneCar/Back");
        }

        if (!Panels.IsActive(nameof(SceneCar)))
        {
            return Press("SceneLobby/Garage");
        }

        claimLooks[car.id] = claimLooks.GetValueOrDefault(car.id) + 1;
        var garage = (SceneCar)Panels.GetScene(nameof(SceneCar))!;
        var tab = car.group < 10 ? car.group : 1;
        if (!garage.m_TabButtonSelect[tab].IsActive)
        {
            return Press($"SceneCar/Tab{tab}");
        }

        var slot = $"SceneCar/Car{car.id}";
        return Press("SceneCar/Unlock") || PressAnyPart(slot)
            || Scroll(garage.m_ScrollRect!.Widget, Game.FindAll(slot).FirstOrDefault());
    }

    /// <summary>A challenge that has just opened wears a mark: it is played once through.</summary>
    private bool PlayChallenge()
    {
        if (Main.m_OpenChallenge.Count == 0)
        {
            return Panels.IsActive(nameof(SceneChallenge)) && Press("SceneChallenge/Back");
        }

        if (!Panels.IsActive(nameof(SceneChallenge)))
        {
            return Press("SceneLobby/Challenge");
        }

        var id = Main.m_OpenChallenge[0];
        var row = Scenes.FindAll<UIChallengeSlot>().FirstOrDefault(slot => slot.m_Id == id);
        if (row?.Owner.Descendants().OfType<Widget>().FirstOrDefault(part => part.Name == "ChallengeStart") is
            { } start && Game.CanPress(start))
        {
            stageTries = 0;
            Game.Click(start.ScreenCenter());
            return true;
        }

        return Scroll(((SceneChallenge)Panels.GetScene(nameof(SceneChallenge))!).m_ListRoot.GetInParents<ScrollView>()!.Widget,
            row?.Owner as Widget);
    }

    private bool StartCourse() => Panels.IsActive(GameMain.SceneLobbyName) && Press("SceneLobby/Start");

    /// <summary>Turns the wheel over a list toward a row, or down when the row is not there yet.</summary>
    private bool Scroll(Widget list, Widget? toward)
    {
        var above = toward is not null && toward.ScreenCenter().Y < list.ScreenCenter().Y;
        Game.Host.Wheel(list.ScreenCenter(), above ? 1 : -1);
        Game.Run(0.3f);
        return true;
    }

    private bool Press(string path) => Game.TryPress(path);

    /// <summary>Presses a row where some band of it shows: the edge of a list may hide its middle.</summary>
    private bool PressAnyPart(string path)
    {
        foreach (var widget in Game.FindAll(path))
        {
            var area = widget.ScreenRect();
            foreach (var share in (float[])[0.5f, 0.25f, 0.75f, 0.1f, 0.9f])
            {
                var point = new Vector2(area.Center.X, area.Min.Y + (share * area.Size.Y));
                if (Raycaster.Hit(point) is { } hit && widget.Descendants().Contains(hit))
                {
                    Game.Click(point);
                    return true;
                }
            }
        }

        return false;
    }
}
