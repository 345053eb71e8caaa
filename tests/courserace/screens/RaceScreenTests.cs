/*
 * Calls the race screen's setters on hand-made widgets and reads back what changed, without
 * running a race. The constructor builds a SceneIngame whose first control layout has a gauge, a
 * line and a bar and whose second has none. The last test leaves that screen aside and checks the
 * static calculation that places the course list.
 */
using Tallowspire.CourseRace.Screens;
using Tallowspire.CourseRace.Sim.Data;

namespace Tallowspire.Tests.CourseRace.Screens;

/// <summary>The lever, the prompts and the time limit of the race screen, and the course list's scrolling.</summary>
public sealed class RaceScreenTests : IDisposable
{
    /// <summary>
    /// The time limit looks up its final text under TIMEOUT, so the table needs this row.
    /// </summary>
    private readonly HeadlessHost host = new(static () =>
        Assets.Add(GameData.AssetName, static () => new GameData
        {
            m_LanTable = [new GameData.LanTable { id = "TIMEOUT", en = "Time out" }],
        }));

    private readonly Image gauge = new();
    /// <summary>
    /// The X of 7 is there to show that the lever moves the line in Y only.
    /// </summary>
    private readonly Widget line = new() { AnchoredPosition = new Vector2(7, 0) };
    private readonly Widget bar = new() { SizeDelta = new Vector2(100, 400) };
    private readonly SceneObject ready = new("Ready");
    private readonly SceneObject retry = new("Retry");
    private readonly Label limit = new();
    private readonly SceneIngame screen;

    public RaceScreenTests()
    {
        var owner = Scenes.Add(new SceneObject("Ingame").With(ready, retry));
        screen = owner.Add(new SceneIngame
        {
            m_ControllerGauge = [gauge, null],
            m_CotrollerLine = [line, null],
            m_ControllerBar = [bar, null],
            m_Ready = ready,
            m_Retry = retry,
            m_TextLimitTime = limit,
        });
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Type 1 finds null entries, while 2 and -1 lie outside the two-element arrays. They must all
    /// return without an exception and leave layout 0 as it was.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(-1)]
    public void ALayoutWithoutAGaugeMovesNoLever(int type)
    {
        screen.SetControllerGauge(type, 0.5f);

        Assert.Equal(1f, gauge.FillAmount);
        Assert.Equal(new Vector2(7, 0), line.AnchoredPosition);
    }

    [Fact]
    public void TheLeverLineRidesTheGaugeUpItsBar()
    {
        screen.SetControllerGauge(0, 0.25f);

        Assert.Equal(0.25f, gauge.FillAmount);
        // The line stands at the bar's height times the gauge, less 10: 400 * 0.25 - 10 = 90.
        Assert.Equal(new Vector2(7, 400 * 0.25f - 10), line.AnchoredPosition);
    }

    [Theory]
    [InlineData(0, true, false)]
    [InlineData(1, false, false)]
    [InlineData(2, false, true)]
    public void EachRaceStateShowsItsPrompt(int state, bool readyShown, bool retryShown)
    {
        // State 1 hides both prompts, so each call has to switch off what does not belong to its
        // state as well as show what does.
        screen.SetState(state);

        Assert.Equal((readyShown, retryShown), (ready.IsActive, retry.IsActive));
    }

    [Fact]
    public void TheLimitShowsAgainOnceTimeIsAddedAndStaysShownWhenOut()
    {
        // At 9.4 the blink is in its hidden part, so the label starts out switched off and the
        // next call has to switch it on again.
        screen.SetLimitTime(9.4f);
        Assert.False(limit.Enabled);
        screen.SetLimitTime(12);
        Assert.True(limit.Enabled);
        screen.SetLimitTime(-0.4f);
        Assert.True(limit.Enabled);
        Assert.Equal("Time out", limit.Text);
    }

    /// <summary>
    /// The position falls from 1 to 0 as the lock moves down a long list: 7 of 30 gives 1, 21 gives
    /// 0.25 and 29 gives 0. In the lists of 5, 16 and 18 even the highest index still gives 1.
    /// </summary>
    [Theory]
    [InlineData(7, 30, 1f)]
    [InlineData(21, 30, 0.25f)]
    [InlineData(29, 30, 0f)]
    [InlineData(4, 5, 1f)]
    [InlineData(17, 18, 1f)]
    [InlineData(15, 16, 1f)]

    // A screen wider than its header leaves a negative count of visible lines, rounded down.
    [InlineData(7, 30, 0.5455f, 1920, 720)]
    public void TheCourseListScrollsToTheLineOfItsLock(int lockIndex, int count, float position, int width = 720,
        int height = 1280) =>
        Assert.Equal(position, SceneStage.ScrollPosition(lockIndex, count, width, height), 0.001f);
}
