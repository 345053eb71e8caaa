namespace Tallowspire.CourseRace.Sim;

/// <summary>The developer's course test, started from a course scene.</summary>
public sealed partial class GameMain
{
    /// <summary>A developer started the course scene to try one course.</summary>
    public bool m_TestScene { get; set; }

    /// <summary>The course that the developer tries.</summary>
    public int m_TestSceneCourseId { get; set; }
}
