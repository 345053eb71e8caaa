namespace Tallowspire.Engine;

/// <summary>What ends a wait.</summary>
internal enum WaitKind
{
    NextTick,
    Seconds,
    UnscaledSeconds,
    Until,
    While,
    Routine,
    Steps,
    EndOfFrame,
    PhysicsStep,
}

/// <summary>What a routine waits for. A timed wait lasts at least a tick, and so does a condition.</summary>
public readonly struct Wait
{
    private Wait(WaitKind kind, float duration = 0, object? subject = null) =>
        (Kind, Duration, Subject) = (kind, duration, subject);

    public static Wait NextTick => default;

    public static Wait EndOfFrame => new(WaitKind.EndOfFrame);

    public static Wait PhysicsStep => new(WaitKind.PhysicsStep);

    internal WaitKind Kind { get; }

    internal float Duration { get; }

    internal object? Subject { get; }

    public static Wait Seconds(float seconds) => new(WaitKind.Seconds, seconds);

    public static Wait UnscaledSeconds(float seconds) => new(WaitKind.UnscaledSeconds, seconds);

    public static Wait Until(Func<bool> condition) => new(WaitKind.Until, subject: condition);

    public static Wait While(Func<bool> condition) => new(WaitKind.While, subject: condition);

    /// <summary>Resumes in the tick in which the other routine ends.</summary>
    public static Wait For(Routine routine) => new(WaitKind.Routine, subject: routine);

    /// <summary>Runs more steps as a piece of this routine.</summary>
    public static Wait For(IEnumerator<Wait> steps) => new(WaitKind.Steps, subject: steps);

    public static Wait For(SceneLoad load) => Until(() => load.IsDone);

    public static Wait For(WebRequest request) => Until(() => request.IsDone);
}
