using Tallowspire.CourseRace.Sim;

namespace Tallowspire.CourseRace.Screens;

/// <summary>Draws the main camera at a share of the window's resolution into a picture that a screen material
/// shows.</summary>
public sealed class Rescale : Component
{
    public required Camera m_MainCamera { get; init; }

    public float m_Scale { get; init; } = 0.75f;

    /// <summary>The material that puts the reduced picture on the screen.</summary>
    public Material? m_Display { get; init; }

    public RenderTarget? m_Target { get; private set; }

    protected override void OnEnable()
    {
        var width = Math.Max(1, (int)(m_Scale * GameMain.m_Width));
        var height = Math.Max(1, (int)(m_Scale * GameMain.m_Height));
        m_Target = new RenderTarget(width, height);
        m_MainCamera.Target = m_Target;
    }

    protected override void OnFrameDrawn() => m_Display?.Picture = m_Target;

    protected override void OnDisable()
    {
        if (m_MainCamera.Target == m_Target)
        {
            m_MainCamera.Target = null;
        }

        if (m_Display?.Picture == m_Target)
        {
            m_Display?.Picture = null;
        }

        m_Target = null;
    }
}
