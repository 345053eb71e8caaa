namespace Tallowspire.Engine.Interface;

/// <summary>Places the active children of a widget in their order, whatever their anchors and scale.</summary>
public abstract class Layout : LayoutRule
{
    private readonly List<Widget> members = [];

    public Border Padding { get; set; }

    /// <summary>Where the children sit when there is room to spare.</summary>
    public Alignment Alignment { get; set; } = Alignment.Center;

    /// <summary>Makes the widget as long as its children need: a row in width, a column or grid in height.</summary>
    public bool FitsContent { get; set; }

    private protected Vector2 PaddingSize => new(Padding.Left + Padding.Right, Padding.Bottom + Padding.Top);

    private protected Vector2 Room => Widget.Size - PaddingSize;

    private protected sealed override bool Apply()
    {
        members.Clear();
        var children = Owner.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is Widget { IsActive: true } child && child.Get<LayoutItem>() is not { Ignored: true })
            {
                members.Add(child);
            }
        }

        return Arrange(members);
    }

    /// <inheritdoc cref="Apply"/>
    private protected abstract bool Arrange(List<Widget> children);

    /// <summary>Puts the top left corner of a child so far right and down from that of the room.</summary>
    private protected void Place(Widget child, Vector2 inset)
    {
        var x = Widget.Rect.Min.X + Padding.Left + inset.X - child.Rect.Min.X;
        var y = Widget.Rect.Max.Y - Padding.Top - inset.Y - child.Rect.Max.Y;
        child.LocalPosition = new Vector3(x, y, 0);
    }
}
