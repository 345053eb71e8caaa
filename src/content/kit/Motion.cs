namespace Tallowspire.Content;

/// <summary>A small movement that starts over whenever its widget is shown, and ignores the time scale.</summary>
public abstract class Motion : Component
{
    private float elapsed;

    /// <summary>The length of the movement, or of one round of it.</summary>
    public required float Seconds { get; init; }

    public float Delay { get; init; }

    /// <summary>False for a movement that comes to rest after one round.</summary>
    protected virtual bool Repeats => true;

    public void Replay()
    {
        elapsed = -Delay;
        Pose(0);
    }

    protected static float Wave(float share) => MathF.Sin(share * MathF.Tau);

    /// <param name="share">How much of the round has passed, from 0 to 1.</param>
    protected abstract void Pose(float share);

    protected override void OnEnable() => Replay();

    protected override void Update()
    {
        if (!Repeats && elapsed >= Seconds)
        {
            return;
        }

        elapsed += Time.UnscaledDelta;
        if (Repeats && elapsed >= Seconds)
        {
            elapsed -= Seconds;
        }

        Pose(Maths.Clamp01(elapsed / Seconds));
    }
}
