namespace Tallowspire.Engine.Interface;

/// <summary>Something that a canvas draws or lets the pointer hit, with all it inherits from its parents.</summary>
public readonly record struct CanvasItem
{
    public Component Source { get; init; }

    /// <summary>From the world's x and y to <see cref="Screen"/> units.</summary>
    public Matrix3x2 WorldToScreen { get; init; }

    /// <summary>The product of the alphas of the groups above.</summary>
    public float Alpha { get; init; }

    /// <summary>The part of the screen that the masks above leave.</summary>
    public Rect Clip { get; init; }

    /// <summary>The nearest mask above that has round corners.</summary>
    public Mask? RoundMask { get; init; }

    /// <summary>From the source's own space to <see cref="Screen"/> units.</summary>
    public Matrix3x2 LocalToScreen => ToScreen(Source.Owner);

    public bool TakesHits { get; init; }

    internal int SortingOrder { get; init; }

    internal int Sequence { get; init; }

    /// <summary>The upright rectangle of the screen between two opposite corners of a widget.</summary>
    public Rect ScreenRect(Widget widget)
    {
        var toScreen = ToScreen(widget);
        return Rect.Between(Vector2.Transform(widget.Rect.Min, toScreen), Vector2.Transform(widget.Rect.Max, toScreen));
    }

    private Matrix3x2 ToScreen(SceneObject node)
    {
        var world = node.LocalToWorld;
        return new Matrix3x2(world.M11, world.M12, world.M21, world.M22, world.M41, world.M42) * WorldToScreen;
    }
}
