namespace Tallowspire.Content;

/// <summary>Shakes like a bell, then rests for the remainder of the round.</summary>
public sealed class Wiggle : Motion
{
    private const float ShakingShare = 0.35f;
    private const float Swings = 2.5f;
    private const float Degrees = 14;

    protected override void Pose(float share)
    {
        var shake = Maths.Clamp01(share / ShakingShare);
        Owner.LocalEuler = new Vector3(0, 0, Degrees * Wave(shake * Swings) * (1 - shake));
    }
}
