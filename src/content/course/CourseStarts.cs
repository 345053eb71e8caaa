namespace Tallowspire.Content.Course;

/// <summary>Where a course scene sets its start lines, for the drives that are made without the scene.</summary>
public static class CourseStarts
{
    /// <summary>The start points on lane 0 in the scene's order: the main line, then the one down the other
    /// straight. The race takes the one its camera index names.</summary>
    public static IReadOnlyList<Vector3> StartPoints(this CourseOutline outline) =>
        [outline.OnLane(outline.Start, 0).Position, outline.OnLane(outline.AlternateStart, 0).Position];
}
