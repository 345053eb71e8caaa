namespace Tallowspire.CourseRace.Screens;

/// <summary>Whether a screen point lies on its own rectangle.</summary>
public sealed class MouseOverCheck : Component
{
    public Camera? m_Camera { get; init; }

    public int m_Type { get; init; }

    public int Type => m_Type;

    public Widget? m_Rect { get; private set; }

    /// <summary>The left and bottom edges belong to the rectangle, the right and top ones do not.</summary>
    public bool Contains(Vector2 pos)
    {
        if (m_Rect is not { } rect)
        {
            return false;
        }

        var local = rect.ScreenToLocal(pos);
        var box = rect.Rect;
        return box.Min.X <= local.X && local.X < box.Min.X + box.Size.X
            && box.Min.Y <= local.Y && local.Y < box.Min.Y + box.Size.Y;
    }

    protected override void Start() => m_Rect = Owner as Widget;
}
