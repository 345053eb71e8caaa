using Tallowspire.CourseRace.Sim;

namespace Tallowspire.CourseRace.Screens;

/// <summary>
/// The scripted lesson of the lever: slides of the car, then three short drives on a course that the car is set back
/// onto (slowly through a bend, flying out of it at a full lever, and easing off before it), with the game frozen
/// until the player holds the lever, the lever forced while it is held, progress dots and tips. Tips are never
/// hidden within a run: each later one lies over the earlier ones.
/// </summary>
public sealed class Tutorial : Component
{
    /// <summary>Where each drive places the car, and where its checks lie, in units from the start line.</summary>
    public const float SlowStart = 140;
    public const float SlowEnd = 225;
    public const float FlyStart = 110;
    public const float EaseStart = 70;
    public const float EasePoint = SlowStart;

    /// <summary>The lever forced while the player holds it: slow enough for the bend, and flat out.</summary>
    public const float SlowLever = 0.45f;
    public const float FullLever = 1;

    /// <summary>In the last drive the game stays frozen until the lever is pulled down to this.</summary>
    public const float EaseLever = 0.5f;

    /// <summary>The lever released to the player's finger.</summary>
    public const float Released = -1;

    public const float TipFade = 0.25f;

    private static readonly WorldLocal<Tutorial?> Current = new();

    private static readonly Color DotOn = new(1, 1, 1, 1);
    private static readonly Color DotOff = new(0.5f, 0.5f, 0.5f, 1);

    /// <summary>The instance that started last, or null when there is none.</summary>
    public static Tutorial? m_Tutorial => Current.Value is { IsAlive: true } tutorial ? tutorial : null;

    public static Tutorial? Instance => m_Tutorial;

    /// <summary>The lesson's step; nothing moves it.</summary>
    public int m_Step { get; private set; } = -1;

    public int Step => m_Step;

    /// <summary>Every panel, text and marker of the lesson, found by its object name.</summary>
    public List<SceneObject?> m_TutorialObject { get; init; } = [];

    /// <summary>The progress bar with a dot for each phase.</summary>
    public SceneObject? m_Progress { get; init; }

    public List<Image?> m_TutorialDot { get; init; } = [];

    /// <summary>The play area, shown from the first drive on.</summary>
    public SceneObject? m_Play { get; init; }

    /// <summary>The slides of the car's introduction.</summary>
    public List<FadeCanvas?> m_SlotCarDesc { get; init; } = [];

    public FadeCanvas? m_Tip { get; init; }

    public bool m_TutorialComplete { get; set; }

    public bool TutorialComplete
    {
        get => m_TutorialComplete;
        set => m_TutorialComplete = value;
    }

    /// <summary>The player's lever layout, kept while the lesson uses its own.</summary>
    public int m_BackupControllerType { get; private set; }

    /// <summary>The run was started from the options.</summary>
    public bool m_FromOption { get; private set; }

    /// <summary>The player holds the lever.</summary>
    public bool m_TouchDown { get; set; }

    /// <summary>The player pressed the complete button.</summary>
    public bool m_CompleteTouch { get; set; }

    /// <summary>The scripted run is under way: the pause button asks to skip instead of pausing, going to the
    /// background opens no pause, and no result opens.</summary>
    public bool m_TutorialPlay { get; set; }

    public bool IsTutorialPlay => m_TutorialPlay;

    /// <summary>The player asked to leave the lesson.</summary>
    public bool m_TutorialSkip { get; set; }

    /// <summary>How far the car has come from the start line, the measure of every drive's checks.</summary>
    public static float Distance(Car car) => car.m_Distance - car.m_StartPosition - car.m_Gap;

    public void Init(bool fromoption)
    {
        m_TutorialComplete = false;
        if (GameMain.s_GameMain is { } main)
        {
            m_BackupControllerType = main.m_ControllerType;
            main.m_ControllerType = 0;
        }

        m_FromOption = fromoption;
        SetTutorialObjectVisible("button_close", true);
    }

    public void SetTutorialObjectVisible(string name, bool visible)
    {
        foreach (var item in m_TutorialObject)
        {
            if (item is not null && item.Name == name)
            {
                item.SetActive(visible);
            }
        }
    }

    public void OnTouchDown() => m_TouchDown = true;

    public void OnTouchMove(bool block) => m_TouchDown = !block;

    public void OnTouchUp() => m_TouchDown = false;

    public void SetProgressStep(int step)
    {
        m_Progress?.SetActive(true);
        for (var i = 0; i < m_TutorialDot.Count; i++)
        {
            m_TutorialDot[i]?.Color = i == step ? DotOn : DotOff;
        }
    }

    public void SlotCarPicVisible(int idx)
    {
        for (var i = 0; i < m_SlotCarDesc.Count; i++)
        {
            m_SlotCarDesc[i]?.Owner.SetActive(i == idx);
        }
    }

    /// <summary>Hides every object of the lesson; leaving a race always does, and counts the lesson as done.</summary>
    public void HideTutorialobject()
    {
        foreach (var item in m_TutorialObject)
        {
            item?.SetActive(false);
        }

        m_TutorialComplete = true;
    }

    public void ClickComplete() => m_CompleteTouch = true;

    public void ClickClose() => m_TutorialSkip = true;

    /// <summary>The whole scripted run on the player's car; <paramref name="logenable"/> sends the lesson's events.
    /// </summary>
    public IEnumerator<Wait> TutorialAction(Car car, bool logenable)
    {
        var main = GameMain.s_GameMain;
        if (main is null)
        {
            yield break;
        }

        var phase = "Tutorial_Start";
        void Log(string contentId, int leave)
        {
            if (logenable)
            {
                main.LogCompletedTutorialEvent(contentId, leave);
            }
        }

        // A skip seen in a frame-by-frame wait ends the run: the phase's event with leave 1, then the way out.
        bool Skipped()
        {
            if (!m_TutorialSkip)
            {
                return false;
            }

            Log(phase, 1);
            TutorialFinish();
            return true;
        }

        // The game stands still until the player holds the lever, which is then forced to the drive's value.
        bool Hold(string hint, float lever)
        {
            Time.Scale = m_TouchDown ? 1 : 0;
            SetTutorialObjectVisible(hint, !m_TouchDown);
            if (m_TouchDown)
            {
                main.FixedLeverPosition = lever;
            }

            return Skipped();
        }

        if (!main.m_TutorialTest)
        {
            LocalPrefs.SetInt("tutorial_complete", 1);
        }

        (m_TutorialPlay, m_TutorialSkip) = (true, false);
        m_Play?.SetActive(false);
        Show("clear", "mission0");
        main.InitTutorial(SlowStart);
        main.FixedLeverPosition = 0;

        // The slides.
        Log(phase, 0);
        SetProgressStep(0);
        m_CompleteTouch = false;
        Show("slotcar");
        for (var i = 0; i < m_SlotCarDesc.Count && !m_CompleteTouch && !m_TutorialSkip; i++)
        {
            SlotCarPicVisible(i);
            if (i == 3)
            {
                Show("snapshot_num3");
            }
            else if (i == 4)
            {
                Show("snapshot_num5");
            }

            yield return Wait.Seconds(i == 0 ? 1 : 2);
        }

        for (var waited = 0f; waited < 2 && !m_CompleteTouch && !m_TutorialSkip; waited += Time.Delta)
        {
            yield return Wait.NextTick;
        }

        // The first drive: slowly through the bend.
        SlotCarPicVisible(-1);
        Hide("slotcar");
        phase = "Tutorial_1";
        Log(phase, 0);
        SetProgressStep(1);
        m_Tip?.FadeIn(TipFade);
        m_Play?.SetActive(true);
        Show("tip1", "tipback", "mission1", "text_touch", "slow");
        Hide("mission0", "clear");
        m_TouchDown = false;
        while (Distance(car) < SlowEnd)
        {
            if (Hold("text_touch", SlowLever))
            {
                yield break;
            }

            yield return Wait.NextTick;
        }

        Show("clear");
        Hide("slow", "mission1");
        main.FixedLeverPosition = 0;
        yield return Wait.Seconds(1);
        yield return Wait.For(main.FadeOut(1));

        // The second drive: flat out into the bend, and off the road.
        phase = "Tutorial_2";
        Log(phase, 0);
        SetProgressStep(2);
        Show("mission2", "tip2", "tip2_2");
        main.FixedLeverPosition = 0;
        main.TutorialReplay(FlyStart);
        yield return Wait.For(main.FadeIn(true));
        yield return Wait.Seconds(1);
        Show("fast");
        Hide("clear");
        m_TouchDown = false;
        while (!car.IsBrakeaway())
        {
            if (Hold("fastfinger", FullLever))
            {
                yield break;
            }

            yield return Wait.NextTick;
        }

        Gameplay.s_Gameplay?.CameraFollow(false);
        Show("clear");
        Hide("fast", "mission2", "fastfinger");
        Time.Scale = 1;
        yield return Wait.Seconds(2);
        m_CompleteTouch = false;
        Show("railout");
        while (!m_CompleteTouch)
        {
            if (Skipped())
            {
                yield break;
            }

            yield return Wait.NextTick;
        }

        Hide("railout");
        yield return Wait.For(main.FadeOut(1));

        // The third drive: flat out down the straight, then easing off before the bend.
        phase = "Tutorial_3";
        Log(phase, 0);
        SetProgressStep(3);
        Show("mission3_0", "tip3");
        Gameplay.s_Gameplay?.CameraFollow(true);
        main.FixedLeverPosition = 0;
        main.TutorialReplay(EaseStart);
        yield return Wait.For(main.FadeIn(true));
        yield return Wait.Seconds(1);
        Hide("clear");
        Show("fast");
        m_TouchDown = false;
        while (Distance(car) < EasePoint)
        {
            if (Hold("fastfinger", FullLever))
            {
                yield break;
            }

            yield return Wait.NextTick;
        }

        Hide("mission3_0", "fast", "fastfinger");
        Show("mission3_1", "tip3_2");
        main.FixedLeverPosition = Released;
        Show("slowdown");
        Time.Scale = 0;
        m_TouchDown = false;
        while (main.m_BlendLevelPosition > EaseLever)
        {
            if (m_TouchDown)
            {
                main.UpdateLever(Time.UnscaledDelta);
            }

            if (Skipped())
            {
                yield break;
            }

            yield return Wait.NextTick;
        }

        Hide("slowdown");
        Show("slow");
        m_TouchDown = false;
        while (Distance(car) < SlowEnd)
        {
            if (Hold("text_touch", SlowLever))
            {
                yield break;
            }

            yield return Wait.NextTick;
        }

        Show("clear");
        Hide("slow", "mission3_1", "text_touch");
        main.FixedLeverPosition = Released;
        Time.Scale = 0.5f;
        yield return Wait.Seconds(0.5f);

        // Done: the race's picture stands still behind the last card.
        Gameplay.s_Gameplay?.SetSnapshotEnable(true);
        Time.Scale = 1;
        m_CompleteTouch = false;
        Show("complete");
        phase = "Tutorial_Complete";
        Log(phase, 0);
        while (!m_CompleteTouch && !m_TutorialSkip)
        {
            yield return Wait.NextTick;
        }

        TutorialFinish();
    }

    /// <summary>Ends the run: the player's lever layout comes back and the race is left for the lobby.</summary>
    public void TutorialFinish()
    {
        Time.Scale = 1;
        m_Tip?.FadeOut(false);
        m_TutorialPlay = false;
        Hide("tipback");
        if (GameMain.s_GameMain is { } main)
        {
            main.FixedLeverPosition = Released;
            main.m_ControllerType = m_BackupControllerType;
            m_Progress?.SetActive(false);
            StartRoutine(main.LeaveGame(m_FromOption, true, false, false));
        }
        else
        {
            m_Progress?.SetActive(false);
        }
    }

    protected override void Start() => Current.Value = this;

    private void Show(params ReadOnlySpan<string> names)
    {
        foreach (var name in names)
        {
            SetTutorialObjectVisible(name, true);
        }
    }

    private void Hide(params ReadOnlySpan<string> names)
    {
        foreach (var name in names)
        {
            SetTutorialObjectVisible(name, false);
        }
    }
}
