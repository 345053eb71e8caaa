/*
 * Compares the lifetimes of several singleton bases: who creates the instance, whether it survives
 * a change of scene, and what happens to duplicates and after a destruction. Load swaps the scene
 * for one with the given components, or for an empty one, and waits until it is there. Existing
 * looks without creating, while instance may create or throw, so the order of these reads matters
 * in the tests.
 */
using Tallowspire.Framework;

namespace Tallowspire.Tests.Framework;

public sealed class SingletonTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void ASceneSingletonFollowsTheScene()
    {
        Assert.Null(OfScene.Existing);
        Assert.Throws<InvalidOperationException>(() => OfScene.instance);

        Load(new OfScene());
        var first = OfScene.instance;
        first.Owner.SetActive(false);
        // Deactivating the owner does not hide the singleton from the lookup.
        Assert.Same(first, OfScene.instance);

        var second = new OfScene();
        Load(second);
        Assert.Same(second, OfScene.instance);
    }

    [Fact]
    public void AMonoSingletonIsCreatedOnFirstUseAndOutlivesScenesAndDuplicates()
    {
        Assert.Null(Created.Existing);
        var made = Created.instance;
        Assert.Equal(typeof(Created).FullName, made.Owner.Name);

        Load(new Created());
        // A duplicate placed by a scene does not replace the instance. The empty load that follows
        // shows that the instance also outlives a change of scene.
        Assert.Same(made, Created.instance);
        Load();
        Assert.Same(made, Created.instance);
    }

    [Fact]
    public void AMonoSingletonWithRequiredMembersMustBePlaced()
    {
        // A required member cannot be filled in on demand, so creation is logged and throws until
        // a scene supplies the component.
        Assert.Throws<InvalidOperationException>(() => Placed.instance);
        Assert.StartsWith("MonoSingleton: Problem during the creation of ", Assert.Single(host.Logs).Message);

        Load(new Placed { Name = "wired" });
        Load();
        Assert.Equal("wired", Placed.instance.Name);
    }

    [Fact]
    public void ASimpleSingletonIsKnownOnlyThroughItsOwnRegistration()
    {
        Assert.Null(Simple.Existing);
        var first = new Simple();
        Load(first);
        Load(new Simple());
        Assert.Same(first, Simple.Instance);

        Load();
        // The object survives the empty load, but its registration does not: it is alive and yet
        // no longer known.
        Assert.True(first.IsAlive);
        Assert.Null(Simple.Existing);
    }

    [Fact]
    public void TheKitsSingletonsRememberADestruction()
    {
        // Without this flag set to false, Kit would outlive the load; KitOnce keeps the default
        // and is destroyed by hand below.
        Load(new Kit { m_isDontDestroyOnLoad = false }, new KitOnce());
        Load();
        Assert.True(Kit.isNullInstance);
        KitOnce.instance.Owner.Destroy();

        var successor = new Kit();
        Load(successor, new KitOnce());
        Assert.Same(successor, Kit.instance);
        // Kit accepts a successor while still remembering the earlier destruction. KitOnce stays
        // without an instance even when a new one is placed.
        Assert.True(Kit.isDestroyed);
        Assert.Null(KitOnce.Existing);
        Assert.Empty(host.Logs);
    }

    [Fact]
    public void APlainSingletonLastsForOneRun()
    {
        var first = Plain.instance;
        Assert.Same(first, Plain.instance);

        host.Restart();
        // A restart drops the instance, and asking for it again makes a different one.
        Assert.True(Plain.isNullInstance);
        Assert.NotSame(first, Plain.instance);
    }

    private void Load(params Component[] components)
    {
        // Each component gets an object of its own, and the same scene name is registered anew on
        // every call. With no components the scene is empty, which is how tests end the previous
        // one.
        Scenes.Register("Next", () => components.Select(component => new SceneObject().With(component)));
        var load = Scenes.Load("Next");
        host.RunUntil(() => load.IsDone);
    }

    private sealed class OfScene : Singleton<OfScene>;

    private sealed class Created : Zelv.MonoSingleton<Created>;

    private sealed class Placed : Zelv.MonoSingleton<Placed>
    {
        public required string Name { get; init; }
    }

    private sealed class Simple : Zelv.SimpleMonoSingleton<Simple>;

    private sealed class Kit : HelperKit.MonoSingleton<Kit>;

    private sealed class KitOnce : HelperKit.MonoSingletonNotNew<KitOnce>;

    private sealed class Plain : HelperKit.NonMonoSingleton<Plain>;
}
