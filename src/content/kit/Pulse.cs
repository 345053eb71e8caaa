namespace Tallowspire.Content;

/// <summary>Swells and shrinks, to catch the eye.</summary>
public sealed class Pulse : Motion
{
    /// <summary>The growth at the widest, as a share of the size.</summary>
    public required float Growth { get; init; }

    protected override void Pose(float share) => Owner.LocalScale = new Vector3(1 + Growth * Wave(share));
}
