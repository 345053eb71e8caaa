/*
 * Checks how an object pool lends, takes back and replaces copies of a template. The host, built
 * anew for each test, registers the template under TemplatePath; a test then calls createPool,
 * borrows through Pop and returns a copy by disposing it. Spark.pushPool hands the returned copy
 * to Manager, the shared instance behind Pools. The last test leaves the pool aside and plays a
 * particle effect directly. Dispose closes the host after each test.
 */
using Zelv;

namespace Tallowspire.Tests.Framework;

public sealed class PoolTests : IDisposable
{
    private const string TemplatePath = "Effects/Spark";
    /// <summary>
    /// Equals the last segment of TemplatePath: createPool takes the whole path, while pop, getPool
    /// and isAsyncLoading look the pool up by this short name.
    /// </summary>
    private const string Name = "Spark";

    private readonly HeadlessHost host = new(() =>
        Assets.AddTemplate(TemplatePath, () => new SceneObject().With(new Spark())));

    private static Manager Pools => Manager.instance;

    public void Dispose() => host.Dispose();

    [Fact]
    public void LendsTheLastCopyFirstAndGrowsByTwo()
    {
        Pools.createPool(TemplatePath, initCount: 3);

        // The shelf holds 1, 2, 3 and lends from the end. The fourth request finds it empty, so 4
        // and 5 are made and 5 goes first.
        Assert.Equal([3, 2, 1, 5, 4], Enumerable.Range(0, 5).Select(_ => Pop().poolUuid));
    }

    [Fact]
    public void AReturnedCopyIsShelvedOnceHoweverOftenItIsDisposed()
    {
        Pools.createPool(TemplatePath, initCount: 1);
        var spark = Pop();
        Assert.True(spark.IsRunning);
        spark.Owner.SetParent(Scenes.Add(new SceneObject { LocalScale = new Vector3(2), Position = Vector3.One }));

        spark.Dispose();
        spark.Dispose();

        Assert.False(spark.Owner.IsActive);
        Assert.Same(Pools.getPool(Name)?.Owner, spark.Owner.Parent);
        // The return resets the local position but keeps the scale of 2 gained under the other
        // parent.
        Assert.Equal((Vector3.Zero, new Vector3(2)), (spark.Owner.LocalPosition, spark.Owner.Scale));
        Assert.Same(spark, Pop());
        // Had the second Dispose shelved the copy again, this pop would lend the same object
        // twice.
        Assert.NotSame(spark, Pop());
    }

    [Fact]
    public void ACopyThatDiedAfterItsReturnIsNeverLent()
    {
        Pools.createPool(TemplatePath, initCount: 1, maxCount: 1);
        var spark = Pop();
        spark.Owner.Destroy();
        spark.Dispose();
        // The return comes before this tick, so the copy is shelved and then dies on the shelf.
        // With a bound of 1, the pool must still find room for a live one.
        host.Tick();

        Assert.True(Pop().IsRunning);
    }

    [Fact]
    public void TheBoundCountsOnlyLivingCopies()
    {
        Pools.createPool(TemplatePath, initCount: 2, maxCount: 2);
        var (doomed, kept) = (Pop(), Pop());
        Assert.Null(Pools.pop<Spark>(Name));
        Assert.EndsWith("pool is maxcount, pool name Spark, max count 2", Assert.Single(host.Logs).Message);

        doomed.Owner.Destroy();
        host.Tick();
        // The destroyed copy no longer counts against the bound of 2, so a new one is made, with
        // the next number instead of a reused one.
        Assert.Equal(3, Pop().poolUuid);

        Pools.Dispose();
        Assert.False(kept.Owner.IsActive);
        Assert.DoesNotContain(host.Logs, entry => entry.Level == LogLevel.Error);
    }

    [Fact]
    public void LendsNothingWithoutALoadedTemplate()
    {
        Pools.createPool("Effects/Absent", initCount: 1);
        Pools.createPool(TemplatePath, initCount: 1, isAsync: true);
        // The asynchronous pool has had no tick to load in, so it lends nothing yet, like the
        // absent template and the unknown name.
        Assert.All(["Absent", "Unregistered", Name], name => Assert.Null(Pools.pop<Spark>(name)));

        host.RunUntil(() => !Pools.isAsyncLoading(Name));
        Assert.Equal(1, Pop().poolUuid);
    }

    [Fact]
    public void AParticleEffectGoesDarkAfterItsLongestSystem()
    {
        ParticleSystem[] systems = [new() { Duration = 0.5f }, new() { Duration = 1 }];
        var effect = new ParticlePool { m_particleSystems = systems };
        Scenes.Add(new SceneObject().With(effect).With(systems.Select(system => new SceneObject().With(system))));
        Assert.False(systems[0].Owner.IsActive);

        effect.play(Vector3.One, ParticlePool.ePlay.AutoStop);
        host.Run(0.9f);
        // This system lasts 0.5, yet it is still active at 0.9 because the longest one, 1,
        // decides. At 1.1 the effect is dark.
        Assert.True(systems[0].Owner.IsActive);
        host.Run(0.2f);
        Assert.False(systems[0].Owner.IsActive);
    }

    /// <summary>
    /// The type check also fails on null, so tests that expect a refusal call pop directly.
    /// </summary>
    private static Spark Pop() => Assert.IsType<Spark>(Pools.pop<Spark>(Name));

    private sealed class Manager : ObjectPoolManager<Manager, ObjectPool>;

    private sealed class Spark : BasePool
    {
        public override void pushPool() => Pools.push(this);
    }
}
