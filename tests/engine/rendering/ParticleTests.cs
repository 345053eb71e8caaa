/*
 * Runs particle systems in a headless engine and checks how many particles live and where. The
 * burst test writes to live particles through the Particles view and then follows the one that is
 * left. The trail test moves an emitter by whole stretches per tick and reads where its puffs were
 * laid.
 */
namespace Tallowspire.Tests.Engine.Rendering;

public sealed class ParticleTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void ABurstIsCappedCanBeSteeredAndPlaysUntilItsLastParticleIsGone()
    {
        var owner = Scenes.Add(new SceneObject { LocalPosition = new(1, 2, 0), LocalScale = new(0.01f) });
        var burst = owner.Add(new ParticleSystem
        {
            Space = ParticleSpace.Offset,
            Burst = 30,
            MaxParticles = 2,
            Duration = 0.1f,
            Lifetime = 2,
        });
        burst.Play();
        Assert.Equal(2, burst.Particles.Length);

        // Ends the first particle at the next tick, so just the steered one is left to follow.
        burst.Particles[0].RemainingLifetime = 0;
        burst.Particles[1].Velocity = Vector3.UnitX;
        host.Run(1);
        var survivor = Assert.Single(burst.Particles.ToArray());
        // The owner stands at x = 1 and a second at speed 1 adds 1. The owner's scale of 0.01 must
        // not shrink that path.
        Assert.Equal(2, burst.WorldPositionOf(survivor).X, 0.01);
        // The duration of 0.1 is long over, but the survivor, with its lifetime of 2, keeps the
        // system playing until the next run ends.
        Assert.True(burst.IsPlaying);

        host.Run(1.1f);
        Assert.False(burst.IsPlaying);
        owner.SetActive(false);
        owner.SetActive(true);
        Assert.Equal(2, burst.Particles.Length);
    }

    [Fact]
    public void ATrailIsLaidEvenlyButNotAcrossAJumpNorWhileSwitchedOff()
    {
        var car = Scenes.Add(new SceneObject());
        var smoke = car.Add(new ParticleSystem { Space = ParticleSpace.World, Looping = true, RatePerDistance = 1 });

        DriveTo(3);
        DriveTo(100);
        smoke.Emitting = false;
        DriveTo(105);
        smoke.Emitting = true;
        DriveTo(106);

        // The first drive lays puffs at 1, 2 and 3 within one tick, not all at its end. The leap
        // of 97 lays none, and the 5 units driven while off are not made up for later.
        Assert.Equal([1, 2, 3, 106], smoke.Particles.ToArray().Select(puff => MathF.Round(puff.Position.Z, 2)));

        void DriveTo(float z)
        {
            car.Position = new Vector3(0, 0, z);
            host.Tick();
        }
    }
}
