using System.Globalization;
using Tallowspire.CourseRace.Sim;

namespace Tallowspire.CourseRace.Screens;

/// <summary>
/// The end of a race in three steps: the title, the result with its time, record, stars and reward, then the missions
/// that the race moved on. Its buttons lead back into the game.
/// </summary>
public sealed partial class PopupResult : SPController
{
    public const int StepTitle = 0;
    public const int StepResult = 1;
    public const int StepMissions = 2;

    /// <summary>The step waits for the player.</summary>
    public const float WaitsForPlayer = -1;

    private const int MostMissionRows = 3;
    private const float ClearedMissionPadding = 125;
    private const float FailedMissionPadding = 250;

    private static readonly WorldLocal<bool> ContinuePending = new();

    private readonly SceneObject[] noObjects = [];

    /// <summary>A continue is under way: the steps stand still and no second continue goes out.</summary>
    public static bool m_ContinueGamePending
    {
        get => ContinuePending.Value;
        set => ContinuePending.Value = value;
    }

    public PopupResultData? m_PopupData { get; private set; }

    public int m_Step { get; private set; }

    /// <summary>Unscaled seconds since the step began.</summary>
    public float m_Timer { get; private set; }

    /// <summary>Seconds after which the next step begins, or <see cref="WaitsForPlayer"/>.</summary>
    public float m_StepTime { get; private set; }

    public float m_HideTime { get; init; } = 2;

    public List<MissionResult> m_MissionResult { get; } = [];

    public List<int>? m_MissionCompleteIds { get; private set; }

    /// <summary>A retry, next course or leave has begun; the popup takes no other.</summary>
    public bool m_WayOutTaken { get; private set; }

    /// <summary>A back key was turned away while a continue was on its way, and its handler is to be given back.
    /// </summary>
    private bool backRefused;

    /// <summary>The cleared race's time has been offered to the records.</summary>
    public bool m_RecordUpdated { get; private set; }

    public void SetStep(int step)
    {
        if (m_MissionListRoot is { } root)
        {
            foreach (var row in root.Children)
            {
                row.Destroy();
            }
        }

        switch (step)
        {
            case StepTitle:
                OpenTitle();
                break;
            case StepResult:
                Time.Scale = 1;
                m_StepTime = 0;
                ShowResult();
                break;
            default:
                OpenMissions();
                break;
        }

        (m_Step, m_Timer) = (step, 0);
    }

    public void SetContentsVisible(bool visible)
    {
        var type = m_PopupData?.type ?? -1;
        for (var i = 0; i < m_Content.Count; i++)
        {
            m_Content[i].SetActive(visible && i == type);
        }

        if (visible)
        {
            var challenge = IsChallenge;
            m_NormalResult?.SetActive(!challenge);
            m_ChallengeResult?.SetActive(challenge);
        }
    }

    public void AddMissionResult(int id, int state, int type) =>
        m_MissionResult.Add(new MissionResult(id, state, type));

    public void CreateMissionSlot(int id, int state, int type)
    {
        if (m_MissionSlotPrefab is null || m_MissionListRoot is null)
        {
            return;
        }

        var row = m_MissionSlotPrefab();
        row.SetParent(m_MissionListRoot);
        row.LocalScale = Vector3.One;
        if (row.GetInChildren<UIMissionSlot>(includeInactive: true) is { } slot)
        {
            slot.Load(id, state, type);
            slot.m_GoButton.Clicked += () => ClickGoMission(id, type);
        }
    }

    public override void OnSet(object data)
    {
        m_PopupData = data as PopupResultData;
        m_MissionResult.Clear();
        if (m_PopupData is not { } result)
        {
            return;
        }

        foreach (var id in result.completeMission)
        {
            AddMissionResult(id, 1, 1);
        }

        foreach (var id in result.processMission)
        {
            AddMissionResult(id, 0, 1);
        }

        if (result.completeChallengeMission != -1)
        {
            AddMissionResult(result.completeChallengeMission, 1, 0);
        }

        if (result.processChallengeMission != -1)
        {
            AddMissionResult(result.processChallengeMission, 0, 0);
        }
    }

    protected override void OnEnable()
    {
        SPManager.Instance?.AddBackButtonEvent(nameof(PopupResult), ClickLeave);
        m_ContinueGamePending = false;
        m_RecordUpdated = false;
        m_WayOutTaken = false;
        backRefused = false;
        HideTitlesAndContents();
        GameMain.s_GameMain?.UpdateRewardAdsObject();
        m_MissionCompleteIds?.Clear();
        m_MissionCompleteIds = null;
        StartRoutine(Relogin());
        SetStep(StepTitle);
    }

    protected override void OnDisable()
    {
        HideTitlesAndContents();
        m_GameOverWait?.SetActive(false);
        m_GameOverIdle?.SetActive(false);
        Gameplay.s_Gameplay?.SetSnapshotEnable(false);
    }

    protected override void Update()
    {
        if (backRefused)
        {
            backRefused = false;
            SPManager.Instance?.AddBackButtonEvent(nameof(PopupResult), ClickLeave);
        }

        if (!m_ContinueGamePending)
        {
            m_Timer += Time.UnscaledDelta;
        }

        if (m_Timer >= m_StepTime && m_Step is StepTitle or StepResult && m_StepTime != WaitsForPlayer
            && !m_ContinueGamePending)
        {
            SetStep(m_Step + 1);
        }

        var newCar = GameMain.s_GameMain?.NewCar(-1) ?? false;
        foreach (var mark in m_NewCar)
        {
            mark.SetActive(newCar);
        }
    }

    private static bool IsChallenge => GameMain.s_GameMain?.IsChallengeMode() ?? false;

    private static string Text(string id) => StringUtil.GetIngameText(id) ?? "";

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    private void HideTitlesAndContents()
    {
        foreach (var item in m_Title.Concat(m_Content))
        {
            item.SetActive(false);
        }
    }

    private IEnumerator<Wait> Relogin()
    {
        if (GameMain.s_GameMain is { IsOffline: true } main)
        {
            yield return Wait.For(main.Login());
        }
    }

    /// <summary>One mission row of the result: a car's unlock mission (type 1) or a challenge's (type 0).</summary>
    /// <param name="state">0 advanced, 1 completed.</param>
    public readonly record struct MissionResult(int id, int state, int type);
}
