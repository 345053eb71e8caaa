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

        other.Euler = new(0, 90, 0);
        host.Run(0.2f);
        Assert.Single(diary, "a meets b");
        Assert.Single(diary, "b meets a");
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
        Assert.InRange(node.Position.Y, 2, 3);
        host.Run(5);
        Assert.Equal(0.5f, node.Position.Y, 0.05f);
        Assert.InRange(node.Position.X, 303, 320);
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
        await clip.Prepare();
        var frames = new float[256]; // longer than the look-ahead of the limiter, which delays the mix

        mixer.Fill(frames);
        Assert.Equal(0.2f, frames[^1], 1e-5f);
        mixer.IsPaused = true;
        mixer.Fill(frames);
        Assert.Equal(0, frames[^1]);
    }
}
