/*
 * Grows an image from a quarter to full size while it fades, both driven by one share.
 */
namespace Tallowspire.Content;

/// <summary>Spreads out and fades away when it appears.</summary>
public sealed class Flare : Motion
{
    private const float StartScale = 0.25f;

    public required Image Image { get; init; }

    protected override bool Repeats => false;

    protected override void Pose(float share)
    {
        Owner.LocalScale = new Vector3(float.Lerp(StartScale, 1, Ease.OutCubic.At(share)));
        // At share 0.5 alpha is still 0.75, while the scale has already reached about 0.91.
        Image.Color = Image.Color.WithAlpha(1 - Ease.InQuad.At(share));
    }
}
