namespace Tallowspire.CourseRace.Sim;

/// <summary>Marks a car model's wheels.</summary>
public sealed class CarModel : Component
{
    public SceneObject? m_FrontWheel { get; init; }

    public SceneObject? m_RearWheel { get; init; }
}
