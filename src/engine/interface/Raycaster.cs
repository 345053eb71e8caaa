namespace Tallowspire.Engine.Interface;

/// <summary>Lets the pointer through part of the graphic on the same object.</summary>
public interface IHitFilter
{
    /// <summary>Whether the graphic is hit at this point of the screen, which lies in its rectangle.</summary>
    bool TakesHit(Vector2 screenPoint);
}

/// <summary>Finds what lies at a point of the screen.</summary>
public static class Raycaster
{
    private static readonly WorldLocal<CanvasWalker> Walker = new(static () => new CanvasWalker());

    /// <summary>The object of the topmost graphic or scroll view that takes hits there.</summary>
    public static SceneObject? Hit(Vector2 screenPoint)
    {
        var items = Walker.Value.Walk();
        for (var i = items.Length - 1; i >= 0; i--)
        {
            if (IsHit(items[i], screenPoint))
            {
                return items[i].Source.Owner;
            }
        }

        return null;
    }

    /// <summary>Where the middle of a widget under a canvas is on the screen.</summary>
    public static Vector2 ScreenCenter(this Widget widget) => CameraOf(widget).WorldToScreen(widget.WorldCenter).XY();

    /// <summary>What an upright widget under a canvas covers of the screen.</summary>
    public static Rect ScreenRect(this Widget widget) => Rect.Between(
        CameraOf(widget).WorldToScreen(widget.ToWorld(new Vector3(widget.Rect.Min, 0))).XY(),
        CameraOf(widget).WorldToScreen(widget.ToWorld(new Vector3(widget.Rect.Max, 0))).XY());

    /// <summary>A point of the screen in the space of a widget under a canvas.</summary>
    public static Vector2 ScreenToLocal(this Widget widget, Vector2 screenPoint) =>
        widget.ToLocal(CameraOf(widget).ScreenToWorld(screenPoint) with { Z = widget.Position.Z }).XY();

    private static Camera CameraOf(Widget widget) =>
        widget.GetInParents<Canvas>()?.Camera ?? throw new InvalidOperationException($"{widget} is under no canvas.");

    private static bool IsHit(in CanvasItem item, Vector2 point) =>
        item is { TakesHits: true, Source: Graphic { TakesHits: true } or ScrollView }
        && item.Clip.Contains(point)
        && Matrix3x2.Invert(item.LocalToScreen, out var toLocal)
        && item.Source.Widget.Rect.Contains(Vector2.Transform(point, toLocal))
        && (item.Source.Owner.Get<IHitFilter>()?.TakesHit(point) ?? true);
}
