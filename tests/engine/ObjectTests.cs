/*
 * Exercises the engine's object model and the services around it through a headless host that each
 * test gets anew and disposes. Most tests build a small tree, tick the host by hand and read back
 * either the objects' state or a diary that probes write their callbacks into. Much of what they
 * check is deferred work: starts, destructions, scene loads, input and saved preferences take
 * effect in a tick, not at the call.
 */
namespace Tallowspire.Tests.Engine;

public sealed class ObjectTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> diary = [];

    public void Dispose() => host.Dispose();

    [Fact]
    public void CallbacksRunInOrderFromCreationToDestruction()
    {
        // The inactive child gets no callback at all yet, not even its creation.
        var root = Scenes.Add(Probed("a").With(Probed("b").Inactive().As(out var child)));
        AssertDiary("a create", "a enable");

        // Activating twice must enable once. Creation and enabling happen at the call, while
        // starting waits for the tick and comes before any update.
        child.SetActive(true);
        child.SetActive(true);
        host.Tick();
        AssertDiary("b create", "b enable", "a start", "b start", "a update", "b update");

        // Destruction is only marked here: both objects still update in the next tick, then all
        // are disabled before any is destroyed. The second call must add no callbacks.
        root.Destroy();
        root.Destroy();
        Assert.True(child.IsAlive);
        host.Tick();
        AssertDiary("a update", "b update", "a disable", "b disable", "a destroy", "b destroy");
        Assert.False(child.IsAlive);
    }

    [Fact]
    public void ALoadBuildsEverythingBeforeAnyCallbackAndSparesKeptObjects()
    {
        var kept = Scenes.Add(new SceneObject());
        var dropped = Scenes.Add(new SceneObject());
        Scenes.Keep(kept);
        Sun? found = null;
        var seeker = new Probe("seeker", diary) { WhenCreated = () => found = Scenes.Find<Sun>() };
        // The seeker stands before the Sun, so its creation callback finds the Sun only if the
        // whole scene is built first.
        Scenes.Register("next", () => [new SceneObject().With(seeker), new SceneObject().With(new Sun())]);

        var load = Scenes.Load("next", hold: true);
        host.Tick(3);
        // While held, the load stops at HeldProgress and the old scene lives on, however many
        // ticks pass.
        Assert.Equal((SceneLoad.HeldProgress, true), (load.Progress, dropped.IsAlive));

        load.IsHeld = false;
        host.Tick();
        Assert.NotNull(found);
        Assert.Equal((true, true, false), (load.IsDone, kept.IsAlive, dropped.IsAlive));
    }

    [Fact]
    public void WhatADyingObjectHandsToAKeptOneSurvivesTheLoad()
    {
        var shelter = Scenes.Add(new SceneObject());
        Scenes.Keep(shelter);
        var (child, root) = (new SceneObject(), new SceneObject());
        // Rescues both a child of the dying object and a separate root of the same scene, in the
        // middle of the unloading.
        var rescuer = new Probe("rescuer", diary) { WhenDestroyed = () => shelter.With(child, root) };
        Scenes.Add(new SceneObject().With(rescuer).With(child));
        Scenes.Add(root);
        Scenes.Register("next", () => []);

        Scenes.Load("next");
        host.Tick();

        Assert.Equal([child, root], shelter.Children);
        Assert.All(shelter.Children, saved => Assert.True(saved is { IsAlive: true, IsActiveInWorld: true }));
    }

    [Fact]
    public void ADestructionCallbackCannotKeepItsObjectRunning()
    {
        var root = Scenes.Add(Probed("a"));
        // Tries to revive the dying object by giving it a new component and activating it again.
        root.Add(new Probe("b", diary) { WhenDestroyed = () => root.With(new Sun()).SetActive(true) });

        root.Destroy();
        host.Tick();
        // The first tick rightly logs the last callbacks; only what comes after it would show that
        // something survived.
        diary.Clear();
        host.Tick();

        Assert.Empty(diary);
        Assert.Empty(Sun.All);
    }

    [Fact]
    public void AFailingCallbackIsReportedAndTheTickGoesOn()
    {
        // Added before the healthy probe, so that "b update" proves the tick went on past the
        // exception, which is thrown only at its end.
        Scenes.Add(new SceneObject().With(new Probe("a", diary) { WhenUpdated = () => throw new IOException() }));
        Scenes.Add(Probed("b"));

        Assert.Throws<AggregateException>(() => host.Tick());
        Assert.Contains("b update", diary);
    }

    [Fact]
    public void AWidgetFollowsItsAnchorsAndKeepsItsPlaceWhenAskedTo()
    {
        var child = new Widget { AnchorMin = new(1, 0), AnchorMax = new(1, 1), SizeDelta = new(20, -10) };
        var parent = new Widget { SizeDelta = new(200, 100), LocalScale = new(2) }.With(child);
        // The anchors span no width and the full height: 0 + 20 wide, 100 - 10 high. The right
        // edge lies 100 from the parent's middle, doubled by its scale to 200.
        Assert.Equal((new Vector3(200, 0, 0), new Vector2(20, 90)), (child.Position, child.Size));

        parent.SizeDelta = new(400, 50);
        // The new parent is moved and unscaled, so the child's local values must change to keep
        // the world position 400 and scale 2.
        child.SetParent(new SceneObject { LocalPosition = new(7, 7, 0) }, keepWorldPlacement: true);
        Assert.Equal((new Vector3(400, 0, 0), new Vector3(2)), (child.Position, child.Scale));
    }

    [Fact]
    public void YawTurnsTowardXAndPitchLowersTheNose()
    {
        var node = new SceneObject { Euler = new(30, 90, 10) };
        Assert.True(Vector3.Distance(node.Forward, new(0.866f, -0.5f, 0)) < 1e-3f);
        Assert.True(Vector3.Distance(node.Euler, new(30, 90, 10)) < 1e-3f);

        // The object already stands at this point, which gives no direction, so its heading must
        // stay at 90.
        node.Face(Vector3.Zero);
        Assert.Equal(90, node.Euler.Y, 1e-3f);
    }

    [Fact]
    public void APressAndItsReleaseNeverShareATick()
    {
        // Both events arrive before one tick; the release, with its position, has to wait for the
        // next.
        Input.Send(new InputEvent(InputKind.Press, new(1, 1)));
        Input.Send(new InputEvent(InputKind.Release, new(9, 9)));

        host.Tick();
        Assert.Equal((true, false, 1f), (Input.PointerPressed, Input.PointerReleased, Input.PointerPosition.X));
        host.Tick();
        Assert.Equal((false, true, 9f), (Input.PointerPressed, Input.PointerReleased, Input.PointerPosition.X));
    }

    [Fact]
    public void FlushesOfOneTickAreOneCommitAndAKillLosesOnlyWhatWasNotFlushed()
    {
        var store = (MemoryPreferenceStore)host.World.Options.Preferences;
        Preferences.SetInt("from", 0);
        Preferences.Flush();
        Preferences.SetInt("to", 4);
        Preferences.Flush();
        // Flushing only requests a commit, and the tick carries out both requests as one.
        Assert.Empty(store.Values);

        host.Tick();
        // Set but never flushed, so neither the tick nor the kill saves the 5, and 4 is read back.
        Preferences.SetInt("to", 5);
        host.Tick();
        host.Restart(kill: true);
        Assert.Equal((1, 4), (store.CommitCount, Preferences.GetInt("to")));
    }

    [Fact]
    public void TheClockIgnoresTheDeviceBeingSetAndLinksMustBeOfTheWeb()
    {
        var before = Clock.Now;
        // Three days of tampering must not show in the difference; only the five minutes of real
        // advance do.
        host.Clock.Tamper(TimeSpan.FromDays(3));
        host.Clock.Advance(TimeSpan.FromMinutes(5));
        Assert.Equal(TimeSpan.FromMinutes(5), Clock.Now - before);

        // The file address, the bare path and the empty string must open nothing and throw
        // nothing, leaving one link recorded.
        Array.ForEach(["file:///etc/passwd", "/bin/sh", "", "https://example.org/"], App.OpenLink);
        Assert.Equal("example.org", Assert.Single(host.OpenedLinks).Host);
    }

    private SceneObject Probed(string name) => new SceneObject(name).With(new Probe(name, diary));

    private void AssertDiary(params string[] expected)
    {
        Assert.Equal(expected, diary);
        diary.Clear();
    }
}
