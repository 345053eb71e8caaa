namespace Tallowspire.Engine.Interface;

/// <summary>Moves a widget in a smaller one by drag, inertia and wheel. A <see cref="Mask"/> clips it.</summary>
public sealed class ScrollView : PointerHandler
{
    private const float WheelStep = 110;

    /// <summary>How quickly a fling slows, as the rate of its exponential decay.</summary>
    private const float Friction = 3;
    private const float WheelRate = 18;
    private const float SpringRate = 14;

    /// <summary>The weight of the newest tick in the speed of a drag.</summary>
    private const float SpeedSmoothing = 0.35f;

    /// <summary>The furthest that the content can be pulled past its end.</summary>
    private const float MaxStretch = 220;
    private const float RestSpeed = 8;
    private const float RestDistance = 0.25f;

    private float speed;
    private float wheelLeft;
    private float lastOffset;
    private float? grip;
    private float? wantedShare;

    /// <summary>A child of the viewport. It is anchored to the viewport's top, or left, when the view starts.</summary>
    public required Widget Content { get; init; }

    /// <summary>The view's own widget, unless another is given.</summary>
    public Widget Viewport { get => field ?? Widget; init; }

    /// <summary>Scrolls sideways instead of up and down.</summary>
    public bool IsHorizontal { get; init; }

    /// <summary>1 at the top, 0 at the bottom; 1 when there is nothing to scroll.</summary>
    public float VerticalPosition
    {
        get => 1 - Share;
        set => Share = 1 - value;
    }

    /// <summary>0 at the left, 1 at the right.</summary>
    public float HorizontalPosition
    {
        get => Share;
        set => Share = value;
    }

    /// <summary>How much longer than the viewport the content is.</summary>
    public float Range => MathF.Max(0, MathF.Abs(Along(Content.Size)) - MathF.Abs(Along(Viewport.Size)));

    /// <summary>The way in which the content moves as the view advances.</summary>
    private Vector2 Direction => IsHorizontal ? -Vector2.UnitX : Vector2.UnitY;

    private float PointerOffset => Along(Viewport.ScreenToLocal(Input.PointerPosition));

    private float Offset
    {
        get => Along(Content.LocalPosition.XY() + TopLeft(Content) - TopLeft(Viewport));
        set => Content.AnchoredPosition += Direction * (value - Offset);
    }

    private float Share
    {
        get => wantedShare ?? (Range > 0 ? Offset / Range : 0);
        set
        {
            // Rows that are added or shown in this tick have yet to be laid out, so the move is made once more later.
            wantedShare = Maths.Clamp01(value);
            Offset = wantedShare.Value * Range;
            Stop();
        }
    }

    /// <summary>Ends any gliding.</summary>
    public void Stop() => speed = wheelLeft = 0;

    internal override bool Claims(PointerAction action) => action is PointerAction.Drag or PointerAction.Wheel;

    internal override void Receive(PointerAction action)
    {
        switch (action)
        {
            case PointerAction.Grab:
                Stop();
                break;
            case PointerAction.DragStart when Range > 0:
                lastOffset = Offset;
                grip = lastOffset - PointerOffset;
                break;
            case PointerAction.Drag when grip is { } start:
                Offset = Resist(start + PointerOffset);
                break;
            case PointerAction.DragEnd:
                grip = null;
                break;
            case PointerAction.Wheel:
                speed = 0;
                wheelLeft = InRange(Offset + wheelLeft - Input.Wheel * WheelStep) - Offset;
                break;
        }
    }

    protected internal override void LateUpdate()
    {
        if (wantedShare is { } share)
        {
            LayoutRule.ApplyAll();
            Offset = share * Range;
            wantedShare = null;
        }
        else if (grip is null)
        {
            Glide();
        }
        else
        {
            speed = Maths.Lerp(speed, (Offset - lastOffset) / Time.UnscaledDelta, SpeedSmoothing);
            lastOffset = Offset;
        }
    }

    /// <summary>Pins the content by its leading edge, so that it grows away from the start of the list.</summary>
    protected override void OnCreate()
    {
        var size = Content.Size;
        Content.AnchorMin = Pinned(Content.AnchorMin);
        Content.AnchorMax = Pinned(Content.AnchorMax);
        Content.Pivot = Pinned(Content.Pivot);
        Content.Size = size;
        Offset = (wantedShare ?? 0) * Range;
    }

    protected override void OnDisable()
    {
        grip = null;
        Stop();
    }

    private static Vector2 TopLeft(Widget widget) => new(widget.Rect.Min.X, widget.Rect.Max.Y);

    private static float Decay(float rate) => MathF.Exp(-rate * Time.UnscaledDelta);

    private Vector2 Pinned(Vector2 share) => IsHorizontal ? share with { X = 0 } : share with { Y = 1 };

    private float Along(Vector2 vector) => Vector2.Dot(vector, Direction);

    private float InRange(float offset) => Math.Clamp(offset, 0, Range);

    private float Resist(float offset)
    {
        var excess = offset - InRange(offset);
        return InRange(offset) + excess * MaxStretch / (MathF.Abs(excess) + 2 * MaxStretch);
    }

    private void Glide()
    {
        var wheelStep = MathF.Abs(wheelLeft) < RestDistance ? wheelLeft : wheelLeft * (1 - Decay(WheelRate));
        wheelLeft -= wheelStep;
        var offset = Offset + wheelStep + speed * Time.UnscaledDelta;
        var excess = offset - InRange(offset);
        speed = MathF.Abs(speed) < RestSpeed ? 0 : speed * Decay(excess == 0 ? Friction : 2 * SpringRate);
        Offset = InRange(offset) + (MathF.Abs(excess) < RestDistance ? 0 : excess * Decay(SpringRate));
    }
}
