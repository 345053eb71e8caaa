using Tallowspire.CourseRace.Sim;

namespace Tallowspire.CourseRace.Screens;

/// <summary>Puts a camera's view where a rectangle of the 720-wide layout lies, as a 3D window in a screen.</summary>
public sealed class RectToViewportRect : Component
{
    public required Widget m_Rect { get; init; }

    /// <summary>When set, its right and top offsets shift the rectangle.</summary>
    public Widget? m_RectParent { get; init; }

    public required Camera m_Camera { get; init; }

    /// <summary>The viewport, 0 to 1 across the window, of a rectangle in a layout 720 wide and
    /// <paramref name="height"/> high.</summary>
    public static Rect Viewport(Widget rect, Widget? parent, int height)
    {
        var (min, max) = Offsets(rect);
        var (parentMin, parentMax) = parent is null ? (Vector2.Zero, Vector2.Zero) : Offsets(parent);
        _ = parentMin;
        var x = (min.X + parentMax.X) / 720 + rect.AnchorMin.X;
        var y = (min.Y + parentMax.Y) / height + rect.AnchorMin.Y;
        return new Rect(new Vector2(x, y), new Vector2((max.X - min.X) / 720, (max.Y - min.Y) / height));
    }

    /// <summary>The lower left and upper right corners from the anchors.</summary>
    public static (Vector2 Min, Vector2 Max) Offsets(Widget rect) => (
        rect.AnchoredPosition - rect.SizeDelta * rect.Pivot,
        rect.AnchoredPosition + rect.SizeDelta * (Vector2.One - rect.Pivot));

    protected override void Update()
    {
        var height = GameMain.m_Height * 720 / Math.Max(GameMain.m_Width, 1);
        m_Camera.Viewport = Viewport(m_Rect, m_RectParent, Math.Max(height, 1));
    }
}
