/*
 * Plays mouse gestures on a running race and checks the lever, the lesson, the touch ring and the
 * resume after a retry. The constructor passes Screen to CourseGame, which calls it before the
 * start runs to the lobby, and then starts course 0, so each test begins in play. Every gesture is
 * followed by ticks, in which the controller reacts to it.
 */
using Tallowspire.CourseRace.Screens;
using Tallowspire.CourseRace.Sim;

namespace Tallowspire.Tests.CourseRace.Sim;

/// <summary>The lever under the mouse: the lower half of the screen is its area, its frame 400 high in the middle,
/// and a pause button sits in the upper right.</summary>
public sealed class GameMainInputTests : IDisposable
{
    /// <summary>
    /// These points follow from the layout in Screen on a 720 by 1280 screen. The area is 640 high
    /// with its middle at 320; the frame starts 200 below that, at 120, and ends 400 higher, at
    /// 520. The button's middle is 60 in from the upper right corner.
    /// </summary>
    private static readonly Vector2 Button = new(660, 1220);
    private static readonly Vector2 LeverBottom = new(360, 120);
    private static readonly Vector2 LeverTop = new(360, 520);
    private static readonly Vector2 AboveTheArea = new(360, 900);

    private readonly CourseGame game;

    public GameMainInputTests()
    {
        game = new CourseGame(setUp: Screen);
        game.StartCourse(0);
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheLeverFollowsTheHeldMouseAndEasesToTheBottomWithinAQuarterSecondOfTheRelease()
    {
        game.Host.Press(LeverBottom);
        game.Host.Tick();
        // Three quarters up the frame is y = 120 + 0.75 * 400 = 420. The half second that follows
        // gives the car's lever time to settle there.
        game.Host.Move(Vector2.Lerp(LeverBottom, LeverTop, 0.75f));
        game.Host.Run(0.5f);
        Assert.Equal(0.75f, game.Main.m_LeverPosition, 2);
        Assert.Equal(0.75f, game.Car.m_Lever, 2);
        Assert.True(game.Tutorial.m_TouchDown);

        // The lesson counts a finger slid over a button as let go.
        game.Host.Move(Button);
        game.Host.Tick();
        Assert.False(game.Tutorial.m_TouchDown);
        game.Host.Move(Vector2.Lerp(LeverBottom, LeverTop, 0.75f));
        game.Host.Run(0.1f);
        Assert.True(game.Tutorial.m_TouchDown);

        // The release is at the top of the frame, yet the lever position drops to 0: where the
        // mouse is let go doesn't count. The car's own lever eases down and gets there within the
        // next 0.2 s.
        game.Host.Release(LeverTop);
        game.Host.Tick();
        Assert.Equal((-1, 0f), (game.Main.m_LeverButton, game.Main.m_LeverPosition));
        Assert.False(game.Tutorial.m_TouchDown);
        game.Host.Run(0.2f);
        Assert.Equal(0, game.Car.m_Lever);
    }

    [Fact]
    public void ATouchThatStartsOutsideTheAreaNeverTakesTheLeverAndAButtonTouchOnlyRings()
    {
        // The press decides who owns the touch, so moving into the area later leaves the lever at
        // 0.
        game.Host.Press(AboveTheArea);
        game.Host.Tick();
        game.Host.Move(LeverTop);
        game.Host.Run(0.3f);
        game.Host.Release(LeverTop);
        game.Host.Tick();
        Assert.Equal(0, game.Main.m_BlendLevelPosition);

        game.Host.Click(Button);
        game.Host.Tick();
        Assert.Equal(-1, game.Main.m_LeverButton);
        Assert.True(game.Main.m_RoundEffect!.IsActive);
        game.Host.Run(1.1f);
        Assert.False(game.Main.m_RoundEffect.IsActive);
    }

    [Fact]
    public void InARetryAButtonTouchWaitsAndATouchBesideTheButtonsResumesTheRace()
    {
        // Ends the race by timeout and runs the retry routine to its end, which leaves the game in
        // Retry, waiting for a touch.
        game.Main.GameResult(GameMain.ResultTimeout, 0);
        game.Run(game.Main.RetryGame());

        game.Host.Click(Button);
        game.Host.Tick();
        Assert.Equal(GameMain.GameState.Retry, game.Main.m_State);

        game.Host.Click(AboveTheArea);
        game.Host.Tick();
        Assert.Equal(GameMain.GameState.Play, game.Main.m_State);
    }

    /// <summary>
    /// Builds the smallest interface the controller needs and hands it over through its fields. The
    /// root is kept because a course is loaded afterwards and the widgets are still in use then.
    /// </summary>
    private static void Screen(GameMain main)
    {
        var canvas = Canvas.Create("Interface");
        var root = Scenes.Add(canvas.Widget);
        Scenes.Keep(root);
        var frame = new Widget("LeverFrame") { Pivot = new Vector2(0.5f, 0), AnchoredPosition = new(0, -200) };
        frame.SizeDelta = new Vector2(200, 400);
        var area = new Widget("LeverArea")
        {
            AnchorMin = Vector2.Zero,
            AnchorMax = new Vector2(1, 0.5f),
        }.With(frame);
        var button = new Widget("Pause") { AnchorMin = Vector2.One, AnchorMax = Vector2.One, SizeDelta = new(100, 100) };
        button.AnchoredPosition = new Vector2(-60, -60);
        button.Add(new Image());
        button.Add(new Button());
        var ring = new Widget("Ring").Inactive();
        root.With(area, button, ring);
        main.m_UICamera = canvas.Camera;
        main.m_RoundEffect = ring;
        main.m_SceneIngame = root.Add(new SceneIngame { m_ControllerArea = area, m_ControllerFrame = [frame] });
    }
}
