namespace Tallowspire.CourseRace.Screens;

/// <summary>What the result popup shows, wired by its builder.</summary>
public sealed partial class PopupResult
{
    /// <summary>One title per result type: cleared, out of time, out of control.</summary>
    public IReadOnlyList<SceneObject> m_Title { get; init; } = [];

    /// <summary>One content per result type.</summary>
    public IReadOnlyList<SceneObject> m_Content { get; init; } = [];

    /// <summary>Left to right.</summary>
    public IReadOnlyList<SceneObject> m_Star { get; init; } = [];

    public IReadOnlyList<Label> m_Stage { get; init; } = [];

    public Label? m_TextStage { get; init; }

    public Label? m_TextTime { get; init; }

    public SceneObject? m_BestRecord { get; init; }

    public Label? m_TopPercent { get; init; }

    public Label? m_TextReward { get; init; }

    public SceneObject? m_NormalResult { get; init; }

    public SceneObject? m_ChallengeResult { get; init; }

    public IReadOnlyList<SceneObject> m_ChallengeFailStage1 { get; init; } = [];

    public IReadOnlyList<SceneObject> m_ChallengeFailStage2 { get; init; } = [];

    public IReadOnlyList<SceneObject> m_ChallengeContinue { get; init; } = [];

    public IReadOnlyList<Label> m_TextGameOverChallengeName { get; init; } = [];

    public IReadOnlyList<Label> m_TextGameOverChallengeStageNumber { get; init; } = [];

    public IReadOnlyList<Label> m_TextGameOverChallengeContinuePrice { get; init; } = [];

    public Label? m_TextClearChallengeStageName { get; init; }

    public Label? m_TextClearChallengeStageNumber { get; init; }

    public Label? m_TextChallengeTime { get; init; }

    /// <summary>One per challenge stage.</summary>
    public IReadOnlyList<Label> m_TextChallengeFinalTimes { get; init; } = [];

    public Label? m_TextChallengeFinalTotalTime { get; init; }

    public SceneObject? m_ClearChallengeNormal { get; init; }

    public SceneObject? m_ClearChallengeFinal { get; init; }

    /// <summary>The offer to continue a crashed race.</summary>
    public SceneObject? m_GameOverWait { get; init; }

    public SceneObject? m_GameOverIdle { get; init; }

    public Label? m_TextGameOverWaitTip { get; init; }

    /// <summary>The gold that the offered continue costs.</summary>
    public Label? m_TextGameOverContinuePrice { get; init; }

    public SceneObject? m_Offline { get; init; }

    public IReadOnlyList<SceneObject> m_NewCar { get; init; } = [];

    public SceneObject? m_MissionListRoot { get; init; }

    /// <summary>Builds a fresh mission row.</summary>
    public Func<SceneObject>? m_MissionSlotPrefab { get; init; }

    public Layout? m_MissionLayout { get; init; }
}
