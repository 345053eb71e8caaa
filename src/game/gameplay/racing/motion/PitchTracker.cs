namespace Tallowspire.Game.Gameplay.Racing.Motion;

/// <summary>Finds a car's pitch from the slope between it and a point that trails behind.</summary>
public sealed class PitchTracker
{
    private const float SlackLength = 0.1f;

    private Vector3 m_LastPosition;

    public void Reset(Vector3 pointBehind) => m_LastPosition = pointBehind;

    /// <summary>The pitch at a new position, in radians; positive downhill.</summary>
    public float Step(Vector3 position)
    {
        var back = m_LastPosition - position;
        if (back.Length() > SlackLength)
        {
            m_LastPosition = position + back / 2;
        }

        return back.XZ().Length() is var run and > 0 ? MathF.Sin(back.Y / run) : 0;
    }
}
