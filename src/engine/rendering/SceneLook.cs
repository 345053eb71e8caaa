namespace Tallowspire.Engine.Rendering;

/// <summary>The sky, ambient light and fog of the loaded scene. A scene load resets them.</summary>
public sealed class SceneLook
{
    private static readonly WorldLocal<SceneLook> Local = new(static () => new SceneLook());

    public static SceneLook Current => Local.Value;

    public Material? Sky { get; set; }

    public Color Ambient { get; set; } = new(0.5f, 0.5f, 0.5f);

    public bool HasFog { get; set; }

    public Color FogColor { get; set; } = Color.White;

    public float FogStart { get; set; }

    public float FogEnd { get; set; } = 1000;

    /// <summary>How far from the camera shadows are drawn.</summary>
    public float ShadowDistance { get; set; } = 500;

    internal static void Reset() => Local.Value = new SceneLook();
}
