namespace Tallowspire.Tests.Engine.Interface;

/// <summary>A world with one empty canvas, on which widgets are placed in screen units.</summary>
public abstract class CanvasFixture : IDisposable
{
    protected CanvasFixture(ITextShaper? shaper = null)
    {
        Host = new HeadlessHost(configure: options => options with { TextShaper = shaper ?? options.TextShaper });
        Root = Scenes.Add(Canvas.Create("Canvas").Widget);
    }

    protected HeadlessHost Host { get; }

    protected Widget Root { get; }

    public void Dispose() => Host.Dispose();

    /// <summary>A widget measured from the lower left corner of its parent.</summary>
    protected static Widget Box(float x, float y, float width, float height, params Component[] components)
    {
        var widget = new Widget
        {
            AnchorMin = Vector2.Zero,
            AnchorMax = Vector2.Zero,
            AnchoredPosition = new Vector2(x + width / 2, y + height / 2),
            SizeDelta = new Vector2(width, height),
        };
        return components.Aggregate(widget, (owner, component) => owner.With(component));
    }

    protected static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.05f, $"Expected {expected}, found {actual}.");

    /// <summary>Puts a <see cref="Box"/> on the canvas.</summary>
    protected Widget Show(float x, float y, float width, float height, params Component[] components)
    {
        Root.With(Box(x, y, width, height, components).As(out var widget));
        return widget;
    }
}
