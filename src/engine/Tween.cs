namespace Tallowspire.Engine;

/// <summary>
/// A value on its way to another. Unlike a routine it goes on while its target is inactive, and ends only when it is
/// complete, is killed or its target is destroyed.
/// </summary>
public sealed class Tween
{
    private static readonly WorldLocal<List<Tween>> Running = new(static () => []);

    private readonly SceneObject target;
    private readonly float duration;
    private readonly Action<float> apply;
    private Ease ease = Ease.OutQuad;
    private float elapsed;
    private bool isUnscaled;
    private Action? completed;

    private Tween(SceneObject target, float duration, Action<float> apply) =>
        (this.target, this.duration, this.apply) = (target, duration, apply);

    public bool IsDone { get; private set; }

    /// <summary>Calls <paramref name="apply"/> in every tick with the eased share of the way, from 0 to 1.</summary>
    public static Tween Run(SceneObject target, float seconds, Action<float> apply)
    {
        var tween = new Tween(target, seconds, apply);
        Running.Value.Add(tween);
        return tween;
    }

    public static Tween Value(SceneObject target, float from, float to, float seconds, Action<float> set) =>
        Run(target, seconds, t => set(float.Lerp(from, to, t)));

    public static Tween Move(SceneObject target, Vector3 to, float seconds) =>
        Vector(target, target.Position, to, seconds, value => target.Position = value);

    public static Tween MoveLocal(SceneObject target, Vector3 to, float seconds) =>
        Vector(target, target.LocalPosition, to, seconds, value => target.LocalPosition = value);

    public static Tween Scale(SceneObject target, Vector3 to, float seconds) =>
        Vector(target, target.LocalScale, to, seconds, value => target.LocalScale = value);

    /// <summary>Stops all tweens of a target where they are.</summary>
    public static void KillAll(SceneObject target)
    {
        foreach (var tween in Running.Value)
        {
            tween.IsDone |= tween.target == target;
        }
    }

    /// <summary>In place of <see cref="Ease.OutQuad"/>.</summary>
    public Tween Eased(Ease kind)
    {
        ease = kind;
        return this;
    }

    public Tween After(float delaySeconds)
    {
        elapsed = -delaySeconds;
        return this;
    }

    public Tween Unscaled()
    {
        isUnscaled = true;
        return this;
    }

    /// <summary>Runs an action when the tween completes; not when it is killed.</summary>
    public Tween Then(Action action)
    {
        completed += action;
        return this;
    }

    public void Kill() => IsDone = true;

    internal static void AdvanceAll()
    {
        var tweens = Running.Value;
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            World.Guard(static tween => tween.Advance(), tweens[i]);
        }

        tweens.RemoveAll(static tween => tween.IsDone);
    }

    private static Tween Vector(SceneObject target, Vector3 from, Vector3 to, float seconds, Action<Vector3> set) =>
        Run(target, seconds, t => set(Vector3.Lerp(from, to, t)));

    private void Advance()
    {
        IsDone |= !target.IsAlive;
        elapsed += isUnscaled ? Time.UnscaledDelta : Time.Delta;
        if (IsDone || elapsed < 0)
        {
            return;
        }

        var isComplete = IsDone = elapsed >= duration;
        apply(isComplete ? 1 : ease.At(elapsed / duration));
        if (isComplete)
        {
            completed?.Invoke();
        }
    }
}
