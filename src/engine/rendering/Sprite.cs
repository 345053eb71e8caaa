namespace Tallowspire.Engine.Rendering;

/// <summary>The margins of a sliced sprite that do not stretch, in interface units.</summary>
public readonly record struct Border(float Left, float Bottom, float Right, float Top)
{
    public Border(float all)
        : this(all, all, all, all)
    {
    }
}

/// <summary>A picture for the interface, painted when it is first drawn and as finely as the window needs.</summary>
/// <param name="name">What the picture is called.</param>
/// <param name="size">Its natural size in interface units.</param>
/// <param name="paint">Paints it with so many pixels to the unit; may run on any thread.</param>
public sealed class Sprite(string name, Vector2 size, Func<float, Texture> paint)
{
    public string Name { get; } = name;

    public Vector2 Size { get; } = size;

    public Border Border { get; init; }

    public static Sprite FromTexture(string name, Texture texture) =>
        new(name, new Vector2(texture.Width, texture.Height), _ => texture);

    /// <summary>
    /// Paints afresh: the caller keeps the result. It may have another size than asked for, and then stretches over the
    /// whole sprite.
    /// </summary>
    public Texture Paint(float pixelsPerUnit) => paint(pixelsPerUnit);

    public override string ToString() => Name;
}
