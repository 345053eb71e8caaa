namespace Zelv;

/// <summary>The row of dots that tells which page shows.</summary>
public sealed class UIPageNavigation
{
    public Color onColor { get; init; } = Color.White;

    public Color offColor { get; init; } = Color.White;

    public required Widget pointParent { get; init; }

    /// <summary>The first dot, of which the others are copies.</summary>
    public required Image instancePoint { get; init; }

    public List<Image> points { get; } = [];

    /// <summary>Spreads dots evenly across the row, one step from each end.</summary>
    public void createPoints(int pageCount)
    {
        var width = pointParent.SizeDelta.X;
        var step = width / (pageCount + 1);
        for (var i = 0; i < Math.Max(pageCount, 1); i++)
        {
            var point = i == 0 ? instancePoint : CopyPoint();
            point.Owner.LocalPosition = new Vector3(step * (i + 1) - width / 2, 0, 0);
            points.Add(point);
        }
    }

    public void setActivePoint(int pointIndex)
    {
        points.ForEach(point => point.Color = offColor);
        if (Expect.InRange(pointIndex, points.Count, "Invalid point index {0}"))
        {
            points[pointIndex].Color = onColor;
        }
    }

    private Image CopyPoint()
    {
        var (first, box) = (instancePoint, instancePoint.Widget);
        var copy = new Widget(box.Name) { Pivot = box.Pivot, SizeDelta = box.Size };
        CanvasHelper.setParent(pointParent, copy);
        return copy.Add(new Image
        {
            Sprite = first.Sprite,
            Color = first.Color,
            Mode = first.Mode,
            BorderScale = first.BorderScale,
            PreserveAspect = first.PreserveAspect,
            TakesHits = first.TakesHits,
        });
    }
}
