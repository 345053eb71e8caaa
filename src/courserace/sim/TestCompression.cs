namespace Tallowspire.CourseRace.Sim;

/// <summary>A bench for the replay encoding; it does nothing in play.</summary>
public sealed class TestCompression : Component
{
    protected override void Start()
    {
    }

    protected override void Update()
    {
    }
}
