namespace Tallowspire.Content;

/// <summary>Turns clockwise for ever.</summary>
public sealed class Spin : Motion
{
    protected override void Pose(float share) => Owner.LocalEuler = new Vector3(0, 0, -360 * share);
}
