/*
 * Puts the result popup together: a ribbon and a content for each of three endings, a column for
 * mission rows and an offline chip. Build first makes the contents, which come with records of
 * their parts, then creates PopupResult from those records, binds the buttons and wraps everything
 * in a modal. The endings are matched by index, with 0 for cleared, 1 for timed out and 2 for game
 * over. ResultFlightHold goes on last, as it needs the popup and both entrance motions.
 */
using Tallowspire.CourseRace.Screens;

namespace Tallowspire.Content.Course.Panels;

/// <summary>
/// The result of a race: a title for each way it ended, the content of that ending with its own buttons, and the
/// missions that the race moved on under the dialog.
/// </summary>
public static partial class ResultPanel
{
    /// <summary>
    /// How many star pairs Cleared builds. It equals the stage count below only by value; that one
    /// sets the number of final time lines.
    /// </summary>
    private const int Stars = 3;
    private const int ChallengeStages = 3;

    /// <summary>Under the mission rows' top padding, three rows fit below a cleared race's dialog, two below a
    /// failed one's.</summary>
    private const float MissionsHeight = 530;

    /// <summary>
    /// The three out values are widgets that the caller keeps beside the popup: the game-over
    /// ribbon's label, the out-of-control text and the label for the expected rank. None of them is
    /// a field set on PopupResult here by that name.
    /// </summary>
    public static Widget Build(out Label gameOverTitle, out SceneObject outOfControl, out Label expectedRank)
    {
        // All titles start inactive and stand in the same order as m_Content. The third keeps its
        // label for the caller, since it gets no text id here.
        var titles = new[]
        {
            Ribbon("result_title_clear", Tone.Gold),
            Ribbon("result_title_timeout", Tone.Info),
            Kit.Ribbon(out gameOverTitle, Tone.Alert).Inactive(),
        };
        var stages = new List<Label>();
        // The order of these three calls fixes the order of the stages list, because each adds its
        // own label. Calling TimedOut before Cleared would put a stage name on the wrong ending.
        var cleared = Cleared(stages, out var parts);
        var timeout = TimedOut(stages, out var failParts);
        var gameOver = GameOver(stages, out var overParts, out var challengeParts, out outOfControl);
        var missions = Kit.Column().Spaced(12).Aligned(Alignment.Top).Docked(Alignment.Top).Across()
            .As(out var missionRoot);
        // Between the top bar's counters, which a cleared race shows over the popup.
        var offline = Kit.Chip(Tone.Slate, Kit.Icon(Icons.CloudDown, 30),
                CourseKit.Text("label_offline", TextStyle.Small))
            .Docked(Alignment.Top, 0, 24).Inactive();
        // The challenge arrays each hold three entries in the order timed out, plain game over,
        // challenge game over, so one index means the same column in all of them.
        // MissionSlot.Build is passed uncalled, for the popup to make a row when it needs one.
        var popup = new PopupResult
        {
            SceneName = nameof(PopupResult),
            m_Title = titles,
            m_Content = [cleared, timeout, gameOver],
            m_Star = parts.Stars,
            m_Stage = stages,
            m_TextStage = parts.Stage,
            m_TextTime = parts.Time,
            m_BestRecord = parts.Best,
            m_TopPercent = parts.TopPercent,
            m_TextReward = parts.Reward,
            m_NormalResult = parts.Normal,
            m_ChallengeResult = parts.Challenge,
            m_ClearChallengeNormal = parts.ChallengeNormal,
            m_ClearChallengeFinal = parts.ChallengeFinal,
            m_TextClearChallengeStageName = parts.ChallengeName,
            m_TextClearChallengeStageNumber = parts.ChallengeNumber,
            m_TextChallengeTime = parts.ChallengeTime,
            m_TextChallengeFinalTimes = parts.FinalTimes,
            m_TextChallengeFinalTotalTime = parts.FinalTotal,
            m_ChallengeFailStage1 = [failParts.FirstStage, overParts.FirstStage, challengeParts.FirstStage],
            m_ChallengeFailStage2 = [failParts.LaterStage, overParts.LaterStage, challengeParts.LaterStage],
            m_ChallengeContinue = [failParts.Continue, overParts.Continue, challengeParts.Continue],
            m_TextGameOverChallengeName = [failParts.Name, overParts.Name, challengeParts.Name],
            m_TextGameOverChallengeStageNumber = [failParts.Number, overParts.Number, challengeParts.Number],
            m_TextGameOverChallengeContinuePrice = [failParts.Price, overParts.Price, challengeParts.Price],
            m_GameOverWait = overParts.Wait,
            m_GameOverIdle = overParts.Idle,
            m_TextGameOverWaitTip = overParts.Tip,
            m_TextGameOverContinuePrice = overParts.GoldPrice,
            m_Offline = offline,
            m_NewCar = [parts.NewCar],
            m_MissionListRoot = missionRoot,
            m_MissionSlotPrefab = MissionSlot.Build,
            m_MissionLayout = missionRoot.Get<Layout>(),
        };
        expectedRank = parts.ExpectedRank;
        // Binding waits until here because the handlers are methods of the popup, which is built
        // from these same records. All four records need it, or their buttons would stay dead.
        parts.Bind(popup);
        failParts.Bind(popup);
        overParts.Bind(popup);
        challengeParts.Bind(popup);
        // The titles share one box, as do the contents' places in the column, and one of each is
        // meant to show at a time. The missions stand outside the panel, so their rows don't
        // stretch it.
        var dialog = Kit.Modal(
            Kit.Column(
                    [Kit.Box(titles).Sized(500, 104).At(Alignment.Top, 0, -4).Loose(), cleared, timeout, gameOver])
                .Spaced(20).On(Skins.Panel).Wide(Kit.ContentWidth + 60).At(0, 150).PoppingIn(from: 0.7f)
                .As(out var panel),
            Kit.Box(missions).Sized(Kit.ContentWidth, MissionsHeight).Docked(Alignment.Bottom, 0, 24)
                .Named("Missions"),
            offline);
        panel.Get<Layout>()!.Padding = new Border(30, 34, 30, 74);
        LobbyPanel.KeepWaysTrue(dialog);
        // Takes the dialog's fade and the pop that PoppingIn gave the panel, so it can hold both
        // back. It has to come after the panel is built, and dropping PoppingIn would put a null
        // in the list.
        dialog.Add(new ResultFlightHold
        {
            Popup = popup,
            Look = dialog.Get<Group>()!,
            Entrances = [dialog.Get<FadeIn>()!, panel.Get<PopIn>()!],
        });
        return dialog.AsPanel(popup);
    }

    /// <summary>
    /// For titles with a fixed text id: the label is dropped, as nothing needs to rewrite it.
    /// </summary>
    private static Widget Ribbon(string textId, Tone tone) => Kit.Ribbon(out _, tone).Telling(textId).Inactive();
}
