/*
 * Feeds the race screen's speed, distance, time and time-limit setters and checks the text, width,
 * visibility and colour that result. The constructor ties one SceneIngame to labels and bars that
 * the test class keeps, so each test calls a setter and reads its own widget, with no tick in
 * between.
 */
using Tallowspire.CourseRace.Screens;
using Tallowspire.CourseRace.Sim.Data;

namespace Tallowspire.Tests.CourseRace.Screens;

public sealed class SceneIngameTests : IDisposable
{
    private readonly HeadlessHost host = new(static () =>
        Assets.Add(GameData.AssetName, static () => new GameData
        {
            m_LanTable = [new GameData.LanTable { id = "TIMEOUT", en = "Time out" }],
        }));

    private readonly SceneIngame screen;
    private readonly Label speed = new();
    private readonly Label limit = new();
    private readonly Widget distance = new() { SizeDelta = new Vector2(0, 30) };
    private readonly Widget time = new();

    public SceneIngameTests()
    {
        var owner = Scenes.Add(new SceneObject("Ingame"));
        screen = owner.Add(new SceneIngame
        {
            m_TextSpeed = [speed],
            m_TextLimitTime = limit,
            m_DistanceGauge = distance,
            m_TimeGauge = time,
        });
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void TheSpeedShowsInTensAndTheBarsKeepToTheirWidths()
    {
        // The speed is divided by ten and cut, not rounded: 347.9 gives 34, where rounding would
        // give 35.
        screen.SetSpeed(347.9f);
        // Half the distance gives a width of 41 + 441 = 482, and the bar keeps its height of 30.
        screen.SetDistanceGauge(50, 100);
        // 130 of 120 is past the end and stops at the widest bar, 597.5; the -1 below stops at the
        // narrowest, 24.
        screen.SetTime(130, 120);

        Assert.Equal("34", speed.Text);
        Assert.Equal(new Vector2(41 + 441, 30), distance.SizeDelta);
        Assert.Equal(597.5f, time.SizeDelta.X);
        screen.SetTime(-1, 120);
        Assert.Equal(24, time.SizeDelta.X);
    }

    /// <summary>
    /// Both rows of nine seconds are red and differ only in their fraction: 9.4 falls in the hidden
    /// part of the blink, 9.2 in the shown part. Below zero the text from the language table takes
    /// the place of the clock.
    /// </summary>
    [Theory]
    [InlineData(-0.1f, "Time out", true, true)]
    [InlineData(9.4f, "00:09.400", false, true)]
    [InlineData(9.2f, "00:09.200", true, true)]
    [InlineData(42f, "00:42.000", true, false)]
    public void TheLimitBlinksRedInItsLastSeconds(float left, string text, bool shown, bool red)
    {
        screen.SetLimitTime(left);

        Assert.Equal(text, limit.Text);
        Assert.Equal(shown, limit.Enabled);
        Assert.Equal(red ? new Color(1, 0, 0, 1) : Color.White, limit.Color);
    }
}
