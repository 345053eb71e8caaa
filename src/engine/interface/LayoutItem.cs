namespace Tallowspire.Engine.Interface;

/// <summary>Tells the layout of the parent how to treat this widget.</summary>
public sealed class LayoutItem : Component
{
    /// <summary>When above 0, the widget's weight in sharing out the room that a row or column has left.</summary>
    public float Flex { get; set; }

    /// <summary>The widget stays where its anchors put it, and takes no room.</summary>
    public bool Ignored { get; set; }
}
