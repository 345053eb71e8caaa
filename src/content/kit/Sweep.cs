namespace Tallowspire.Content;

/// <summary>Crosses its parent from left to right early in each round, and waits out of sight.</summary>
public sealed class Sweep : Motion
{
    private const float CrossingShare = 0.3f;

    protected override void Pose(float share)
    {
        var way = ((Widget)Owner.Parent!).Size.X + Widget.Size.X * 3;
        Widget.AnchoredPosition = new Vector2(way * (Ease.InOutQuad.At(share / CrossingShare) - 0.5f), 0);
    }
}
