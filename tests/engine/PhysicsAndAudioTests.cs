/*
 * Runs rigid bodies, box colliders and the audio mixer in a headless engine and checks how they
 * end up. xUnit builds a new instance of the class for every test, so each starts with its own
 * host, which Dispose ends. A test adds objects through the static Scenes, lets host.Run pass some
 * simulated seconds, then reads positions, velocities or the diary that Probe components fill.
 */
namespace Tallowspire.Tests.Engine;

public sealed class PhysicsAndAudioTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void TwoKinematicBoxesTouchOnlyWhenTheyReallyOverlap()
    {
        List<string> diary = [];
        Car("a", 0);
        var other = Car("b", 5);
        host.Run(0.2f);
        Assert.DoesNotContain("a touches b", diary);

        // The boxes are 4 wide and 5 apart, so they span x -2 to 2 and 3 to 7. Turned by 90
        // degrees, b lays its length of 8 along x, spans 1 to 9 and overlaps a.
        other.Euler = new(0, 90, 0);
        host.Run(0.2f);
        Assert.Single(diary, "a meets b");
        Assert.Single(diary, "b meets a");
        // 0.2 seconds hold 10 physics steps of 0.02, so the step in which the boxes meet reports a
        // touch as well.
        Assert.Equal(10, diary.Count(entry => entry == "a touches b"));

        SceneObject Car(string name, float x) => Scenes.Add(new SceneObject(name) { Position = new(x, 0, 0) }
            .With(new BoxCollider { Size = new(4, 2, 8) }).With(new RigidBody()).With(new Probe(name, diary)));
    }

    [Fact]
    public void AThrownBodyFliesAndComesToRestOnTheGround()
    {
        var node = Scenes.Add(new SceneObject { Position = new(300, 0.5f, 0) });
        var body = node.Add(new RigidBody { IsKinematic = false });
        body.Velocity = new(5, 10, 0);

        host.Run(0.4f);
        // Without gravity the height would be 0.5 + 10 * 0.4 = 4.5, so this range stands for a
        // pull of roughly 19 to 31 units per second squared.
        Assert.InRange(node.Position.Y, 2, 3);
        host.Run(5);
        Assert.Equal(0.5f, node.Position.Y, 0.05f);
        Assert.InRange(node.Position.X, 303, 320);
    }

    [Fact]
    public void GravityCanBeSwitchedOffAndAForceOffTheMiddleAlsoTurnsABody()
    {
        var floating = Scenes.Add(new SceneObject { Position = new(0, 5, 0) });
        var body = floating.Add(new RigidBody { Size = new(2, 1, 4), UseGravity = false, Interpolates = false });
        // A force on a kinematic body must be dropped, not stored: a remembered push would lift
        // the body off y = 5 once it is released below.
        body.AddForce(Vector3.UnitY * 100);
        Assert.Equal(Vector3.Zero, body.Velocity);
        body.IsKinematic = false;
        body.Velocity = new(1, 0, 0);

        host.Run(1);
        Assert.Equal(5, floating.Position.Y, 0.01f);
        Assert.InRange(floating.Position.X, 0.9f, 1);

        body.AddForceAtPosition(Vector3.UnitY * 50, floating.Position);
        host.Run(0.1f);
        // The force acts for a single step, although five steps pass: 50 * 0.02 gives a speed of
        // 1, not 5.
        Assert.Equal(50 * Time.PhysicsStep, body.Velocity.Y, 0.03f);
        Assert.Equal(0, body.AngularVelocity.Length(), 1e-4f);

        // The point lies 2 along z from the middle. The torque (0, 0, 2) x (0, 50, 0) is (-100, 0,
        // 0), hence the negative turn about x, while the speed grows by the same 1 as before.
        body.AddForceAtPosition(Vector3.UnitY * 50, floating.ToWorld(new(0, 0, 2)));
        host.Run(0.1f);
        Assert.Equal(2 * 50 * Time.PhysicsStep, body.Velocity.Y, 0.06f);
        Assert.True(body.AngularVelocity.X < -0.1f, $"turns about x: {body.AngularVelocity}");

        body.UseGravity = true;
        host.Run(0.4f);
        Assert.True(body.Velocity.Y < -5, $"falls: {body.Velocity}");
    }

    [Fact]
    public void ASolidColliderStopsAFallingBodyThatATriggerLetsThrough()
    {
        List<string> diary = [];
        var table = Scenes.Add(new SceneObject("table") { Position = new(50, 1, 0) }
            .With(new BoxCollider { Size = new(6, 2, 6) }).With(new Probe("table", diary)));
        var collider = table.Get<BoxCollider>()!;
        // Drops a fresh box onto the table and returns its resting height. The box is gone before
        // the next drop, since one left on the same spot would change where that lands.
        float Landing(bool isTrigger)
        {
            collider.IsTrigger = isTrigger;
            var box = Scenes.Add(new SceneObject("box") { Position = new(50, 6, 0) });
            box.With(new BoxCollider()).Add(new RigidBody { IsKinematic = false, Bounciness = 0 });
            host.Run(3);
            var height = box.Position.Y;
            box.Destroy();
            host.Tick();
            return height;
        }

        Assert.Equal(0.5f, Landing(isTrigger: true), 0.05f);
        // The table is 2 high around y = 1, so its top is at 2 and the middle of the box rests
        // half a unit above it.
        Assert.Equal(2.5f, Landing(isTrigger: false), 0.1f);
        // One meeting per drop: a trigger reports contacts too, and without bounce the box does
        // not leave the table and meet it again.
        Assert.Equal(2, diary.Count(entry => entry == "table meets box"));
    }

    [Fact]
    public void ASolidBoxThatAFlyingBodyCarriesNeverPushesTheBodyItself()
    {
        var car = Scenes.Add(new SceneObject("car") { Position = new(-80, 6, 0) });
        // The collider reaches from z -0.5 to 2.5 around the car's own origin, so if it counted as
        // an obstacle, the body would be stuck in it from the start.
        var nose = new SceneObject("nose") { LocalPosition = new(0, 0, 1) };
        car.With(nose.With(new BoxCollider { IsTrigger = false, Size = new(2, 1, 3) }));
        car.Add(new RigidBody { IsKinematic = false, Bounciness = 0 });

        host.Run(3);

        Assert.Equal(0.5f, car.Position.Y, 0.1f);
    }

    [Fact]
    public void ABodyMadeKinematicStopsWhereItFlewAndFliesAgainFromRest()
    {
        var node = Scenes.Add(new SceneObject { Position = new(-40, 0.5f, 0) });
        var body = node.Add(new RigidBody { IsKinematic = false });
        body.Velocity = new(0, 0, 10);
        body.AngularVelocity = new(0, 3, 0);
        host.Run(0.5f);
        var flown = node.Position;
        Assert.InRange(flown.Z, 3, 5.5f);

        body.IsKinematic = true;
        Assert.Equal((Vector3.Zero, Vector3.Zero), (body.Velocity, body.AngularVelocity));
        host.Run(0.5f);
        // Compared without a tolerance, because a kinematic body must not drift at all, not even
        // by a leftover of its last step.
        Assert.Equal(flown, node.Position);

        // Moving the node by hand must not turn into speed, so the velocity is still zero after
        // the release.
        node.Position = new(-40, 3, 0);
        body.IsKinematic = false;
        Assert.Equal(Vector3.Zero, body.Velocity);
        body.Velocity = new(4, 0, 0);
        host.Run(0.25f);
        Assert.InRange(node.Position.X, -39.2f, -38.9f);
        Assert.True(node.Position.Y < 3);
    }

    [Fact]
    public async Task OneShotsOverlapAndAPauseHoldsThem()
    {
        var clip = new AudioClip("tone", 1, () => [.. Enumerable.Repeat(0.2f, AudioClip.SampleRate)]);
        var mixer = Mixer.Current;
        mixer.HasDevice = true;
        var source = Scenes.Add(new SceneObject()).Add(new AudioSource { Volume = 0.5f });
        source.PlayOneShot(clip);
        source.PlayOneShot(clip);
        // Both shots were asked for before the samples existed. They must be ready before Fill, or
        // there would be nothing to mix.
        await clip.Prepare();
        var frames = new float[256]; // longer than the look-ahead of the limiter, which delays the mix

        mixer.Fill(frames);
        // Two shots of 0.2 at volume 0.5 add up to 0.2; a second shot that replaced the first
        // would give 0.1.
        Assert.Equal(0.2f, frames[^1], 1e-5f);
        mixer.IsPaused = true;
        mixer.Fill(frames);
        Assert.Equal(0, frames[^1]);
    }
}
