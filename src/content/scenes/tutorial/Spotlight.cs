namespace Tallowspire.Content.Scenes.Tutorial;

/// <summary>Dims and blocks the screen, except for one or two rectangles.</summary>
public sealed class Spotlight : Component, IHitFilter
{
    /// <summary>A hole is drawn this much wider than the rectangle that lets the pointer through.</summary>
    private const float Margin = 9;

    /// <summary>A new hole starts this much too wide, and closes in on its place.</summary>
    private const float Sweep = 70;

    private const float SweepSeconds = 0.3f;
    private const float DimSeconds = 0.2f;

    private Rect first;
    private Rect second;
    private bool isOpen;
    private float age;

    public required Shade Lower { get; init; }

    public required Shade Upper { get; init; }

    public required Group Darkness { get; init; }

    public required Image Barrier { get; init; }

    public static Spotlight Build()
    {
        var (lower, upper) = (new Shade(), new Shade());
        var layer = Kit.Fill(Color.Clear).With(lower.Widget, upper.Widget).With(new Group { Alpha = 0 }, out var group);
        layer.Tag = Tags.Tutorial;
        return layer.Add(
            new Spotlight { Lower = lower, Upper = upper, Darkness = group, Barrier = layer.Get<Image>()! });
    }

    public bool TakesHit(Vector2 screenPoint) =>
        !isOpen || !(first.Contains(screenPoint) || second.Contains(screenPoint));

    public void Refocus() => age = 0;

    /// <summary>For every tick. The destination lies beside the target or above it; either may be empty.</summary>
    public void Show(Duty duty, float darkness, Rect target, Rect destination)
    {
        (first, second, isOpen) = (target, destination, duty == Duty.Act);
        age += Time.UnscaledDelta;
        Barrier.TakesHits = duty == Duty.Watch || darkness > 0;
        Darkness.Alpha = Maths.MoveTowards(Darkness.Alpha, darkness, Time.UnscaledDelta / DimSeconds);

        var isApart = destination.Min.Y > target.Max.Y + 2 * Margin;
        var border = isApart ? (target.Max.Y + destination.Min.Y) / 2 : Screen.Height;
        Lower.Cover(new Rect(0, 0, Screen.Width, border), Hole(isApart ? target : target.Union(destination)));
        Upper.Cover(new Rect(0, border, Screen.Width, Screen.Height - border), Hole(isApart ? destination : default));
    }

    protected override void OnEnable() => Darkness.Alpha = 0;

    private Rect Hole(Rect around) =>
        around.IsEmpty ? default : around.Grown(Margin + Sweep * (1 - Ease.OutCubic.At(age / SweepSeconds)));
}
