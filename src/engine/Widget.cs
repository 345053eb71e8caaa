namespace Tallowspire.Engine;

/// <summary>A scene object with a rectangle, anchored in the rectangle of its parent. Y is up.</summary>
public sealed class Widget(string name = "") : SceneObject(name)
{
    private static readonly Vector2 Middle = new(0.5f);

    private Rect rect;
    private Vector2 anchorPoint;
    private float depth;

    /// <summary>The lower left anchor, as a share of the parent's rectangle.</summary>
    public Vector2 AnchorMin { get; set => Change(ref field, value); } = Middle;

    public Vector2 AnchorMax { get; set => Change(ref field, value); } = Middle;

    /// <summary>The point that is placed, and about which the widget turns and scales, as a share of itself.</summary>
    public Vector2 Pivot { get; set => Change(ref field, value); } = Middle;

    /// <summary>Where the pivot lies, measured from the anchors.</summary>
    public Vector2 AnchoredPosition { get; set => Change(ref field, value); }

    /// <summary>How much larger than the span of its anchors the widget is: its size, when they coincide.</summary>
    public Vector2 SizeDelta { get; set => Change(ref field, value); }

    /// <summary>The rectangle in the widget's own space, where the pivot is the origin.</summary>
    public Rect Rect
    {
        get
        {
            Settle();
            return rect;
        }
    }

    public Vector2 Size
    {
        get => Rect.Size;
        set => SizeDelta = value - ParentRect.Size * (AnchorMax - AnchorMin);
    }

    public Vector3 WorldCenter => ToWorld(new Vector3(Rect.Center, 0));

    public override Vector3 LocalPosition
    {
        get
        {
            Settle();
            return new Vector3(anchorPoint + AnchoredPosition, depth);
        }

        set
        {
            Settle();
            AnchoredPosition = value.XY() - anchorPoint;
            Change(ref depth, value.Z);
        }
    }

    private Rect ParentRect => Parent is Widget parent ? parent.Rect : default;

    private protected override void Measure()
    {
        var outer = ParentRect;
        var size = outer.Size * (AnchorMax - AnchorMin) + SizeDelta;
        rect = new Rect(-size * Pivot, size);
        anchorPoint = outer.Min + outer.Size * (AnchorMin + (AnchorMax - AnchorMin) * Pivot);
    }
}
