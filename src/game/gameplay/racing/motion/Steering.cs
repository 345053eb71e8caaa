namespace Tallowspire.Game.Gameplay.Racing.Motion;

/// <summary>The turning rate of a lobby or race car: a damped spring that pulls it the way it travels.</summary>
public sealed class Steering
{
    private const float Stiffness = 0.1f;

    private readonly BendFilter bend = new();
    private readonly SkidTimer skid = new();

    /// <summary>As of the last step.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>In radians a second, positive to the right.</summary>
    public float AngularVelocity { get; private set; }

    public void Reset(Vector3 forward)
    {
        (Velocity, AngularVelocity) = (forward * Rails.CreepSpeed, 0);
        bend.Reset();
        skid.Reset();
    }

    /// <summary>Keeps only a share of the turning rate.</summary>
    public void Damp(float retention) => AngularVelocity *= retention;

    /// <inheritdoc cref="SkidTimer.Step"/>
    public bool UpdateSkid(float dt) => skid.Step(AngularVelocity, dt);

    /// <summary>Turns with the bend of the path, and from the car's heading toward its travel.</summary>
    public void Follow(Vector3 velocity, Vector3 forward)
    {
        AngularVelocity += (bend.Step(Velocity, velocity) + Rails.Sideways(forward, velocity)) * Stiffness;
        Velocity = velocity;
    }
}
