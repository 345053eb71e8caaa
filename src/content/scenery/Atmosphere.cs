namespace Tallowspire.Content.Scenery;

/// <summary>The sky, light and haze of a world. The defaults are a clear noon.</summary>
public sealed record Atmosphere
{
    /// <summary>How far a camera must see to take in the mountains and the clouds.</summary>
    public const float ViewDistance = 1500;

    public Color Zenith { get; init; } = Color.Hex(0x2F8CF5);

    public Color Horizon { get; init; } = Color.Hex(0xBFE6FF);

    public Color FogColor { get; init; } = Color.Hex(0xC4E4FA);

    public float FogStart { get; init; } = 250;

    public float FogEnd { get; init; } = 1250;

    public Color Ambient { get; init; } = new(0.67f, 0.68f, 0.71f);

    public Color Sunlight { get; init; } = new(0.47f, 0.44f, 0.35f);

    /// <summary>Degrees above the horizon.</summary>
    public float SunHeight { get; init; } = 50;

    /// <summary>Where the sun stands, in degrees from z toward x.</summary>
    public float SunBearing { get; init; } = 220;

    public float ShadowDistance { get; init; } = 520;

    public PostProcessingProfile Profile { get; init; } = new()
    {
        Saturation = 1.06f,
        Contrast = 1.03f,
        Vignette = 0.14f,
    };

    /// <summary>Cars drive with their lights on.</summary>
    public bool IsDusk { get; init; }

    internal Quaternion SunRotation => Maths.Euler(SunHeight, SunBearing + 180, 0);

    public Material NewSky() => Material.Sky(Zenith, Horizon);

    public SceneObject NewSun() =>
        new SceneObject("Sun") { LocalRotation = SunRotation }.With(
            new Sun { Color = Sunlight, ShadowStrength = 0.9f });

    /// <summary>Gives the loaded scene this sky, ambient light and fog.</summary>
    public void Apply()
    {
        var look = SceneLook.Current;
        (look.Sky, look.Ambient, look.ShadowDistance) = (NewSky(), Ambient, ShadowDistance);
        (look.HasFog, look.FogColor, look.FogStart, look.FogEnd) = (true, FogColor, FogStart, FogEnd);
    }
}
