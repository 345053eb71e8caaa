/*
 * Checks widgets that follow time or screen size: a gauge, a countdown, canvas and camera
 * matching, and a frame rate readout. The tests move time by running the host or advancing its
 * clock, then compare values and label texts.
 */
using Tallowspire.Framework.Widgets;
using Zelv;

namespace Tallowspire.Tests.Framework;

public sealed class DisplayTests : FrameworkFixture
{
    [Fact]
    public void AGaugeRunsToItsNewestValue()
    {
        var gauge = Show(0, 0, 10, 10, new Image { FillAmount = 0 }).Add(new UIGauge());
        gauge.setFillAmount(1, isAni: true, aniV: 1);
        Host.Run(0.5f);
        Assert.Equal(0.5f, gauge.getFillAmount(), tolerance: 0.02f);
        // The new target replaces the old one midway: from 0.5 down to 0.2 at speed 1 takes 0.3
        // seconds, and the gauge then rests exactly on the target.
        gauge.setFillAmount(0.2f, isAni: true, aniV: 1);
        Host.Run(1);
        Assert.Equal(0.2f, gauge.getFillAmount());
    }

    [Fact]
    public void ATimerCountsDownAndMayBeSetAgainByItsCallback()
    {
        var timer = Place(new UITimer { m_time = new Label(), m_emptyTime = "--" });
        timer.initialize("", Noting("empty"));
        timer.initialize("no date", Noting("never"));
        // An expired end calls back at once, and the timer set inside that callback must survive
        // the outer call. Its 3725 seconds read 62:05, as minutes run on past the hour.
        timer.initialize(In(-1), () => timer.initialize(In(3725), Noting("replaced")));
        Assert.Equal("62:05", timer.m_time.Text);

        timer.initialize(In(3), Noting("over"));
        Host.Run(1.5f);
        Assert.Equal("00:01", timer.m_time.Text);
        // One tick after the jump is enough to finish, because the time left comes from the clock
        // and not from adding up frames.
        Host.Clock.Advance(TimeSpan.FromHours(2));
        Host.Tick();
        Assert.Equal("--", timer.m_time.Text);
        AssertNoted("empty", "over");

        static string In(int seconds) => $"{Clock.DeviceNow.AddSeconds(seconds)}";
    }

    /// <summary>
    /// At 2160 the camera's half view grows with the height: 5 × 2160 / 1920 = 5.625.
    /// </summary>
    [Theory]
    [InlineData(1920, 1, 5)]
    [InlineData(2160, 0, 5.625f)]
    public void CanvasAndCameraAdaptToATallScreen(float height, float match, float halfView)
    {
        var (canvas, screen) = (Root.Get<Canvas>()!, new Vector2(1080, height));
        Root.Add(new AutoReferenceResolutionMatch()).setMatch(screen);
        canvas.Camera.Owner.Add(new AutoOrthographicSizeMatch { m_mainCanvasScaler = canvas }).setMatch(screen);
        AssertNear(new Vector2(match, halfView), new Vector2(canvas.Match, canvas.Camera.OrthographicSize));
    }

    [Fact]
    public void TheRateReadoutSettlesAtTheTopAndGoesWithItsObject()
    {
        var display = Place(new FPSDisplay());
        Host.Run(2);
        // The readout makes its own label, so the test has to search the scenes for it, and the
        // label must go when the display's object is destroyed.
        var label = Assert.Single(Scenes.FindAll<Label>());
        Assert.Equal("16.7 ms (60 fps)", label.Text);
        AssertNear(new Vector2(360, 1267.5f), label.Widget.ScreenCenter());

        display.Owner.Destroy();
        Host.Tick();
        Assert.False(label.IsAlive);
    }
}
