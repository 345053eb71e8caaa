namespace Tallowspire.Content;

/// <summary>Flashes up from nothing with a quarter turn, and is gone for the other half of the round.</summary>
public sealed class Twinkle : Motion
{
    protected override void Pose(float share)
    {
        Owner.LocalScale = new Vector3(Math.Max(0, Wave(share)));
        Owner.LocalEuler = new Vector3(0, 0, 45 - 180 * share);
    }
}
