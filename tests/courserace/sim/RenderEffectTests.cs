/*
 * Checks the blur and cheap post-processing effects without drawing a picture, by looking at the
 * chain of render targets they hang on a camera. Each target leads to the next through Next,
 * carries the passes that fill it, and the last one is shown on screen. Disabling the scene object
 * must take the chain off the camera again.
 */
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
        // One tap between two texels reads both. Texels 1 and 2 weigh about 0.242 and 0.054, which
        // makes 0.296 at 1 + 0.054 / 0.296 = 1.18.
        Assert.Equal(1.18f, near, 0.01f);
        Assert.Equal(3.03f, far, 0.01f);
        // The centre is tapped once and the other two on both sides; a sum other than 1 would
        // brighten or darken the picture.
        Assert.Equal(1, weight.X + 2 * weight.Y + 2 * weight.Z, 0.0001f);
    }

    [Fact]
    public void TheBlurredCameraDrawsAPictureThatIsBlurredAcrossAndDownAtAQuarterAndShown()
    {
        var eye = Scenes.Add(new SceneObject("Eye"));
        var camera = eye.Add(new Camera());
        eye.Add(new GaussianBlur { m_Material = new Material(Shading.Unlit), gaussian_sigma = 2 });

        var drawn = camera.Target!;
        var target = drawn.Next!;
        Assert.Equal((Screen.Width / 2, Screen.Height / 2), (drawn.Width, drawn.Height));
        Assert.Equal((Screen.Width / 4, Screen.Height / 4), (target.Width, target.Height));
        Assert.Equal((false, true, null), (drawn.IsShownOnScreen, target.IsShownOnScreen, target.Next));
        var offsets = target.Passes.Select(static pass => pass.GetColor(GaussianBlur.Parameter)).ToList();
        Assert.Equal(2, offsets.Count);
        // The first pass shifts across, in R and B, and the second down, in G and A.
        Assert.True(offsets[0] is { R: > 0, G: 0, B: > 0, A: 0 });
        Assert.True(offsets[1] is { R: 0, G: > 0, B: 0, A: > 0 });

        eye.SetActive(false);
        Assert.Null(camera.Target);
    }

    [Fact]
    public void TheCheapChainBakesItsGradingOncePerEnabling()
    {
        var eye = new SceneObject("Eye");
        var camera = eye.Add(new Camera());
        var grading = eye.Add(new PostProcessing { Profile = new PostProcessingProfile { Saturation = 1.2f } });
        var fast = eye.Add(new FastPostProcessing { m_Shader = new Material(Shading.Unlit) });
        // The object joins the scene after its parts are complete, so they are enabled together.
        Scenes.Add(eye);
        host.Tick(3);

        var baked = fast.m_BakedLut;
        Assert.NotNull(baked);
        // The grading is now in the baked table, so the full effect is switched off and not
        // applied twice.
        Assert.False(grading.Enabled);
        var (drawn, reduced, composite) = (camera.Target!, camera.Target!.Next!, fast.m_Composite!);
        Assert.Same(fast.m_Target, drawn);
        Assert.Same(composite, reduced.Next);
        Assert.Equal((drawn.Width / 4, drawn.Height / 4, 3), (reduced.Width, reduced.Height, reduced.Passes.Count));
        Assert.True(reduced.Passes[0].HasKeyword(GaussianBlur.PassKeywords[GaussianBlur.DownSamplePass]));
        var blend = composite.Passes.Single();
        Assert.True(blend.HasKeyword(GaussianBlur.PassKeywords[GaussianBlur.CompositePass]));
        Assert.Same(drawn, blend.Picture);
        Assert.Equal(1f / baked.Width, blend.GetColor(FastPostProcessing.UserLutParams).R);
        Assert.True(composite.IsShownOnScreen);
        host.Tick(3);
        // Further ticks reuse the same table; it is baked anew after the object has been disabled
        // and enabled again.
        Assert.Same(baked, fast.m_BakedLut);

        eye.SetActive(false);
        Assert.Null(fast.m_BakedLut);
        Assert.Null(camera.Target);
        eye.SetActive(true);
        host.Tick(2);
        Assert.NotSame(baked, fast.m_BakedLut);
    }
}
