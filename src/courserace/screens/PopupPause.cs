/*
 * Stops game time while the pause popup is open and offers the ways back into or out of the race.
 * OnEnable sets the time scale to 0, turns the gameplay snapshot on and fills either the challenge
 * panel or the normal one. OnDisable turns only the snapshot off, so each way out sets the scale
 * back to 1 itself, and a new one must do the same.
 */
using Tallowspire.CourseRace.Sim;

namespace Tallowspire.CourseRace.Screens;

/// <summary>The race held still: resume, retry or leave, with the course's best time or the challenge stage.</summary>
public sealed class PopupPause : SPController
{
    public SceneObject? m_Normal { get; init; }

    public SceneObject? m_Challenge { get; init; }

    public SceneObject? m_Record { get; init; }

    public SceneObject? m_NoRecord { get; init; }

    public Label? m_TextStage { get; init; }

    public Label? m_TextRecord { get; init; }

    public Label? m_TextChallengeStageName { get; init; }

    public Label? m_TextChallengeStageNumber { get; init; }

    public void ClickClose()
    {
        Time.Scale = 1;
        SPManager.Instance?.Close(SceneName, "", null, -1);
    }

    public void ClickRetry()
    {
        Time.Scale = 1;
        SPManager.Instance?.Close(SceneName, "", null, -1);
        if (GameMain.s_GameMain is { } main)
        {
            // The routine is started on the game's main object, not on this popup, which has just
            // been told to close.
            main.StartRoutine(main.RetryGame());
        }
    }

    public void ClickLeave()
    {
        // Time runs again before the leaving routine starts. Unlike the retry, this method makes
        // no Close call of its own.
        Time.Scale = 1;
        if (GameMain.s_GameMain is { } main)
        {
            main.StartRoutine(main.LeaveGame(false, false, false, false));
        }
    }

    public void ClickNoads() => GameMain.s_GameMain?.BuyNoAds();

    /// <summary>
    /// Lets four frame ends pass before it turns the frame drop on. As an iterator it does nothing
    /// until it is started as a routine.
    /// </summary>
    public IEnumerator<Wait> SetFrameDropDelayed()
    {
        for (var i = 0; i < 4; i++)
        {
            yield return Wait.EndOfFrame;
        }

        GameMain.s_GameMain?.SetFrameDrop(true);
    }

    protected override void OnEnable()
    {
        // The back key, the time stop and the snapshot are set before the check for the main
        // object, so they hold even when no labels can be filled.
        SPManager.Instance?.AddBackButtonEvent(SceneName, ClickClose);
        Time.Scale = 0;
        Gameplay.s_Gameplay?.SetSnapshotEnable(true);
        if (GameMain.s_GameMain is not { } main)
        {
            return;
        }

        var challenge = main.IsChallengeMode();
        m_Normal?.SetActive(!challenge);
        m_Challenge?.SetActive(challenge);
        if (challenge)
        {
            m_TextChallengeStageName?.Text = StringUtil.GetIngameText("challenge_" + main.m_ChallengeId) ?? "";
            m_TextChallengeStageNumber?.Text = main.GetChallengeStageText(0, false);
            return;
        }

        // Track ids count from 0: id 0 reads as stage 1.
        m_TextStage?.Text = StringUtil.ToStringValueIngameText("stage_number", main.m_SelectTrackId + 1);
        var record = main.GetTrackRecord(main.m_SelectTrackId);
        // A record of 0 means no time has been set, so the other object is shown and the time
        // label is left alone.
        m_Record?.SetActive(record != 0);
        m_NoRecord?.SetActive(record == 0);
        if (record != 0)
        {
            m_TextRecord?.Text = StringUtil.ToStringTimeMinSecMilliSec(record);
        }
    }

    protected override void OnDisable() => Gameplay.s_Gameplay?.SetSnapshotEnable(false);
}
