namespace Tallowspire.CourseRace.Screens;

/// <summary>Where the authoring tools keep a course's reduced mesh: a setting only.</summary>
public sealed class OptimizeMesh : Component
{
    public string m_AssetName { get; init; } = "Assets/Project/LOD/stage_lod.asset";
}
