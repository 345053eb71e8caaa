using Body = Jitter2.Dynamics.RigidBody;

namespace Tallowspire.Engine.Physics;

/// <summary>A box that follows its object while kinematic, and otherwise flies, spins and bounces with it.</summary>
public sealed class RigidBody : Listed<RigidBody>
{
    private Body? body;
    private (Vector3 Position, Quaternion Rotation) lastStep;

    /// <summary>The middle of the box, in the object's own space.</summary>
    public Vector3 Center { get; init; }

    public Vector3 Size { get; init; } = Vector3.One;

    public float Bounciness { get; init; } = 0.35f;

    public float Friction { get; init; } = 0.6f;

    /// <summary>Smooths the flight between physics steps, which are rarer than ticks.</summary>
    public bool Interpolates { get; set; } = true;

    /// <summary>Making a body kinematic brings it to rest.</summary>
    public bool IsKinematic
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = true;

    /// <summary>Whether gravity pulls the body while it flies.</summary>
    public bool UseGravity
    {
        get;
        set
        {
            field = value;
            body?.AffectedByGravity = value;
        }
    } = true;

    /// <summary>Zero, whatever is set, unless the body flies.</summary>
    public Vector3 Velocity
    {
        get => body?.Velocity ?? Vector3.Zero;
        set => body?.Velocity = value;
    }

    /// <summary>In radians a second about the world's axes; zero unless the body flies.</summary>
    public Vector3 AngularVelocity
    {
        get => body?.AngularVelocity ?? Vector3.Zero;
        set => body?.AngularVelocity = value;
    }

    /// <summary>True while the physics moves the body.</summary>
    public bool IsFlying => body is not null;

    /// <summary>Kicks a flying body at a point of the world, as if it had a mass of 1.</summary>
    public void Kick(Vector3 impulse, Vector3 at) => body?.ApplyImpulse(impulse * body.Mass, at);

    /// <summary>
    /// Pushes a flying body at a point of the world for one physics step, as if it had a mass of 1: its velocity
    /// changes by the force times the step, and a point off its middle turns it too. A resting body ignores it.
    /// </summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position) => body?.AddForce(force * body.Mass, position);

    /// <inheritdoc cref="AddForceAtPosition"/>
    public void AddForce(Vector3 force) => body?.AddForce(force * body.Mass);

    /// <summary>Notes where the body stands before a physics step. False when it does not fly.</summary>
    internal bool BeginStep()
    {
        if (body is not null)
        {
            lastStep = (body.Position, body.Orientation);
        }

        return body is not null;
    }

    internal override void Animate()
    {
        if (body is not null)
        {
            var share = Interpolates ? World.Current.ShareOfPhysicsStep : 1;
            Owner.Rotation = Quaternion.Slerp(lastStep.Rotation, body.Orientation, share);
            Owner.Position = Vector3.Lerp(lastStep.Position, body.Position, share)
                - Owner.Rotation.Rotate(Center * Owner.Scale);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Refresh();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Refresh();
    }

    private void Refresh()
    {
        var flies = IsRunning && !IsKinematic;
        if (flies && body is null)
        {
            body = Simulation.Current.Add(Simulation.SolidSize(Size, Owner));
            body.Position = Owner.ToWorld(Center);
            body.Orientation = Quaternion.Normalize(Owner.Rotation);
            body.Restitution = Bounciness;
            body.Friction = Friction;
            body.AffectedByGravity = UseGravity;
            BeginStep();
        }
        else if (!flies && body is not null)
        {
            Simulation.Current.Remove(body);
            body = null;
        }
    }
}
