namespace Tallowspire.Content;

/// <summary>Changes how a widget looks and what it does with the pointer, inside a declaration.</summary>
public static class Dressing
{
    /// <summary>Puts a skin behind the widget's children, at the widget's size.</summary>
    public static Widget On(this Widget widget, Sprite skin) => widget.With(new Image
    {
        Sprite = skin,
        Mode = skin.Border == default ? ImageMode.Simple : ImageMode.Sliced,
        TakesHits = false,
    });

    /// <summary>Colours the widget's own picture or text.</summary>
    public static Widget Tinted(this Widget widget, Color color)
    {
        widget.Get<Graphic>()!.Color = color;
        return widget;
    }

    /// <summary>Stops the pointer all over the widget. The kit's pictures let it through.</summary>
    public static Widget TakingHits(this Widget widget)
    {
        (widget.Get<Image>() ?? widget.Add(new Image { Color = Color.Clear })).TakesHits = true;
        return widget;
    }

    /// <summary>Cuts the children to the widget's rectangle.</summary>
    public static Widget Clipped(this Widget widget, float cornerRadius = 0) =>
        widget.With(new Mask { CornerRadius = cornerRadius });
}
