namespace Tallowspire.Content;

/// <summary>Floats to and fro about the place where it was put. Not for the direct child of a row or column.</summary>
public sealed class Bob : Motion
{
    private Vector2 offset;

    public required Vector2 Reach { get; init; }

    protected override void Pose(float share)
    {
        var home = Widget.AnchoredPosition - offset;
        offset = Reach * Wave(share);
        Widget.AnchoredPosition = home + offset;
    }
}
