namespace Tallowspire.Content;

/// <summary>Springs to its full size when it appears.</summary>
public sealed class PopIn : Motion
{
    /// <summary>The size to start from, as a share of the full one.</summary>
    public float From { get; init; }

    protected override bool Repeats => false;

    protected override void Pose(float share) =>
        Owner.LocalScale = new Vector3(float.Lerp(From, 1, Ease.OutBack.At(share)));
}
