namespace Zelv;

/// <summary>A rope that is pinned at both ends and drawn by the line of its object. Its user updates it.</summary>
public class VerletLine : DisposableBehaviour
{
    private readonly Verlet m_verlet = new();

    /// <summary>Null until a rope is built.</summary>
    public PinConstraint? start { get; private set; }

    /// <inheritdoc cref="start"/>
    public PinConstraint? end { get; private set; }

    public Vector3 gravity { set => m_verlet.Gravity = value; }

    public float friction { set => m_verlet.Friction = value; }

    public float stiffness { set => m_verlet.SetStiffness(value); }

    protected LineRenderer m_lineRenderer => field ??= Owner.Get<LineRenderer>() ?? Owner.Add(new LineRenderer());

    public virtual void initialize(Vector3 startPosition, Color color)
    {
        initLineRenderer(color);
        createVerlet(startPosition);
    }

    /// <summary>Builds a rope through one point or more, in place of any other.</summary>
    public void createVerlet(float stiffness, Vector3 gravity, float friction, IReadOnlyList<Vector3> positions)
    {
        ArgumentOutOfRangeException.ThrowIfZero(positions.Count);
        m_verlet.Dispose();
        var (particles, constraints) = (m_verlet.particles, m_verlet.constraints);
        particles.AddRange(positions.Select(position => new VerletParticle(position)));
        constraints.Add(start = new PinConstraint(particles[0]));
        constraints.AddRange(particles.Skip(1).Zip(particles, (a, b) => new DistanceConstraint(a, b, stiffness)));
        constraints.Add(end = new PinConstraint(particles[^1]));
        (this.gravity, this.friction) = (gravity, friction);
        updateLinePositions();
    }

    /// <summary>Advances the rope by this tick.</summary>
    public virtual void update()
    {
        updateStartEnd();
        m_verlet.ForceUpdate(Time.Delta);
        updateLinePositions();
    }

    public void updateLinePositions()
    {
        m_lineRenderer.Points.Clear();
        foreach (var particle in m_verlet.particles)
        {
            m_lineRenderer.Points.Add(particle.pos);
        }
    }

    /// <summary>Lets an end go.</summary>
    public void remove(PinConstraint constraint) => m_verlet.constraints.Remove(constraint);

    /// <summary>Where a concrete rope styles its line.</summary>
    protected virtual void initLineRenderer(Color color)
    {
    }

    /// <summary>Where a concrete rope chooses its points and builds itself.</summary>
    protected virtual void createVerlet(Vector3 startPosition)
    {
    }

    /// <summary>Where a concrete rope moves its pins before each step.</summary>
    protected virtual void updateStartEnd()
    {
    }

    protected override void Dispose(bool disposing)
    {
        base.Dispose(disposing);
        m_verlet.Dispose(disposing);
    }
}
