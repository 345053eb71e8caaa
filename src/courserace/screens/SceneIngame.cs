/*
 * Turns the values pushed in by the race into texts, widths, fills and positions, and handles the
 * race screen's pause and sound buttons. The lists for the lever, its gauge and the speed text run
 * in parallel, indexed by the controller type. OnEnable sets the starting look from GameMain.
 * OnFocus ties the back key to ClickPause, which ends in a tutorial skip, in KeepBackKey or in the
 * pause popup. Most widgets are optional, and a setter passes over one that is null.
 */
using System.Globalization;
using Tallowspire.CourseRace.Sim;

namespace Tallowspire.CourseRace.Screens;

/// <summary>
/// The race screen's readouts. It computes nothing about the race: the controller and the player's car push every
/// value through these setters, which lay the values out in the screen's fixed sizes.
/// </summary>
public sealed class SceneIngame : SPController
{
    /// <summary>The limit turns red and blinks below so many seconds.</summary>
    private const float WarningSeconds = 10;

    /// <summary>The lever line sits this far under the bar's top at full throttle.</summary>
    private const float LineInset = 10;

    /// <summary>Where the lever is held; never an interface hit.</summary>
    public Widget? m_ControllerArea { get; init; }

    /// <summary>The lever's frame, one per layout.</summary>
    public List<Widget?> m_ControllerFrame { get; init; } = [];

    /// <summary>The lever of each layout.</summary>
    public List<SceneObject?> m_Controller { get; init; } = [];

    /// <summary>
    /// Indexed by lever layout, like the line and the bar below; SetControllerGauge uses the same
    /// index for all three.
    /// </summary>
    public List<Image?> m_ControllerGauge { get; init; } = [];

    public List<Widget?> m_CotrollerLine { get; init; } = [];

    /// <summary>
    /// Only its height is read, to place the line.
    /// </summary>
    public List<Widget?> m_ControllerBar { get; init; } = [];

    public Label? m_TextCountDown { get; init; }

    public Label? m_TextLap { get; init; }

    public Label? m_TextTime { get; init; }

    public Label? m_TextLimitTime { get; init; }

    public Label? m_TextBestTime { get; init; }

    /// <summary>One per lever layout.</summary>
    public List<Label?> m_TextSpeed { get; init; } = [];

    public List<Label?> m_TextStageNumber { get; init; } = [];

    public Label? m_TextStageName1 { get; init; }

    public Label? m_TextStageName2 { get; init; }

    /// <summary>
    /// Its width runs from 41 at the start to 923 at the full distance.
    /// </summary>
    public Widget? m_DistanceGauge { get; init; }

    /// <summary>
    /// Its width runs from 24 to 597.5, while m_TimeRemainGauge shows the same ratio as a fill.
    /// </summary>
    public Widget? m_TimeGauge { get; init; }

    public Image? m_TimeRemainGauge { get; init; }

    public SceneObject? m_Ready { get; init; }

    public SceneObject? m_Retry { get; init; }

    public SceneObject? m_BestTime { get; init; }

    /// <summary>The sound switch's look while off, then while on.</summary>
    public List<SceneObject> m_Sound { get; init; } = [];

    /// <summary>The player's point, then the ghost's.</summary>
    public List<Widget> m_MinimapPoint { get; init; } = [];

    public Widget? m_MinimapRoot { get; init; }

    public Widget? m_MinimapFinish { get; init; }

    public Image? m_ImageMinimap { get; init; }

    public List<SceneObject?> m_ChallengeObject { get; init; } = [];

    public List<SceneObject?> m_TutorialHideObject { get; init; } = [];

    public SceneObject? m_BoostGaugeRoot { get; init; }

    public Image? m_BoostGauge { get; init; }

    public Widget? m_BoostGaugeHead { get; init; }

    public Group? m_BoostCanvas { get; init; }

    public Widget? ControllerArea => m_ControllerArea;

    public List<Widget?> ControllerFrame => m_ControllerFrame;

    /// <summary>
    /// Turns on the lever whose index equals the type and turns off the others; a type outside the
    /// list hides them all.
    /// </summary>
    public void SetController(int type)
    {
        for (var i = 0; i < m_Controller.Count; i++)
        {
            m_Controller[i]?.SetActive(i == type);
        }
    }

    /// <summary>
    /// The unsigned comparison rejects a negative type along with one past the end. The line is
    /// optional and moves only when both it and its bar exist.
    /// </summary>
    public void SetControllerGauge(int type, float value)
    {
        if ((uint)type >= (uint)m_ControllerGauge.Count || m_ControllerGauge[type] is not { } gauge)
        {
            return;
        }

        gauge.FillAmount = value;
        if (At(m_CotrollerLine, type) is { } line && At(m_ControllerBar, type) is { } bar)
        {
            // With a bar 300 high, a value of 0.5 puts the line at 140 and full throttle puts it
            // at 290.
            line.AnchoredPosition = line.AnchoredPosition with { Y = bar.SizeDelta.Y * value - LineInset };
        }
    }

    /// <summary>
    /// Writes only the label of the layout in use, so the others keep their old text.
    /// </summary>
    public void SetSpeed(float value)
    {
        var type = GameMain.s_GameMain?.m_ControllerType ?? 0;
        if (type < m_TextSpeed.Count && m_TextSpeed[type] is { } text)
        {
            // The cast binds before the division, so both steps drop the fraction: 1234.5 becomes
            // 1234, then 123.
            text.Text = ((int)value / 10).ToString(CultureInfo.InvariantCulture);
        }
    }

    public void SetCounDown(int t) => m_TextCountDown?.Text = t.ToString(CultureInfo.InvariantCulture);

    /// <summary>The countdown of the last seconds has no readout of its own.</summary>
    public void SetTimeoutCountdown(int t)
    {
    }

    public void SetLap(int lap, int maxlap) => m_TextLap?.Text = $"{lap}/{maxlap}";

    public void SetDistanceGauge(float current, float total)
    {
        if (m_DistanceGauge is { } gauge)
        {
            // Halfway, at 500 of 1000, the width is 41 + 441 = 482; past the total it stays at
            // 923.
            gauge.SizeDelta = gauge.SizeDelta with { X = 41 + 882 * Math.Clamp(current / total, 0, 1) };
        }
    }

    public void SetTime(float time, float limittime)
    {
        m_TextTime?.Text = StringUtil.ToStringTimeMinSecMilliSec(time);
        var q = time / limittime;
        if (m_TimeGauge is { } gauge)
        {
            // At 30 of 60 seconds the width is 24 + 286.75 = 310.75. A negative ratio keeps the
            // least width, 24.
            gauge.SizeDelta = gauge.SizeDelta with { X = q < 0 ? 24 : 24 + 573.5f * Math.Clamp(q, 0, 1) };
        }

        m_TimeRemainGauge?.FillAmount = q;
    }

    /// <summary>
    /// A time below zero shows the timeout text in place of digits.
    /// </summary>
    public void SetLimitTime(float time)
    {
        if (m_TextLimitTime is not { } text)
        {
            return;
        }

        text.Text = time < 0 ? StringUtil.GetIngameText("TIMEOUT") ?? "" : StringUtil.ToStringTimeMinSecMilliSec(time);
        var warns = time < WarningSeconds;
        // In the last ten seconds the text is lit for 0.3 of every 0.5 seconds: 9.2 leaves 0.2 and
        // shows, 9.4 leaves 0.4 and hides. The remainder of a negative time is never above zero,
        // so the timeout text stays lit without blinking.
        text.Enabled = !warns || time % 0.5f <= 0.3f;
        text.Color = warns ? new Color(1, 0, 0, 1) : Color.White;
    }

    /// <summary>
    /// Exactly 0 hides the readout and leaves its text alone. A time of 120 or more hides it too,
    /// though the text is still written.
    /// </summary>
    public void SetBestTime(float time)
    {
        if (time == 0)
        {
            m_BestTime?.SetActive(false);
            return;
        }

        m_BestTime?.SetActive(time < 120);
        m_TextBestTime?.Text = StringUtil.ToStringTimeMinSecMilliSec(time);
    }

    public void SetStageNumber(int type, string text)
    {
        if (At(m_TextStageNumber, type) is { } label)
        {
            label.Text = text;
        }
    }

    public void SetStageName(string text1, string text2)
    {
        m_TextStageName1?.Text = text1;
        m_TextStageName2?.Text = text2;
    }

    /// <summary>0 ready to start, 1 playing, 2 waiting for a retry to start.</summary>
    public void SetState(int state)
    {
        // State 1 matches neither test, so both prompts are hidden while playing.
        m_Ready?.SetActive(state == 0);
        m_Retry?.SetActive(state == 2);
    }

    /// <summary>
    /// The whole gauge is hidden at zero or below, so the head needs a cap only at the upper end.
    /// </summary>
    public void SetBoostGauge(float value)
    {
        m_BoostGaugeRoot?.SetActive(value > 0);
        m_BoostGauge?.FillAmount = value;
        if (m_BoostGaugeHead is { } head)
        {
            // The head travels from -567 at empty through 191 at half to 949 at full.
            head.AnchoredPosition = head.AnchoredPosition with { X = Math.Min(value, 1) * 1516 - 567 };
        }
    }

    public void SetBoostGaugeAlpha(float alpha) => m_BoostCanvas?.Alpha = alpha;

    /// <summary>
    /// The map is seen from above: X and Z become the point's X and Y, and the height is dropped,
    /// so (12, 3, 40) lands at (12, 40).
    /// </summary>
    public void UpdateMinimapPoint(int type, Vector3 position)
    {
        if (type < m_MinimapPoint.Count)
        {
            m_MinimapPoint[type].AnchoredPosition = new Vector2(position.X, position.Z);
            m_MinimapPoint[type].Rotation = Quaternion.Identity;
        }
    }

    public void SetMinimapPointVisible(int type, bool enable)
    {
        if (type < m_MinimapPoint.Count)
        {
            m_MinimapPoint[type].SetActive(enable);
        }
    }

    public void SetMinimapFinish(Vector3 position)
    {
        if (m_MinimapFinish is { } finish)
        {
            finish.AnchoredPosition = new Vector2(position.X, position.Z);
            finish.Rotation = Quaternion.Identity;
        }
    }

    /// <summary>
    /// Replaces the whole local rotation, so the tilt of 45 is given again with each new angle.
    /// </summary>
    public void SetMinimapAngle(float angle) => m_MinimapRoot?.LocalEuler = new Vector3(45, 0, angle);

    public void SetMinimapImage(Sprite image) => m_ImageMinimap?.Sprite = image;

    public void SetTutorialHide(bool hide)
    {
        foreach (var item in m_TutorialHideObject)
        {
            item?.SetActive(!hide);
        }
    }

    /// <summary>0 shows the switch off, 1 on.</summary>
    public void SetSoundState(int type)
    {
        for (var i = 0; i < m_Sound.Count; i++)
        {
            m_Sound[i].SetActive(i == type);
        }
    }

    /// <summary>
    /// The pause handler is held only while this screen has focus, so the back key does not reach
    /// it from under a popup.
    /// </summary>
    public override void OnFocus(bool isFocus)
    {
        if (isFocus)
        {
            SPManager.Instance?.AddBackButtonEvent(SceneName, ClickPause);
        }
        else
        {
            SPManager.Instance?.RemoveBackButtonEvent(SceneName);
        }
    }

    public void ClickPause()
    {
        // The tutorial is asked first: while it plays, the button or the back key asks for a skip
        // and no pause opens.
        if (Tutorial.Instance is { m_TutorialPlay: true } tutorial)
        {
            tutorial.m_TutorialSkip = true;
            return;
        }

        // A retry or a leave is fading out: a pause now would stop the game under the next screen. The key is kept
        // for the race to come.
        if (GameMain.s_GameMain is { IsOverlayShown: true })
        {
            StartRoutine(KeepBackKey());
            return;
        }

        SPManager.Instance?.Open(nameof(PopupPause), null, "");
    }

    /// <summary>The back key's handler goes once it has run; a pause refused under the overlay takes it back.
    /// </summary>
    private IEnumerator<Wait> KeepBackKey()
    {
        // Waiting a tick lets the removal of the used handler happen first; added at once, the new
        // one would be removed with it.
        yield return Wait.NextTick;
        // The screen may have closed during that tick, and a closed screen must not take the back
        // key.
        if (Owner.IsActiveInWorld)
        {
            SPManager.Instance?.AddBackButtonEvent(SceneName, ClickPause);
        }
    }

    /// <summary>
    /// One switch drives both sound and music. It turns them off only when both are on; with just
    /// one on, the press turns both on.
    /// </summary>
    public void ClickSound()
    {
        var main = GameMain.s_GameMain;
        var sound = main is { m_Sound: 1, m_Music: 1 } ? 0 : 1;
        main?.SetSound(sound, true);
        main?.SetMusic(sound, true);
        SetSoundState(sound);
    }

    protected override void OnEnable()
    {
        var main = GameMain.s_GameMain;
        SetSoundState(main is { m_Sound: 1, m_Music: 1 } ? 1 : 0);
        SetController(main?.m_ControllerType ?? 0);
        var challenge = main?.IsChallengeMode() ?? false;
        foreach (var item in m_ChallengeObject)
        {
            item?.SetActive(challenge);
        }

        // Stays hidden until SetBoostGauge receives a value above zero.
        m_BoostGaugeRoot?.SetActive(false);
    }

    /// <summary>
    /// Gives null both for an index outside the list and for an empty entry, so callers need one
    /// test. Cast to unsigned, -1 becomes a huge number and fails the comparison.
    /// </summary>
    private static T? At<T>(List<T?> list, int index)
        where T : class => (uint)index < (uint)list.Count ? list[index] : null;
}
