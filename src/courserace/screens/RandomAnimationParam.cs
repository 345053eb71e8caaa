namespace Tallowspire.CourseRace.Screens;

/// <summary>Gives an animator a random whole number each time it is shown, so that alike objects move apart.</summary>
public sealed class RandomAnimationParam : Component
{
    public required Animator m_Animator { get; init; }

    public string m_Id { get; init; } = "switch";

    public int m_RangeMin { get; init; } = 1;

    /// <summary>Included.</summary>
    public int m_RangeMax { get; init; } = 3;

    protected override void OnEnable() => m_Animator.SetInteger(m_Id, Chance.Range(m_RangeMin, m_RangeMax + 1));
}
