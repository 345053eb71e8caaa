using Tallowspire.CourseRace.Sim;

namespace Tallowspire.CourseRace.Screens;

/// <summary>The ways out of the result.</summary>
public sealed partial class PopupResult
{
    /// <summary>The bonus ad's reward kinds for one, two and three stars; any other count takes the last.</summary>
    private static readonly int[] BonusKinds = [7001, 7002, 7003, 7004];

    /// <summary>A cleared challenge stage has no retry: its time is kept already, and a retry would add another.
    /// </summary>
    public void ClickRetry()
    {
        if (m_PopupData is { type: 0 } && IsChallenge)
        {
            return;
        }

        Leave(static main => main.StartRoutine(main.RetryGame()));
    }

    public void ClickNext() => Leave(static main => main.NextGame());

    public void ClickLeave()
    {
        if (m_ContinueGamePending)
        {
            // The back key that asked has used up the popup's handler; it is given back on the next update.
            backRefused = true;
            return;
        }

        Leave(static main => main.StartRoutine(main.LeaveGame(false, false, false, false)));
    }

    public void ClickChallengeList()
    {
        Time.Scale = 1;
        if (TakeWayOut() && GameMain.s_GameMain is { } main)
        {
            main.StartRoutine(main.LeaveGame(false, false, true, false));
        }
    }

    public void ClickContinue(int type)
    {
        if (m_ContinueGamePending)
        {
            return;
        }

        m_ContinueGamePending = true;
        GameMain.s_GameMain?.ContinueGame(type);
    }

    public void CancelContinue() => m_StepTime = 0;

    public void ClickChallengeContinue(int type) => GameMain.s_GameMain?.ContinueChallenge(type);

    public void ClickViewAds()
    {
        if (GameMain.s_GameMain is not { } main || m_TextReward is null)
        {
            return;
        }

        var star = m_PopupData?.star ?? 0;
        var kind = star is >= 1 and <= 3 ? BonusKinds[star - 1] : BonusKinds[^1];
        main.StartRoutine(main.OnTakeRewardedAdsReward(kind, m_TextReward));
    }

    public void ClickCar()
    {
        if (GameMain.s_GameMain is { } main)
        {
            SPManager.Instance?.Open("SceneCar", new SceneCarData(main.m_SelectCarId, true), "");
        }
    }

    public void ClickNoads() => GameMain.s_GameMain?.BuyNoAds();

    /// <summary>The race's picture taken by the share button; nothing shares it yet.</summary>
    public Texture? m_SharePicture { get; private set; }

    /// <summary>Takes the race's picture at the end of the frame, at the screen's size.</summary>
    public void ClickShare() => StartRoutine(CaptureScreen());

    public void ClickView()
    {
    }

    public void ClickGoMission(int id, int type)
    {
        Time.Scale = 1;
        if (TakeWayOut() && GameMain.s_GameMain is { } main)
        {
            main.StartRoutine(main.GoMission(id, type));
        }
    }

    public void ClickMissionCompleteApply(int id, int type)
    {
        if (GameMain.s_GameMain is not { } main)
        {
            return;
        }

        if (type != 1)
        {
            main.StartRoutine(main.LeaveGame(false, false, true, false));
            return;
        }

        // The garage shows the car; it becomes the car raced with once its claim is confirmed, so that a garage closed
        // without the claim, or a claim refused, leaves an owned car to race.
        if (main.IsHaveCar(id))
        {
            main.SelectCarId = id;
        }

        SPManager.Instance?.Open("SceneCar", new SceneCarData(id, true), "");
        StartRoutine(OpenMissionCompletePopup(0.1f));
    }

    public void ClickMissionCompleteClose() => StartRoutine(OpenMissionCompletePopup(0.1f));

    public void AndroidReview() => App.OpenLink("market://details?id=" + App.Identifier);

    public IEnumerator<Wait> SetFrameDropDelayed()
    {
        for (var i = 0; i < 4; i++)
        {
            yield return Wait.EndOfFrame;
        }

        GameMain.s_GameMain?.SetFrameDrop(true);
    }

    private IEnumerator<Wait> CaptureScreen()
    {
        yield return Wait.EndOfFrame;
        if (Gameplay.s_Gameplay?.m_MainCamera is not { } camera)
        {
            yield break;
        }

        var (previous, shot) = (camera.Target, new RenderTarget(Screen.Width, Screen.Height));
        camera.Target = shot;
        shot.ReadBack(picture => m_SharePicture = picture);
        yield return Wait.EndOfFrame;
        camera.Target = previous;
    }

    /// <summary>Runs on the controller, so that it outlives the popup's closing.</summary>
    private void Leave(Action<GameMain> then)
    {
        Time.Scale = 1;
        if (!TakeWayOut() || GameMain.s_GameMain is not { } main)
        {
            return;
        }

        main.StartRoutine(Leaving(main, then));
    }

    /// <summary>
    /// The first way out wins: the overlay stops further clicks, but the back key reaches the popup while it fades.
    /// None is taken while a continue is on its way, whose reply may resume the race.
    /// </summary>
    private bool TakeWayOut()
    {
        if (m_WayOutTaken || m_ContinueGamePending)
        {
            return false;
        }

        m_WayOutTaken = true;
        return true;
    }

    private static IEnumerator<Wait> Leaving(GameMain main, Action<GameMain> then)
    {
        main.ResetGoldBias();
        if (main.SetGoldEffect(false))
        {
            yield return Wait.For(main.FadeOut(0.01f));
            yield return Wait.Seconds(1);
        }

        then(main);
    }
}
