namespace Tallowspire.Content;

/// <summary>Comes out of thin air when it appears.</summary>
public sealed class FadeIn : Motion
{
    public required Group Group { get; init; }

    protected override bool Repeats => false;

    protected override void Pose(float share) => Group.Alpha = Ease.OutQuad.At(share);
}
