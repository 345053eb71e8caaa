using Tallowspire.CourseRace.Sim;

namespace Tallowspire.CourseRace.Screens;

/// <summary>The lobby's background picture, panning and zooming slowly over the screen, large enough to fill any
/// window's shape.</summary>
public sealed class LobbyPan : Component
{
    /// <summary>A frame longer than this does not move the pan, so that a stall never makes it jump.</summary>
    private const float LongFrame = 0.1f;

    public Canvas? m_CanvasScaler { get; init; }

    public required Widget m_RectTransform { get; init; }

    public float m_Scale { get; private set; } = 1;

    public float m_Time { get; private set; }

    /// <summary>The smallest scale that covers a window of the given pixels with a layout 720 wide, or as high as
    /// the scaler's match asks.</summary>
    public static float CoverScale(int width, int height, float match)
    {
        var q = height * 720 / Math.Max(width, 1);
        var wide = ((width * 1280f / Math.Max(height, 1) - 720) * Math.Clamp(match, 0, 1) + 720) / 720;
        return Math.Max(1, Math.Max(q / 1280f, wide));
    }

    /// <summary>The zoom at a moment: it swings between 1.1 and 1.225.</summary>
    public static float Zoom(float t) => (MathF.Cos(0.01f * t + 1) + 1) * 0.5f * 0.125f + 1.1f;

    /// <summary>The picture's offset at a moment for a zoom and a scale, in layout units.</summary>
    public static Vector2 Offset(float t, float zoom, float scale)
    {
        var k = 1 - 1 / zoom;
        return new Vector2(
            k * MathF.Cos(0.125f * t + 3) * 0.5f * scale * 720,
            k * MathF.Cos(0.25f * t + 2) * 0.5f * scale * 720);
    }

    protected override void Start()
    {
        m_Scale = CoverScale(GameMain.m_Width, GameMain.m_Height, m_CanvasScaler?.Match ?? 0);
        m_Time = (float)Time.Real;
        m_RectTransform.LocalScale = new Vector3(m_Scale, m_Scale, 1);
    }

    protected override void Update()
    {
        var dt = Time.UnscaledDelta;
        if (dt < LongFrame)
        {
            m_Time += dt;
        }

        var z = Zoom(m_Time);
        m_RectTransform.LocalScale = new Vector3(m_Scale * z, m_Scale * z, 1);
        m_RectTransform.AnchoredPosition = Offset(m_Time, z, m_Scale);
    }
}
