namespace Zelv;

/// <summary>Draws two particles toward the distance at which they were joined.</summary>
public sealed class DistanceConstraint : Constraint
{
    /// <summary>Particles closer than the root of this have no direction between them.</summary>
    private const float MinSquaredDistance = 1e-10f;

    /// <summary>A particle cannot be joined to itself: such a constraint stays empty and does nothing.</summary>
    public DistanceConstraint(VerletParticle a, VerletParticle b, float stiffness)
    {
        if (a == b)
        {
            Log.Info("Can't constrain a particle to itself!");
            return;
        }

        (this.a, this.b, this.stiffness) = (a, b, stiffness);
        distance = Vector3.Distance(a.pos, b.pos);
    }

    public VerletParticle? a { get; }

    public VerletParticle? b { get; }

    public float stiffness { get; set; }

    /// <summary>The rest length.</summary>
    public float distance { get; set; }

    public override void Relax(float deltaTime, float stepCoef)
    {
        if (a is null || b is null)
        {
            return;
        }

        var apart = a.pos - b.pos;
        if (apart.LengthSquared() is > MinSquaredDistance and var squared)
        {
            var push = apart * ((distance * distance - squared) / squared * stiffness * stepCoef * deltaTime);
            a.pos += push;
            b.pos -= push;
        }
    }
}
