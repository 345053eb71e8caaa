/*
 * Fills the result popup for one finished race, step by step. SetStep runs OpenTitle, ShowResult
 * or OpenMissions, and Update moves on once m_Timer reaches m_StepTime; the result step has a step
 * time of 0, so the missions follow on the next Update unless a continue is pending. The code
 * branches on m_PopupData.type and on challenge mode, and reads the race's figures from GameMain.
 * OnSet must have stored the data before the title opens, which SPManager ensures by calling it
 * before it activates the panel.
 */
using Tallowspire.CourseRace.Sim;

namespace Tallowspire.CourseRace.Screens;

/// <summary>The three steps of the result: title, result, missions.</summary>
public sealed partial class PopupResult
{
    /// <summary>
    /// Exclusive upper bound for Chance.Range, so the tip ids run from tip_0 to tip_5.
    /// </summary>
    private const int Tips = 6;

    private void OpenTitle()
    {
        var data = m_PopupData!;

        // A crash shows its content in this step already: it must not name the last race's stage.
        foreach (var stage in m_Stage)
        {
            stage.Text = StageNumber();
        }

        for (var i = 0; i < m_Title.Count; i++)
        {
            m_Title[i].SetActive(i == data.type);
        }

        // The default for this step; the crash branch below may replace it, so it has to be set
        // first.
        m_StepTime = m_HideTime;
        var main = GameMain.s_GameMain;
        if (data.type == 0)
        {
            if (IsChallenge)
            {
                ShowChallengeClear(data);
            }
            else
            {
                m_TextStage?.Text = StageNumber();
                m_TextTime?.Text = StringUtil.ToStringTimeMinSecMilliSec(data.time);
            }

            main?.PlayTaptic(2);
        }

        if (data.type == 2 && !IsChallenge)
        {
            // Without a game, offline, or after a race that was already resumed once, there is no
            // offer and the title simply times out.
            var offers = main is { IsOffline: false } && !data.continuegame;
            // WaitsForPlayer is -1, which any timer value has passed; Update therefore tests for
            // it explicitly and stays in this step.
            m_StepTime = offers ? WaitsForPlayer : m_HideTime;
            m_TextGameOverWaitTip?.Text = Text("tip_" + Number(Chance.Range(0, Tips)));
            m_TextGameOverContinuePrice?.Text = StringUtil.ToStringCostType(
                GameMain.ContinueGold(main?.m_GameContinueCount ?? 0));
            m_GameOverWait?.SetActive(offers);
            main?.m_LobbyTop?.SetActive(offers);
            m_GameOverIdle?.SetActive(false);
            SetContentsVisible(true);
        }
        else
        {
            SetContentsVisible(false);
        }

        // With no game object the popup counts as offline.
        m_Offline?.SetActive(main?.IsOffline ?? true);
    }

    private void ShowChallengeClear(PopupResultData data)
    {
        if (GameMain.s_GameMain is not { } main)
        {
            return;
        }

        var times = main.ChallengeRecord;
        var stages = TableManager.Instance.GetChallenge(main.m_ChallengeId)?.stage.Length ?? 0;
        // With 3 stages, 2 recorded times show the normal clear and the third brings the final
        // one. A challenge missing from the table counts as 0 stages and so also as final.
        var final = times.Length >= stages;
        m_ClearChallengeNormal?.SetActive(!final);
        m_ClearChallengeFinal?.SetActive(final);
        m_TextClearChallengeStageName?.Text = Text("challenge_" + Number(main.m_ChallengeId));
        m_TextClearChallengeStageNumber?.Text = main.GetChallengeStageText(0, true);
        if (!final)
        {
            m_TextChallengeTime?.Text = StringUtil.ToStringTimeMinSecMilliSec(data.time);
            return;
        }

        // Bounded by both lists, as labels and recorded times may differ in number; labels beyond
        // the recorded times keep their text.
        for (var i = 0; i < m_TextChallengeFinalTimes.Count && i < times.Length; i++)
        {
            m_TextChallengeFinalTimes[i].Text = string.Format(
                System.Globalization.CultureInfo.InvariantCulture,
                "{0}. {1}",
                i + 1,
                StringUtil.ToStringTimeMinSecMilliSec(times[i]));
        }

        m_TextChallengeFinalTotalTime?.Text = StringUtil.ToStringTimeMilliseconds(main.GetChallengeRunTime());
    }

    private void ShowResult()
    {
        var data = m_PopupData!;
        var main = GameMain.s_GameMain;
        // The title step already made this content visible, so here the offer merely gives way to
        // the idle view and the lobby bar is hidden again.
        if (data.type == 2 && !IsChallenge)
        {
            m_GameOverWait?.SetActive(false);
            m_GameOverIdle?.SetActive(true);
            main?.m_LobbyTop?.SetActive(false);
        }
        else
        {
            SetContentsVisible(true);
        }

        OpenResult();
    }

    public void OpenResult()
    {
        var data = m_PopupData!;
        var main = GameMain.s_GameMain;
        // The pattern "1 or 2" binds before the &&, so challenge mode is required for both types.
        // An ordinary failed race enters neither branch and gets just the stage labels and the
        // freeze below.
        if (data.type is 1 or 2 && IsChallenge)
        {
            ShowChallengeFail();
        }
        else if (data.type == 0 && !IsChallenge)
        {
            // Must run once per showing: it sets m_RecordUpdated, and a further call returns false
            // until OnEnable resets the flag.
            var isNew = UpdateRecord();
            m_BestRecord?.SetActive(isNew);
            ShowTopPercent(isNew, data.time);
            for (var i = 0; i < m_Star.Count; i++)
            {
                // With 2 stars, indexes 0 and 1 light up and index 2 stays dark.
                m_Star[i].SetActive(i < data.star);
            }

            AskForReview(data.star);
            m_TextReward?.Text = Number(data.reward);
            m_TextReward?.Owner.SetActive(true);
        }

        foreach (var stage in m_Stage)
        {
            stage.Text = StageNumber();
        }

        main?.SetFreeze();
        // OnDisable switches the snapshot off again.
        Gameplay.s_Gameplay?.SetSnapshotEnable(true);
    }

    /// <summary>Whether a cleared race's time is a new best, told once. The time itself was kept as the race ended.
    /// </summary>
    private bool UpdateRecord()
    {
        if (m_RecordUpdated || m_PopupData is not { type: 0 } data || IsChallenge
            || GameMain.s_GameMain is not { } main)
        {
            return false;
        }

        // Set before the outcome is known, so a resumed race uses up its one answer too, although
        // it never counts as a new best.
        m_RecordUpdated = true;
        return !data.continuegame && main.m_FinishIsBest;
    }

    /// <summary>A time that is no new best has no standing to show: an earlier race's figure must not stay.</summary>
    private void ShowTopPercent(bool isNew, float time)
    {
        if (m_TopPercent is not { } text)
        {
            return;
        }

        text.Owner.SetActive(isNew);
        if (!isNew || GameMain.s_GameMain is not { } main)
        {
            return;
        }

        var course = main.m_SelectTrackId;
        // A course missing from the table is looked up with version 0.
        var version = TableManager.Instance.GetCourse(course, 0, false)?.ver ?? 0;
        text.Text = StringUtil.ToStringTopPercent(main.GetTopPercent(course, time, version));
    }

    private void AskForReview(int star)
    {
        var main = GameMain.s_GameMain;
        var constants = TableManager.Const;
        // m_SelectTrackId counts from 0 and ReviewStage from 1: with a ReviewStage of 5, track id
        // 4 is the first to pass.
        if (main is null || main.m_SelectTrackId + 1 < constants.ReviewStage || star < constants.ReviewStar
            || LocalPrefs.GetInt("review", 0) != 0)
        {
            return;
        }

        // Yes to the first question opens the second, whose yes runs AndroidReview. Both use the
        // same panel name, and SPManager ignores an Open for a name still in its stack, so the
        // first must be off the stack by then.
        SPManager.Instance?.Open(nameof(PopupConfirm), new PopupConfirmData(1, Text("question_review_pre"),
            onYesDelegate: () => SPManager.Instance?.Open(nameof(PopupConfirm),
                new PopupConfirmData(1, Text("question_review"), onYesDelegate: AndroidReview), "")), "");
        // Stored as soon as the question is requested, whatever the answer, so later clears do not
        // ask again.
        LocalPrefs.SetInt("review", 1);
    }

    private void ShowChallengeFail()
    {
        if (GameMain.s_GameMain is not { } main)
        {
            return;
        }

        // Challenge continues have their own counter, apart from m_GameContinueCount, which prices
        // the ordinary offer.
        var price = GameMain.ContinueGold(main.m_ChallengeContinueCount);
        foreach (var name in m_TextGameOverChallengeName)
        {
            name.Text = Text("challenge_" + Number(main.m_ChallengeId));
        }

        foreach (var number in m_TextGameOverChallengeStageNumber)
        {
            number.Text = main.GetChallengeStageText(0, false);
        }

        foreach (var cost in m_TextGameOverChallengeContinuePrice)
        {
            cost.Text = StringUtil.ToStringCostType(price);
        }

        // The number of recorded times decides the view: 0 shows the first-stage failure, 1 or
        // more the later-stage failure together with the continue objects.
        var finished = main.ChallengeRecord.Length;
        foreach (var item in m_ChallengeContinue.Concat(m_ChallengeFailStage2))
        {
            item.SetActive(finished > 0);
        }

        foreach (var item in m_ChallengeFailStage1)
        {
            item.SetActive(finished == 0);
        }
    }

    private void OpenMissions()
    {
        if (m_MissionLayout is { } layout)
        {
            var top = m_PopupData?.type == 0 ? ClearedMissionPadding : FailedMissionPadding;
            layout.Padding = layout.Padding with { Top = top };
        }

        // Both routines run side by side. Rows start about 0.5 seconds apart, so a third row
        // arrives at about 1 second, just as the first completion popup is due.
        StartRoutine(ShowMissionRows());
        StartRoutine(OpenMissionCompletePopup(1));
    }

    private IEnumerator<Wait> ShowMissionRows()
    {
        // Rows beyond MostMissionRows are dropped. OnSet adds completed cars first, so they take
        // precedence over advanced ones and challenges.
        for (var i = 0; i < MostMissionRows && i < m_MissionResult.Count; i++)
        {
            var row = m_MissionResult[i];
            CreateMissionSlot(row.id, row.state, row.type);
            yield return Wait.Seconds(0.2f);
            if (row.state == 1)
            {
                GameMain.s_GameMain?.PlayTaptic(0);
            }

            yield return Wait.Seconds(0.3f);
        }
    }

    public IEnumerator<Wait> OpenMissionCompletePopup(float delaytime)
    {
        yield return Wait.Seconds(delaytime);

        // A way out taken in the meantime leads on to the next race or screen, which no mission may cover.
        if (m_WayOutTaken)
        {
            yield break;
        }
        // Null means not collected yet. Each call then takes one id off the front: with 7 and 9,
        // the first call shows 7, the second 9, and the third finds the list empty and resets it
        // to null.
        if (m_MissionCompleteIds is null)
        {
            m_MissionCompleteIds = [.. m_MissionResult.Where(static row => row is { state: 1, type: 1 })
                .Select(static row => row.id)];
        }

        if (m_MissionCompleteIds.Count == 0)
        {
            m_MissionCompleteIds = null;
            yield break;
        }

        var id = m_MissionCompleteIds[0];
        // The fallback carries type -1 because a default MissionResult would have type 0, a valid
        // challenge type. The search goes by id alone; completed cars stand first in the list, so
        // a challenge with the same number does not win.
        var type = m_MissionResult.FirstOrDefault(row => row.id == id, new MissionResult(id, 0, -1)).type;
        if (type != -1)
        {
            SPManager.Instance?.Open(nameof(PopupMissionComplete), new PopupMissionCompleteData(id, type,
                () => ClickMissionCompleteApply(id, type), ClickMissionCompleteClose), "");
        }

        m_MissionCompleteIds.RemoveAt(0);
    }

    /// <summary>
    /// Track ids count from 0 and stages from 1, so track 0 reads as stage 1, as does a missing
    /// game.
    /// </summary>
    private string StageNumber() =>
        StringUtil.ToStringValueIngameText("stage_number", (GameMain.s_GameMain?.m_SelectTrackId ?? 0) + 1);
}
