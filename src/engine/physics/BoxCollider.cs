namespace Tallowspire.Engine.Physics;

/// <summary>A box on an object. Any two that overlap are in contact, as long as one has a rigid body.</summary>
public sealed class BoxCollider : Listed<BoxCollider>
{
    public Vector3 Center { get; set; }

    public Vector3 Size { get; set; } = Vector3.One;
}
