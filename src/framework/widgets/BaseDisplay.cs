namespace Tallowspire.Framework.Widgets;

/// <summary>How a readout is written.</summary>
public readonly record struct DisplayStyle(Alignment Alignment, int FontSize, Color Color);

/// <summary>
/// A readout over everything else, which is drawn anew in every tick. Its rectangles are measured from the top left
/// corner of the screen, with y down.
/// </summary>
public abstract class BaseDisplay : Component
{
    private const int LineHeight = Screen.Height * 2 / 100;
    private const float LineStep = 15;

    private static readonly Vector2 TopLeft = Vector2.UnitY;

    private readonly List<Label> labels = [];
    private Widget? overlay;
    private int drawn;

    public Vector2 m_position { get; init; }

    public Color m_color { get; init; } = Color.White;

    /// <summary>Where a readout makes its calls of <see cref="drawLabel"/>.</summary>
    protected abstract void Draw();

    protected virtual Rect getRect() => new(m_position, new Vector2(Screen.Width, LineHeight));

    protected virtual DisplayStyle getStyle() => new(Alignment.TopLeft, LineHeight, m_color);

    /// <summary>Shows a text for this tick, and lowers the top edge of the rectangle for the next text.</summary>
    protected void drawLabel(ref Rect rect, string text, DisplayStyle style)
    {
        if (drawn == labels.Count)
        {
            var line = new Widget { AnchorMin = TopLeft, AnchorMax = TopLeft, Pivot = TopLeft };
            line.SetParent(overlay);
            labels.Add(line.Add(new Label()));
        }

        var label = labels[drawn++];
        (label.Text, label.Alignment, label.Size, label.Color) = (text, style.Alignment, style.FontSize, style.Color);
        (label.Widget.AnchoredPosition, label.Widget.SizeDelta) = (rect.Min with { Y = -rect.Min.Y }, rect.Size);
        rect = new Rect(rect.Min.X, rect.Min.Y + LineStep, rect.Width, rect.Height - LineStep);
    }

    protected override void OnEnable()
    {
        overlay = Scenes.Add(Canvas.Create(GetType().Name, sortingOrder: int.MaxValue).Widget);
        Scenes.Keep(overlay);
    }

    protected override void OnDisable()
    {
        overlay?.Destroy();
        labels.Clear();
    }

    protected override void LateUpdate()
    {
        drawn = 0;
        Draw();
        for (var i = 0; i < labels.Count; i++)
        {
            labels[i].Enabled = i < drawn;
        }
    }
}
