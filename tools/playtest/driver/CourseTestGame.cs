using Tallowspire.Content;
using Tallowspire.Content.Course;
using Tallowspire.Content.Course.Panels;
using Tallowspire.CourseRace.Screens;
using Tallowspire.CourseRace.Sim;
using Tallowspire.Desktop.Text;

namespace Tallowspire.Playtest.Driver;

/// <summary>
/// The course game with no window, from its main scene, played through the pointer: buttons found by name and
/// pressed where they show, and the lever held with the mouse.
/// </summary>
public sealed class CourseTestGame : IDisposable
{
    /// <summary>Long enough for a panel to fade in and for the overlay to clear.</summary>
    private const float SettleSeconds = 0.5f;

    /// <param name="server">The server setting (<see cref="GameMain.ServerSetting"/>): offline unless a journey asks
    /// for the game's own server ("") or an address.</param>
    /// <param name="scene">The first scene: the main one, or the title or the lesson that lead to it.</param>
    /// <param name="deviceLanguage">The device's language, which chooses the texts until the player does.</param>
    /// <param name="drawn">A renderer draws the game's frames, and so renders the courses' pictures; without one,
    /// plain pictures stand in for them.</param>
    public CourseTestGame(
        MemoryPreferenceStore? store = null,
        string server = GameMain.NoServer,
        string scene = "lobby",
        string deviceLanguage = "en-US",
        bool drawn = false)
    {
        Store = store ?? new MemoryPreferenceStore();
        Host = new HeadlessHost(
            () =>
            {
                GameContent.Install(World.Current);
                if (!drawn)
                {
                    StandInStagePictures();
                }

                GameMain.ServerSetting = server;
                Scenes.Load(scene);
            },
            options => options with
            {
                Preferences = Store,
                DeviceLanguage = deviceLanguage,
                IsOnline = static () => false,
                TextShaper = SystemTextShaper.Shared,
            });
    }

    public HeadlessHost Host { get; }

    public MemoryPreferenceStore Store { get; }

    public GameMain Main => GameMain.s_GameMain ?? throw new InvalidOperationException("No course controller.");

    public SPManager Panels => SPManager.s_SPManager ?? throw new InvalidOperationException("No panel stack.");

    /// <summary>The black overlay shows: a scene or panel change is under way, and every click is taken.</summary>
    public bool IsCovered => Main.m_Black is { Owner.IsActiveInWorld: true };

    /// <summary>The texts on all active labels, covered or not.</summary>
    public IEnumerable<string> ShownTexts => Scenes.FindAll<Label>().Select(static label => label.Text);

    /// <summary>Starts the game and waits until the lobby can be played.</summary>
    public static CourseTestGame InLobby(MemoryPreferenceStore? store = null, string server = GameMain.NoServer)
    {
        var game = new CourseTestGame(store, server);
        game.WaitForLobby();
        game.CloseStartNotices();
        return game;
    }

    /// <summary>Reads the first start's notice and takes the day's reward that follows it, when they are shown. The
    /// reward is paid by the server's reply to its popup, which can land after the popup has closed: this waits for
    /// it, so that no gold arrives later in the middle of what a test goes on to count.</summary>
    public void CloseStartNotices()
    {
        var days = Main.m_MissionData.Attendance;
        var rewarded = Panels.IsActive(GameMain.PopupDailyRewardName)
            || (Panels.IsActive("PopupTutorial") && Main.m_MissionData.NewDay > 0);
        foreach (var (panel, button) in new[] { ("PopupTutorial", "Ok"), (GameMain.PopupDailyRewardName, "Claim") })
        {
            if (Panels.IsActive(panel))
            {
                PressWhenShown($"{panel}/{button}");
                RunUntil(() => !Panels.IsActive(panel) && !IsCovered);
            }
        }

        if (rewarded && !Main.IsOffline)
        {
            RunUntilReal(() => Main.m_MissionData.Attendance > days || Main.IsOffline);
        }
    }

    /// <summary>A host with no renderer cannot picture the courses: plain pictures stand in for the rendered ones,
    /// so that a start goes as it does with them.</summary>
    public static void StandInStagePictures()
    {
        var (width, height) = (StagePictures.Width, StagePictures.Height);
        var pixels = new byte[width * height * 4];
        for (var i = 0; i < pixels.Length; i += 4)
        {
            byte[] colour = i < pixels.Length / 2 ? [0x7F, 0xC4, 0xF5, 255] : [0x5A, 0x9E, 0x4C, 255];
            colour.CopyTo(pixels, i);
        }

        var file = StagePictures.EncodeJpeg(new Texture(width, height, pixels));
        foreach (var scene in CourseScenes.Names)
        {
            StagePictures.Store(scene, 0, file);
            StagePictures.Store(scene, 1, file);
        }
    }

    public void WaitForLobby() => RunUntil(
        () => GameMain.s_GameMain is { m_State: GameMain.GameState.Lobby, m_StartingUp: false } && !IsCovered
            && Panels.IsActive(GameMain.SceneLobbyName),
        60);

    /// <summary>Waits for the countdown to end and the race to run.</summary>
    public void WaitForRace() => RunUntilReal(() => Main.m_State == GameMain.GameState.Play && !IsCovered);

    /// <summary>Waits until the result is open and shown: a car gone off the road is first seen to fly.</summary>
    public void WaitForResult(float limitSeconds = 150) =>
        RunUntil(
            () => Main.m_State == GameMain.GameState.Result && Panels.IsActive(GameMain.PopupResultName)
                && Panels.GetController(GameMain.PopupResultName)!.Owner.Get<ResultFlightHold>() is not
                { IsHolding: true },
            limitSeconds);

    /// <summary>The active widget of a name. "PopupResult/Retry" is one named Retry below one named PopupResult.</summary>
    public IEnumerable<Widget> FindAll(string path) => path.Split('/')
        .Aggregate(
            Scenes.Roots.Where(static root => root.IsActive),
            (places, name) => places.SelectMany(static place => place.Descendants()).Where(node => node.Name == name))
        .OfType<Widget>()
        .Distinct();

    public Widget Find(string path) =>
        FindAll(path).FirstOrDefault() ?? throw new InvalidOperationException($"No \"{path}\" is shown.");

    /// <summary>Whether a press in the middle of the widget would reach it, and not something over it.</summary>
    public bool CanPress(Widget widget) =>
        Raycaster.Hit(widget.ScreenCenter()) is { } hit && widget.Descendants().Contains(hit);

    /// <summary>Clicks the uncovered widget of that name and lets the game answer.</summary>
    public void Press(string path)
    {
        var widget = FindAll(path).FirstOrDefault(CanPress) ?? throw new InvalidOperationException(
            $"\"{path}\" is covered by {Raycaster.Hit(Find(path).ScreenCenter())}.");
        Click(widget.ScreenCenter());
    }

    /// <summary>Clicks the uncovered widget of that name, if there is one; false when none can be pressed.</summary>
    public bool TryPress(string path)
    {
        if (FindAll(path).FirstOrDefault(CanPress) is not { } widget)
        {
            return false;
        }

        Click(widget.ScreenCenter());
        return true;
    }

    /// <summary>Clicks a button where it shows, whatever its name.</summary>
    public void Click(Button button) => Click(button.Widget.ScreenCenter());

    public void Click(Vector2 point)
    {
        Host.Click(point);
        Host.Run(SettleSeconds);
    }

    /// <summary>Waits until the widget can be pressed, then presses it. A panel opened since the last frame has not
    /// been laid out or drawn yet, so the first look comes a frame later, as a player's would.</summary>
    public void PressWhenShown(string path, float limitSeconds = 30)
    {
        Host.Tick();
        RunUntil(() => FindAll(path).Any(CanPress), limitSeconds);
        Press(path);
    }

    /// <summary>Puts the mouse down on the lever at a height of the current layout's frame, 0 to 1.</summary>
    public void HoldLever(float height)
    {
        Host.Press(LeverPoint(height));
        Host.Tick();
        MoveLever(height);
    }

    public void MoveLever(float height)
    {
        Host.Move(LeverPoint(height));
        Host.Tick();
    }

    public void ReleaseLever()
    {
        Host.Release(Input.PointerPosition);
        Host.Tick();
    }

    /// <summary>Keeps the lever where a policy wants it until the race ends or the time is up.</summary>
    public void DriveUntilResult(Func<Car, float> policy, float limitSeconds = 150)
    {
        var ticks = (int)(limitSeconds * Time.TicksPerSecond);
        for (var i = 0; i < ticks && Main.m_State != GameMain.GameState.Result; i++)
        {
            if (Main.m_Car is { } car && Main.m_State == GameMain.GameState.Play)
            {
                Host.Move(LeverPoint(policy(car)));
            }

            Host.Tick();
        }

        ReleaseLever();
        WaitForResult();
    }

    public void Back()
    {
        Host.Back();
        Host.Run(SettleSeconds);
    }

    public void Run(float seconds) => Host.Run(seconds);

    public void RunUntil(Func<bool> condition, float limitSeconds = 30) => Host.RunUntil(condition, limitSeconds);

    /// <summary>Ticks until the condition holds, pausing between ticks: a server starts and answers in real time,
    /// while the game's ticks run as fast as they can.</summary>
    public void RunUntilReal(Func<bool> condition, double limitSeconds = 60) =>
        Host.RunUntilReal(condition, limitSeconds);

    /// <summary>The start has ended in the lobby: the login is over, and the lobby can be played.</summary>
    public void WaitForLobbyReal(double limitSeconds = 60) => RunUntilReal(
        () => GameMain.s_GameMain is { m_State: GameMain.GameState.Lobby, m_StartingUp: false } && !IsCovered
            && Panels.IsActive(GameMain.SceneLobbyName),
        limitSeconds);

    public void Dispose() => Host.Dispose();

    /// <summary>Where on the screen the lever of the current layout stands at a height, 0 to 1.</summary>
    public Vector2 LeverPoint(float height)
    {
        var screen = Main.m_SceneIngame ?? throw new InvalidOperationException("No race screen.");
        var frame = screen.m_ControllerFrame[Main.m_ControllerType]
            ?? throw new InvalidOperationException("The layout has no lever.");
        var bottom = frame.ToWorld(new Vector3(frame.Rect.Center.X, frame.Rect.Min.Y, 0));
        var top = frame.ToWorld(new Vector3(frame.Rect.Center.X, frame.Rect.Max.Y, 0));
        var camera = Main.m_UICamera!;
        return Vector2.Lerp(camera.WorldToScreen(bottom).XY(), camera.WorldToScreen(top).XY(), Math.Clamp(height, 0, 1));
    }
}
