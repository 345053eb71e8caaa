namespace Tallowspire.CourseRace.Screens;

/// <summary>Where a decal is laid over a reference mesh: settings of the authoring tools only.</summary>
public sealed class MeshDecal : Component
{
    public Mesh? m_Reference { get; init; }

    public Vector3 m_Translate { get; init; } = new(0, 1, 0);

    public Vector3 m_Rotation { get; init; } = new(0, -1, 0);

    public Vector3 m_Volume { get; init; } = Vector3.One;
}
