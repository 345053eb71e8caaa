namespace Tallowspire.Playtest.Soak;

/// <summary>Chooses among the things on the screen that answer a press, with a liking for the least pressed.</summary>
internal sealed class Targets(Random random)
{
    private const int Draws = 2;

    private readonly CanvasWalker walker = new();
    private readonly List<Widget> shown = [];
    private readonly Dictionary<string, int> presses = [];

    /// <summary>Null when nothing on the screen answers.</summary>
    public Widget? Choose()
    {
        ListShown();
        if (shown.Count == 0)
        {
            return null;
        }

        var (target, path) = Enumerable.Range(0, Draws)
            .Select(_ => shown[random.Next(shown.Count)])
            .Select(widget => (Widget: widget, Path: widget.ToString()))
            .MinBy(drawn => presses.GetValueOrDefault(drawn.Path));
        presses[path] = presses.GetValueOrDefault(path) + 1;
        return target;
    }

    /// <summary>From the front, as far as the first backdrop.</summary>
    private void ListShown()
    {
        shown.Clear();
        var items = walker.Walk();
        for (var i = items.Length - 1; i >= 0; i--)
        {
            if (items[i] is not { TakesHits: true, Source: Graphic { TakesHits: true } graphic } item)
            {
                continue;
            }

            if (graphic.Owner.GetInParents<PointerHandler>() is { Owner: Widget owner } and not ScrollView
                && !shown.Contains(owner)
                && item.Clip.Contains(Vector2.Transform(graphic.Widget.Rect.Center, item.LocalToScreen)))
            {
                shown.Add(owner);
            }

            if (graphic.Widget.Size.Y >= Screen.Height && graphic.Owner.Get<IHitFilter>() is null)
            {
                return;
            }
        }
    }
}
