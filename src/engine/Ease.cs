namespace Tallowspire.Engine;

/// <summary>The way a change gets from its start to its end.</summary>
public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutSine,
    InBack,
    OutBack,
    OutBounce,
    OutElastic,

    /// <summary>Stays at the start, and jumps at the very end.</summary>
    Step,
}

/// <summary>The curves of the eases.</summary>
public static class Easing
{
    private const float Overshoot = 1.7f;

    /// <summary>The share of the change that is done at <paramref name="t"/>, which is clamped to 0..1.</summary>
    public static float At(this Ease ease, float t) => t <= 0 ? 0 : t >= 1 ? 1 : ease switch
    {
        Ease.InQuad => t * t,
        Ease.OutQuad => t * (2 - t),
        Ease.InOutQuad => t < 0.5f ? 2 * t * t : 1 - 2 * (1 - t) * (1 - t),
        Ease.InCubic => t * t * t,
        Ease.OutCubic => 1 - Ease.InCubic.At(1 - t),
        Ease.InOutSine => (1 - MathF.Cos(t * MathF.PI)) / 2,
        Ease.InBack => t * t * ((Overshoot + 1) * t - Overshoot),
        Ease.OutBack => 1 - Ease.InBack.At(1 - t),
        Ease.OutBounce => 1 - MathF.Abs(MathF.Cos(t * t * 2.5f * MathF.PI)) * MathF.Pow(1 - t, 1.5f),
        Ease.OutElastic => 1 - MathF.Cos(t * 5.5f * MathF.PI) * MathF.Pow(1 - t, 3),
        Ease.Step => 0,
        _ => t,
    };
}
