namespace Tallowspire.Content;

/// <summary>Sizes and places widgets in a declaration. A widget starts in the middle of its parent; y is up.</summary>
public static class Placement
{
    public static Widget Sized(this Widget widget, float width, float height) => widget.Wide(width).High(height);

    public static Widget Sized(this Widget widget, float side) => widget.Sized(side, side);

    /// <summary>Fixes the width, also of a row, column or label that would follow its content.</summary>
    public static Widget Wide(this Widget widget, float width)
    {
        widget.Get<HorizontalLayout>()?.FitsContent = false;
        widget.Get<VerticalLayout>()?.FitsAcross = false;
        widget.Get<ContentFit>()?.Width = false;
        widget.SizeDelta = widget.SizeDelta with { X = width };
        return widget;
    }

    /// <summary>Fixes the height, also of a row, column or paragraph that would follow its content.</summary>
    public static Widget High(this Widget widget, float height)
    {
        widget.Get<HorizontalLayout>()?.FitsAcross = false;
        widget.Get<VerticalLayout>()?.FitsContent = false;
        widget.Get<ContentFit>()?.Height = false;
        widget.SizeDelta = widget.SizeDelta with { Y = height };
        return widget;
    }

    /// <summary>Lets a label follow its text up to a width, and shrink the text from there on.</summary>
    public static Widget AtMost(this Widget label, float width)
    {
        label.Get<ContentFit>()!.MaxWidth = width;
        return label;
    }

    /// <summary>Says where a label's text, or the children of a row, column or grid, sit in spare room.</summary>
    public static Widget Aligned(this Widget widget, Alignment alignment)
    {
        widget.Get<Label>()?.Alignment = alignment;
        widget.Get<Layout>()?.Alignment = alignment;
        return widget;
    }

    /// <summary>Sets the gap between the children of a row, column or grid.</summary>
    public static Widget Spaced(this Widget widget, float gap)
    {
        widget.Get<LinearLayout>()?.Spacing = gap;
        widget.Get<GridLayout>()?.Spacing = new Vector2(gap);
        return widget;
    }

    /// <summary>Sets the margin around the children of a row, column or grid.</summary>
    public static Widget Padded(this Widget widget, float x, float y)
    {
        widget.Get<Layout>()!.Padding = new Border(x, y, x, y);
        return widget;
    }

    /// <summary>Puts the widget's middle so far from its parent's.</summary>
    public static Widget At(this Widget widget, float x, float y)
    {
        widget.AnchoredPosition = new Vector2(x, y);
        return widget;
    }

    /// <summary>Puts the widget's middle so far from a corner or a side of its parent.</summary>
    public static Widget At(this Widget widget, Alignment anchor, float x = 0, float y = 0)
    {
        widget.AnchorMin = widget.AnchorMax = PointOf(anchor);
        return widget.At(x, y);
    }

    /// <summary>Lays the widget into a corner or against a side of its parent; the margins count inward.</summary>
    public static Widget Docked(this Widget widget, Alignment side, float x = 0, float y = 0)
    {
        var point = widget.Pivot = PointOf(side);
        return widget.At(side, point.X > 0.5f ? -x : x, point.Y > 0.5f ? -y : y);
    }

    /// <summary>Fills the parent but for a margin; a negative one reaches beyond it.</summary>
    public static Widget Stretched(this Widget widget, float margin = 0) =>
        widget.Stretched(margin, margin, margin, margin);

    public static Widget Stretched(this Widget widget, float left, float top, float right, float bottom)
    {
        (widget.AnchorMin, widget.AnchorMax, widget.Pivot) = (Vector2.Zero, Vector2.One, new Vector2(0.5f));
        return widget.Sized(-left - right, -top - bottom).At((left - right) / 2, (bottom - top) / 2);
    }

    /// <summary>Spans the parent's width but for a margin, at the height where it was put before.</summary>
    public static Widget Across(this Widget widget, float margin = 0)
    {
        widget.AnchorMin = widget.AnchorMin with { X = 0 };
        widget.AnchorMax = widget.AnchorMax with { X = 1 };
        widget.Pivot = widget.Pivot with { X = 0.5f };
        return widget.Wide(-2 * margin).At(0, widget.AnchoredPosition.Y);
    }

    public static Widget Pivoted(this Widget widget, Vector2 pivot)
    {
        widget.Pivot = pivot;
        return widget;
    }

    /// <summary>Turns the widget anticlockwise.</summary>
    public static Widget Turned(this Widget widget, float degrees)
    {
        widget.LocalEuler = new Vector3(0, 0, degrees);
        return widget;
    }

    public static Widget Scaled(this Widget widget, float scale)
    {
        widget.LocalScale = new Vector3(scale);
        return widget;
    }

    /// <summary>Swaps left and right.</summary>
    public static Widget Mirrored(this Widget widget)
    {
        widget.LocalScale *= new Vector3(-1, 1, 1);
        return widget;
    }

    /// <summary>In a row of a fixed width, takes a share of the room that is left.</summary>
    public static Widget Flexible(this Widget widget, float share = 1) =>
        widget.Wide(0).With(new LayoutItem { Flex = share });

    /// <summary>Keeps its own place although its parent is a row or column.</summary>
    public static Widget Loose(this Widget widget) => widget.With(new LayoutItem { Ignored = true });

    /// <summary>Draws the widget and all in it in a layer of its own.</summary>
    public static Widget Sorted(this Widget widget, Sorting layer)
    {
        (widget.Get<Canvas>() ?? widget.Add(new Canvas())).SortingOrder = (int)layer;
        return widget;
    }

    public static Widget Named(this Widget widget, string name)
    {
        widget.Name = name;
        return widget;
    }

    private static Vector2 PointOf(Alignment alignment) => new(alignment.Shares().X, 1 - alignment.Shares().Y);
}
