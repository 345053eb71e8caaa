using Tallowspire.CourseRace.Sim;

namespace Tallowspire.CourseRace.Screens;

/// <summary>A fading trail behind a moving object, drawn as a tube through points laid down as it goes.</summary>
public sealed class LineTrail : Component
{
    public const string TintColor = "_TintColor";

    public required CapsuleLine m_Line { get; init; }

    /// <summary>The longest trail kept, in world units.</summary>
    public float m_Length { get; init; } = 20;

    /// <summary>Seconds between committed points.</summary>
    public float m_Timing { get; init; } = 0.1f;

    /// <summary>The smallest move that adds a point.</summary>
    public float m_MinPointDistance { get; init; } = 0.01f;

    /// <summary>A move longer than this adds a point at once.</summary>
    public float m_MaxPointDistance { get; init; } = 1;

    /// <summary>The trail's points in world space, oldest first.</summary>
    public List<Vector3> m_Points { get; } = [];

    public float m_Timer { get; private set; }

    /// <summary>The committed length.</summary>
    public float m_Total { get; private set; }

    public Vector3 m_LastPoint { get; private set; }

    public Material? m_LineMaterial { get; private set; }

    public void SetAlpha(float alpha) => m_LineMaterial?.SetColor(TintColor, new Color(1, 1, 1, alpha));

    protected override void OnEnable()
    {
        m_LineMaterial = m_Line.m_MeshFilter?.Materials.FirstOrDefault();
        m_Points.Clear();
        m_Points.Add(Owner.Position);
        (m_Timer, m_Total, m_LastPoint) = (0, 0, Owner.Position);
        m_Line.Reset();
    }

    protected override void Update()
    {
        var position = Owner.Position;
        var d = Vector3.Distance(m_LastPoint, position);
        m_Timer += Time.Delta;
        if (m_Points.Count == 1)
        {
            if (d < m_MinPointDistance)
            {
                return;
            }

            m_Points.Add(position);
        }
        else if ((m_Timer >= m_Timing && d > m_MinPointDistance) || d > m_MaxPointDistance)
        {
            m_Total += d / 2;
            m_LastPoint = (m_LastPoint + position) / 2;
            m_Points[^1] = m_LastPoint;
            m_Points.Add(position);
            m_Timer -= m_Timing;
            Trim();
        }
        else
        {
            m_Points[^1] = position;
        }

        m_Line.SetPosition([.. m_Points]);
    }

    /// <summary>Drops the oldest points past the longest length, moving the first so that exactly that remains.
    /// </summary>
    private void Trim()
    {
        while (m_Total > m_Length && m_Points.Count > 2)
        {
            var excess = m_Total - m_Length;
            var segment = Vector3.Distance(m_Points[0], m_Points[1]);
            if (segment < excess)
            {
                m_Points.RemoveAt(0);
                m_Total -= segment;
                continue;
            }

            m_Points[0] = Vector3.Lerp(m_Points[0], m_Points[1], segment <= 0 ? 0 : Maths.Clamp01(excess / segment));
            m_Total = m_Length;
            break;
        }
    }
}
