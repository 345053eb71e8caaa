namespace Tallowspire.Engine.Interface;

/// <summary>A row, from the left. When it is crowded, the labels that fit their width give way.</summary>
public sealed class HorizontalLayout() : LinearLayout(Vector2.UnitX);

/// <summary>A column, from the top.</summary>
public sealed class VerticalLayout() : LinearLayout(Vector2.UnitY);

/// <summary>Lines children up along one axis. They keep their sizes, unless they flex or are stretched.</summary>
public abstract class LinearLayout(Vector2 axis) : Layout
{
    public float Spacing { get; set; }

    /// <summary>Gives every child the whole width of a column, or the whole height of a row.</summary>
    public bool Stretches { get; set; }

    /// <summary>Makes a column as wide as its widest child, or a row as high as its highest.</summary>
    public bool FitsAcross { get; set; }

    private Vector2 Across => Vector2.One - axis;

    private protected override bool Arrange(List<Widget> children)
    {
        var (rigid, text, flex) = Measure(children);
        var resized = FitsContent && Resize(Widget, Widget.Size * Across + axis * (rigid + text + Along(PaddingSize)));
        resized |= FitsAcross && Resize(Widget, Widget.Size * axis + Across * (Largest(children) + PaddingSize));
        var squeeze = FitsContent || text == 0 ? 1 : Maths.Clamp01((Along(Room) - rigid) / text);
        var spare = Along(Room) - rigid - text * squeeze;
        var shares = Alignment.Shares();
        var pen = flex > 0 ? 0 : spare * Along(shares);
        foreach (var child in children)
        {
            var length = Along(child.Size);
            if (FlexOf(child) is > 0 and var weight)
            {
                length = MathF.Max(spare, 0) * weight / flex;
            }
            else if (FitOf(child) is { } fit)
            {
                fit.Squeeze = squeeze;
                length = fit.WantedWidth * squeeze;
            }

            resized |= Resize(child, axis * length + Across * (Stretches ? Room : child.Size));
            Place(child, axis * pen + Across * (Room - child.Size) * shares);
            pen += length + Spacing;
        }

        return resized;
    }

    private static float FlexOf(Widget child) => child.Get<LayoutItem>()?.Flex ?? 0;

    private static Vector2 Largest(List<Widget> children)
    {
        var largest = Vector2.Zero;
        foreach (var child in children)
        {
            largest = Vector2.Max(largest, child.Size);
        }

        return largest;
    }

    private ContentFit? FitOf(Widget child) =>
        axis.X > 0 && child.Get<ContentFit>() is { Width: true, Enabled: true } fit ? fit : null;

    private float Along(Vector2 vector) => Vector2.Dot(vector, axis);

    /// <summary>The length that cannot give, the length that fitted labels want, and the sum of the weights.</summary>
    private (float Rigid, float Text, float Flex) Measure(List<Widget> children)
    {
        var (rigid, text, flex) = (Spacing * Math.Max(children.Count - 1, 0), 0f, 0f);
        foreach (var child in children)
        {
            if (FlexOf(child) is > 0 and var weight)
            {
                flex += weight;
            }
            else if (FitOf(child) is { } fit)
            {
                text += fit.WantedWidth;
            }
            else
            {
                rigid += Along(child.Size);
            }
        }

        return (rigid, text, flex);
    }
}
