/*
 * Runs the same world at full, half and zero time scale and checks which clocks follow the scale.
 * One object carries a moving body, a step counter, two tweens and two routines, and a second one
 * an animator, all created before the scale is set. After one unscaled second, their progress is
 * compared with the scale.
 */
namespace Tallowspire.Tests.Engine;

public sealed class TimeScaleTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    [InlineData(0f)]
    public void ScaledTimeDrivesPhysicsRoutinesTweensAndAnimatorsWhileUnscaledTimeRunsOn(float scale)
    {
        var node = Scenes.Add(new SceneObject { Position = new(0, 50, 0) });
        var steps = node.Add(new StepCounter());
        var body = node.Add(new RigidBody { IsKinematic = false, UseGravity = false, Interpolates = false });
        body.Velocity = new(10, 0, 0);
        var (tweened, unscaledTweened) = (0f, 0f);
        // Lasts 2 seconds, so one second at full scale brings it to 0.5 and leaves room to see an
        // overrun.
        Tween.Value(node, 0, 1, 2, value => tweened = value).Eased(Ease.Linear);
        Tween.Value(node, 0, 1, 2, value => unscaledTweened = value).Eased(Ease.Linear).Unscaled();
        long? scaledEnd = null, unscaledEnd = null, animatedEnd = null;
        Scenes.Add(new SceneObject()).Add(new Animator(new Clip("Wait", 1).Event(0.4f, () => animatedEnd = Time.Tick)));
        steps.StartRoutine(Mark(Wait.Seconds(0.5f), () => scaledEnd = Time.Tick));
        steps.StartRoutine(Mark(Wait.UnscaledSeconds(0.5f), () => unscaledEnd = Time.Tick));
        Time.Scale = scale;
        var (start, unscaledStart) = (Time.Now, Time.UnscaledNow);

        host.Run(1);

        // The last argument is an integer and so means decimal places, not a tolerance: the count
        // must be 50, 25 or 0.
        Assert.Equal(50 * scale, steps.Count, 1);
        Assert.InRange(node.Position.X, 9 * scale, 10 * scale);
        Assert.Equal(scale, Time.Now - start, 1e-4);
        Assert.Equal(1, Time.UnscaledNow - unscaledStart, 1e-4);
        Assert.Equal(scale / 2, tweened, 0.02f);
        Assert.Equal(0.5f, unscaledTweened, 0.02f);
        // Half a second is 30 ticks, so scale 0.5 expects 30 / 0.5 + 1 = 61. At scale 0 the wait
        // never ends and the end stays null.
        Assert.Equal(scale == 0 ? null : (long)MathF.Ceiling(30 / scale) + 1, scaledEnd, new Within(1));
        Assert.Equal(scale == 0 ? null : (long)MathF.Ceiling(24 / scale) + 1, animatedEnd, new Within(1));
        Assert.NotNull(unscaledEnd);
    }

    private static IEnumerator<Wait> Mark(Wait wait, Action done)
    {
        yield return wait;
        done();
    }

    private sealed class StepCounter : Component
    {
        public int Count { get; private set; }

        protected override void PhysicsUpdate() => Count++;
    }

    /// <summary>
    /// Treats tick numbers as equal when they differ by at most the given count. Null equals only
    /// null, so an end that never came cannot pass for a number.
    /// </summary>
    private sealed class Within(long ticks) : IEqualityComparer<long?>
    {
        public bool Equals(long? x, long? y) => x == y || (x is { } a && y is { } b && Math.Abs(a - b) <= ticks);

        /// <summary>
        /// Values that are equal must share a hash, and with a tolerance only a constant can
        /// promise that.
        /// </summary>
        public int GetHashCode(long? value) => 0;
    }
}
