namespace Tallowspire.Engine.Rendering;

/// <summary>The sky, ambient light and fog of the loaded scene. A scene load resets them.</summary>
public sealed class SceneLook
{
    private static readonly WorldLocal<SceneLook> Local = new(static () => new SceneLook());

    [ThreadStatic]
    private static SceneLook? lent;

    /// <summary>The scene's look, or the one lent for the drawing of a camera that brings its own.</summary>
    public static SceneLook Current => lent ?? Local.Value;

    public Material? Sky { get; set; }

    public Color Ambient { get; set; } = new(0.5f, 0.5f, 0.5f);

    public bool HasFog { get; set; }

    public Color FogColor { get; set; } = Color.White;

    public float FogStart { get; set; }

    public float FogEnd { get; set; } = 1000;

    /// <summary>How far from the camera shadows are drawn.</summary>
    public float ShadowDistance { get; set; } = 500;

    /// <summary>For the renderer: makes <paramref name="look"/> the current one until the result is disposed; null
    /// keeps the scene's.</summary>
    public static Lending Lend(SceneLook? look)
    {
        var before = lent;
        lent = look ?? before;
        return new Lending(before);
    }

    internal static void Reset() => Local.Value = new SceneLook();

    /// <summary>Gives back the look that was current before a lending.</summary>
    public readonly struct Lending(SceneLook? before) : IDisposable
    {
        public void Dispose() => lent = before;
    }
}
