namespace Tallowspire.Game.Screens;

/// <summary>Keeps a widget over an object of the 3D world.</summary>
public sealed class UIWorldPositionTracker : Component
{
    private Camera? m_mainCamera;

    public SceneObject? m_worldTransform { get; set; }

    public required Canvas m_rootCanvas { get; init; }

    // An interface camera is orthographic; the one that films the world is not.
    protected override void OnCreate() => m_mainCamera = Camera.All.FirstOrDefault(camera => !camera.IsOrthographic);

    protected override void LateUpdate()
    {
        if (m_worldTransform is { IsAlive: true } && m_mainCamera is not null)
        {
            var inViewport = m_mainCamera.WorldToViewport(m_worldTransform.Position);
            Widget.AnchoredPosition = EffectManager.viewportToCanvasPosition(m_rootCanvas.Widget, inViewport).XY();
        }
    }
}
