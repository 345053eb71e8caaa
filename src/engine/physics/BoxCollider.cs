namespace Tallowspire.Engine.Physics;

/// <summary>
/// A box that senses others. Two that overlap are in contact, provided that the object of at least one has a
/// <see cref="RigidBody"/>; the components of both objects hear of it in every physics step.
/// </summary>
public sealed class BoxCollider : Listed<BoxCollider>
{
    public Vector3 Center { get; set; }

    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>
    /// A trigger only senses. A solid box also stops the bodies that fly into it, unless a body of its own flies;
    /// either way it reports its contacts.
    /// </summary>
    public bool IsTrigger { get; set; } = true;

    protected override void OnCreate() => Contacts.Watch();
}
