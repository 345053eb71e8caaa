namespace Tallowspire.Engine.Interface;

/// <summary>Something that a canvas draws in the rectangle of a widget.</summary>
public abstract class Graphic(bool takesHits) : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the rectangle stops the pointer, however transparent. Images do at first, labels not.</summary>
    public bool TakesHits { get; set; } = takesHits;
}
