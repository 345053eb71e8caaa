namespace Zelv;

/// <summary>Holds a particle at a point.</summary>
public sealed class PinConstraint(VerletParticle a) : Constraint
{
    public VerletParticle a { get; } = a;

    /// <summary>Moving the point drags the particle along.</summary>
    public Vector3 pos { get; set; } = a.pos;

    public override void Relax(float deltaTime, float stepCoef) => a.pos = pos;
}
