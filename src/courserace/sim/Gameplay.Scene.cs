namespace Tallowspire.CourseRace.Sim;

/// <summary>The course scene's start line, grid and panel, and the developer hooks.</summary>
public sealed partial class Gameplay
{
    private const float PanelLead = 0.9f;
    private const float GridLead = 0.5f;
    private const float FacingStep = 0.1f;

    /// <summary>Candidate start points; the one chosen by camera index sets the start distance.</summary>
    public List<SceneObject> m_StartPosition { get; init; } = [];

    /// <summary>The start-line panel, or null.</summary>
    public SceneObject? m_PanelRoot { get; init; }

    /// <summary>Entry 0 marks lane 0's grid, entry 1 lane 1's. Empty, or two entries.</summary>
    public List<SceneObject> m_StartGrid { get; init; } = [];

    /// <summary>Shown by the developer hook.</summary>
    public SceneObject? m_Temp { get; init; }

    public GameMain? m_GameMain { get; init; }

    /// <summary>Sets the level of detail, the start distances, the panel and the grid, and shows the main camera.</summary>
    public void SetScene(int cameraindex, int maxlap)
    {
        SetLOD(m_GlobalLod);
        if (m_StartPosition.Count > 0)
        {
            var point = m_StartPosition[Wrap(cameraindex, m_StartPosition.Count)];
            m_Track.m_StartPosition = m_Track.GetPosition(point.Position, 0);
        }

        var start = m_Track.m_StartPosition;
        var onLane0 = m_Track.Owner.ToWorld(m_Track.GetPosition(start, 0));
        m_SideTrackOffset = m_Track.GetPosition(onLane0, 1) - start;
        if (m_PanelRoot is { } panel)
        {
            Place(panel, 0, start + PanelLead);
        }

        if (m_StartGrid.Count > 0)
        {
            var gap = (m_Track.TrackDistance(1) - m_Track.TrackDistance(0)) * maxlap;
            Place(m_StartGrid[0], 0, start + GridLead);
            Place(m_StartGrid[1], 1, start + m_SideTrackOffset + gap + GridLead);
        }

        m_MainCamera?.Owner.SetActive(true);
    }

    /// <summary>Sets the scene up for a race; the rest of its arguments are the launch's.</summary>
    public void LoadPlay(int track, bool ai, int side, string nickname, bool tutorial, int replaycarid, int carid) =>
        SetScene(1, 2);

    /// <summary>Developer hook: marks the controller as a test of this course and shows the marker.</summary>
    public void StartIndicatorCollect(int stageid)
    {
        if (m_GameMain is { } main)
        {
            main.m_TestScene = true;
            main.m_TestSceneCourseId = stageid;
        }

        m_Temp?.SetActive(true);
    }

    /// <summary>The larger of the absolute x and z.</summary>
    public static float Distance(Vector3 v) => MathF.Max(MathF.Abs(v.X), MathF.Abs(v.Z));

    /// <summary>How far <paramref name="p1"/> lies ahead of <paramref name="p2"/> on a lane, within half a lap.</summary>
    public float Distance(int track, float p1, float p2)
    {
        var (lead, lap) = (p1 - p2, m_Track.TrackDistance(track));
        return lead < -lap / 2 ? lead + lap : lead > lap / 2 ? lead - lap : lead;
    }

    public void SetCource(int track)
    {
    }

    public void SetLobbyScene()
    {
    }

    protected override void OnEnable() => SetSnapshotEnable(false);

    protected override void OnDisable()
    {
        m_BakedLut = null;
        GlobalShading.Current.SetKeyword(ColorGradingKeyword, false);
    }

    private static int Wrap(int index, int count) => ((index % count) + count) % count;

    /// <summary>Stands an object on a lane at a distance, looking a little further along.</summary>
    private void Place(SceneObject target, int lane, float distance)
    {
        target.Position = m_Track.Owner.ToWorld(m_Track.GetPosition(distance, lane));
        target.LookAt(m_Track.Owner.ToWorld(m_Track.GetPosition(distance + FacingStep, lane)));
    }
}
