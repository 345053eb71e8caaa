namespace Tallowspire.CourseRace.Sim;

/// <summary>What the controller and the cars need of a course scene: its track, start line, boards and cameras.</summary>
public sealed partial class Gameplay : Component
{
    private static readonly WorldLocal<Gameplay?> Current = new();

    /// <summary>The loaded course scene's instance, or null when none is loaded.</summary>
    public static Gameplay? s_Gameplay => Current.Value is { IsAlive: true } gameplay ? gameplay : null;

    public static Gameplay? Instance => s_Gameplay;

    public required TrackBase m_Track { get; init; }

    /// <summary>Points that the player's car keeps ahead of and behind itself, framed by the follow camera.</summary>
    public List<SceneObject> m_GhostCar { get; init; } = [];

    /// <summary>The course boards, one shown at a time.</summary>
    public List<SceneObject> m_Pannel { get; init; } = [];

    /// <summary>The start distance on lane 1 less that on lane 0.</summary>
    public float m_SideTrackOffset { get; set; }

    public float GetStartPosition(int side) => m_Track.m_StartPosition + (side == 0 ? 0 : m_SideTrackOffset);

    public void SetPannel(int type)
    {
        for (var i = 0; i < m_Pannel.Count; i++)
        {
            m_Pannel[i].SetActive(i == type);
        }
    }

    /// <summary>The cars are made by the race launch, not here: a course scene holds no car of its own.</summary>
    protected override void OnCreate()
    {
        Current.Value = this;
        SetScene(1, 2);
    }
}
