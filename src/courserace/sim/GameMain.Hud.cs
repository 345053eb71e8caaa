namespace Tallowspire.CourseRace.Sim;

/// <summary>Displays that float over the cars: the name tags and the fever marks.</summary>
public sealed partial class GameMain
{
    /// <summary>The camera of the interface.</summary>
    public Camera? m_UICamera { get; set; }

    /// <summary>How high over a car its display floats.</summary>
    public float m_HudHeight { get; set; } = 2;

    /// <summary>Places a display over the point a little above and behind a car, and hides it off screen.</summary>
    public void UpdateHud(SceneObject hud, Matrix4x4 localToWorld, bool visible)
    {
        if (Gameplay.s_Gameplay?.m_MainCamera is not { } camera || m_UICamera is not { } ui)
        {
            hud.SetActive(false);
            return;
        }

        var world = Vector3.Transform(new Vector3(0, m_HudHeight, -2), localToWorld);
        var seen = camera.WorldToViewport(world);
        var screen = (ui.Viewport.Min + seen.XY() * ui.Viewport.Size) * Screen.Size;
        hud.Position = ui.ScreenToWorld(screen) with { Z = 0 };
        var onScreen = seen.Z > 0 && screen.X <= Screen.Width && screen.Y <= Screen.Height;
        hud.SetActive(onScreen && m_State != GameState.Lobby && visible);
    }

    /// <summary>After every frame's updates: the name tags of the player's car and the ghost.</summary>
    public void UpdateHud()
    {
        foreach (var car in (ReadOnlySpan<Car?>)[m_Car, m_GhostCar])
        {
            if (car?.m_Hud is { } hud)
            {
                UpdateHud(hud.Owner, car.Owner.LocalToWorld, hud.Visible);
            }
        }
    }
}
