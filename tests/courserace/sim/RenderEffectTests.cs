using Tallowspire.CourseRace.Sim;

namespace Tallowspire.Tests.CourseRace.Sim;

public sealed class RenderEffectTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void ABellOfWidthOneWeighsItsTapsAsItShould()
    {
        var (weight, near, far) = GaussianBlur.Weights(1);

        Assert.Equal(0.399f, weight.X, 0.001f);
        Assert.Equal(0.296f, weight.Y, 0.001f);
        Assert.Equal(0.0046f, weight.Z, 0.0002f);
        Assert.Equal(1.18f, near, 0.01f);
        Assert.Equal(3.03f, far, 0.01f);
        Assert.Equal(1, weight.X + 2 * weight.Y + 2 * weight.Z, 0.0001f);
    }

    [Fact]
    public void TheBlurredCameraDrawsAReducedPictureThatIsBlurredAcrossAndDown()
    {
        var eye = Scenes.Add(new SceneObject("Eye"));
        var camera = eye.Add(new Camera());
        eye.Add(new GaussianBlur { m_Material = new Material(Shading.Unlit), gaussian_sigma = 2 });

        var target = camera.Target!;
        Assert.Equal((Screen.Width / 4, Screen.Height / 4), (target.Width, target.Height));
        var offsets = target.Passes.Select(static pass => pass.GetColor(GaussianBlur.Parameter)).ToList();
        Assert.Equal(2, offsets.Count);
        Assert.True(offsets[0] is { R: > 0, G: 0, B: > 0, A: 0 });
        Assert.True(offsets[1] is { R: 0, G: > 0, B: 0, A: > 0 });

        eye.SetActive(false);
        Assert.Null(camera.Target);
    }

    [Fact]
    public void TheCheapChainBakesItsGradingOncePerEnabling()
    {
        var eye = new SceneObject("Eye");
        eye.Add(new Camera());
        var grading = eye.Add(new PostProcessing { Profile = new PostProcessingProfile { Saturation = 1.2f } });
        var fast = eye.Add(new FastPostProcessing { m_Shader = new Material(Shading.Unlit) });
        Scenes.Add(eye);
        host.Tick(3);

        var baked = fast.m_BakedLut;
        Assert.NotNull(baked);
        Assert.False(grading.Enabled);
        Assert.Equal(4, fast.m_Target!.Passes.Count);
        host.Tick(3);
        Assert.Same(baked, fast.m_BakedLut);

        eye.SetActive(false);
        Assert.Null(fast.m_BakedLut);
        eye.SetActive(true);
        host.Tick(2);
        Assert.NotSame(baked, fast.m_BakedLut);
    }
}
