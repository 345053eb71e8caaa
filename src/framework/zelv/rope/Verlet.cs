/*
 * Moves particles by their last displacement and gravity, then corrects them in repeated passes
 * over the constraints. Callers fill the two public lists themselves, and ForceUpdate works on
 * whatever they hold at that moment.
 */
namespace Zelv;

/// <summary>A simulation of particles that are held by distances and pins.</summary>
public sealed class Verlet : IDisposable
{
    private const int Passes = 60;

    public List<VerletParticle> particles { get; } = [];

    public List<Constraint> constraints { get; } = [];

    public Vector3 Gravity { private get; set; } = new(0, 0.2f, 0);

    /// <summary>The share of its speed that a particle keeps.</summary>
    public float Friction { private get; set; } = 0.99f;

    public void SetStiffness(float stiffness)
    {
        // Reaches just the links already in the list; one added later keeps the stiffness it was
        // built with.
        foreach (var link in constraints.OfType<DistanceConstraint>())
        {
            link.stiffness = stiffness;
        }
    }

    /// <summary>Makes one step.</summary>
    public void ForceUpdate(float deltaTime)
    {
        foreach (var particle in particles)
        {
            var velocity = (particle.pos - particle.lastPos) * Friction;
            // Must come before the move, or the next step would find no displacement and the
            // particle would lose its speed.
            particle.lastPos = particle.pos;
            particle.pos += (velocity + Gravity) * deltaTime;
        }

        for (var pass = 0; pass < Passes; pass++)
        {
            Relax<DistanceConstraint>(deltaTime);
            // Pins go last in each pass, so a pinned particle ends the step on its pin, wherever
            // the distances pulled it.
            Relax<PinConstraint>(deltaTime);
        }
    }

    public void Dispose() => Dispose(true);

    public void Dispose(bool disposing)
    {
        if (disposing)
        {
            particles.Clear();
            constraints.Clear();
        }
    }

    private void Relax<TKind>(float deltaTime)
        where TKind : Constraint
    {
        foreach (var constraint in constraints)
        {
            (constraint as TKind)?.Relax(deltaTime, 1f / Passes);
        }
    }
}
