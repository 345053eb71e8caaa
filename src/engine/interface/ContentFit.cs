namespace Tallowspire.Engine.Interface;

/// <summary>Sizes the widget of a label to its text.</summary>
public sealed class ContentFit : LayoutRule
{
    public bool Width { get; set; }

    public bool Height { get; set; }

    /// <summary>Beyond this the label has to wrap or shrink.</summary>
    public float MaxWidth { get; set; } = float.PositiveInfinity;

    /// <summary>The share of the wanted width that a crowded row can give.</summary>
    internal float Squeeze { get; set; } = 1;

    internal float WantedWidth => MathF.Min(Label.PreferredWidth, MaxWidth);

    private Label Label => field ??= Owner.Get<Label>() ?? throw new InvalidOperationException($"{Owner} is no label.");

    private protected override bool Apply()
    {
        var resized = Width && Resize(Widget, Widget.Size with { X = WantedWidth * Squeeze });
        return (Height && Resize(Widget, Widget.Size with { Y = Label.PreferredHeight })) || resized;
    }
}
