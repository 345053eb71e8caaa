/*
 * Checks how routines and animators behave over ticks, when their object is switched off, and that
 * an idle world allocates nothing. The constructor adds a runner whose routines write the current
 * tick into the shared list, mostly through Steps, and the tests compare that list with exact tick
 * numbers. The runner's own diary is thrown away.
 */
namespace Tallowspire.Tests.Engine;

public sealed class RoutineTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<long> ticks = [];
    private readonly Probe runner;

    public RoutineTests() => runner = Scenes.Add(new SceneObject()).Add(new Probe("runner", []));

    public void Dispose() => host.Dispose();

    [Fact]
    public void WaitsLastWholeTicksAndAParentResumesWithItsChild()
    {
        runner.StartRoutine(Steps(
            Wait.Seconds(0), Wait.Seconds(0.05f), Wait.Until(() => true), Wait.For(Steps(Wait.Seconds(1)))));
        host.Run(2);

        // At 60 ticks a second, the start is tick 0, a wait of zero still costs one tick, 0.05
        // seconds take three (4) and a condition that already holds takes one (5). The child
        // starts in that same tick and ends 60 later, and the parent goes on within tick 65.
        Assert.Equal([0, 1, 4, 5, 5, 65, 65], ticks);
    }

    [Fact]
    public void DeactivationStopsRoutinesForGoodButOnlyAtTheirNextWait()
    {
        var other = runner.StartRoutine(Steps(Wait.NextTick));
        runner.StartRoutine(SwitchOffAndOn());
        host.Tick(5);

        Assert.True(other.IsDone);
        Assert.Equal([0, -1], ticks);

        IEnumerator<Wait> SwitchOffAndOn()
        {
            runner.Owner.SetActive(false);
            // A routine started on an inactive object must not run, or it would add another tick
            // to the list.
            runner.StartRoutine(Steps());
            runner.Owner.SetActive(true);
            ticks.Add(-1);
            // The routine got this far because switching off does not cut into running code. It is
            // not resumed from here, even though the object is active again, so -2 is missing.
            yield return Wait.NextTick;
            ticks.Add(-2);
        }
    }

    [Fact]
    public void AnAnimatorPlaysWhatWasAskedBeforeActivationAndDropsPendingEvents()
    {
        var (value, events) = (0f, 0);
        var animator = new Animator(
            new Clip("Default").Each(_ => value = -1),
            new Clip("Grow", 1).Track(v => value = v, (0, 0), (1, 10)).Event(0.5f, () => events++));
        var node = Scenes.Add(new SceneObject().Inactive().With(animator));

        animator.Play("Grow");
        node.SetActive(true);
        host.Run(2);
        Assert.Equal((10, 1), (value, events));

        animator.Play("Grow");
        host.Run(0.25f);
        // At 0.25 seconds the event at 0.5 is still pending. Switching off forgets both it and the
        // clip, so the animator returns to its first clip, which sets -1.
        node.SetActive(false);
        node.SetActive(true);
        host.Run(2);
        Assert.Equal((-1, 1), (value, events));
    }

    [Fact]
    public void WhatAnAnimationEventShowsIsPosedBeforeItIsDrawn()
    {
        var popup = Scenes.Add(new SceneObject().Inactive());
        popup.Add(new Animator(new Clip("Open", 1).Scale(popup, (0, 0), (1, 1))));
        var closing = new Clip("Close", 0.1f).Event(0.1f, () => popup.SetActive(true));
        Scenes.Add(new SceneObject().With(new Animator(closing)));

        host.RunUntil(() => popup.IsActive);

        // The popup was activated in this very tick and must already have the pose of its clip at
        // time 0, or it would be drawn once at its earlier scale.
        Assert.Equal(Vector3.Zero, popup.LocalScale);
    }

    [Fact]
    public void ATickInWhichNothingChangesAllocatesNothing()
    {
        var node = Scenes.Add(new SceneObject().With(new BoxCollider()).With(new RigidBody()));
        node.Add(new Animator(new Clip("Spin", 1).Roll(node, (0, 0), (1, 360)).Looping()));
        node.Get<RigidBody>()!.StartRoutine(Steps(Wait.Until(static () => false)));
        // The probe builds a string on every update, which would count as an allocation.
        runner.Enabled = false;
        // A first run lets one-time allocations happen before the measurement starts.
        host.Run(2);

        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Run(2);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// As an iterator it runs only once a routine advances it, so the first entry is the tick of
    /// the start, not of the call. Each wait that ends adds one more.
    /// </summary>
    private IEnumerator<Wait> Steps(params Wait[] waits)
    {
        ticks.Add(Time.Tick);
        foreach (var wait in waits)
        {
            yield return wait;
            ticks.Add(Time.Tick);
        }
    }
}
