namespace Zelv;

/// <summary>A move along a straight line, advanced by its caller.</summary>
public sealed class Mover
{
    private Vector3 m_endPos;
    private Vector3 m_curPos;
    private float m_moveV = 1;
    private float m_totalMoveLen;
    private float m_elapsedMoveLen;
    private float m_elapsedTime;
    private float m_moveTime;
    private float m_moveV0;

    public Vector3 startPos { get; private set; }

    /// <summary>The unit direction of the move; zero when its ends coincide.</summary>
    public Vector3 m_dir { get; private set; }

    /// <summary>Begins a new move. One without a positive time ends at its first update.</summary>
    public void initialize(Vector3 startPos, Vector3 endPos, float moveTime)
    {
        var takesTime = Expect.That(moveTime > 0, "Invalid moveTime {0}", moveTime);
        this.startPos = m_curPos = takesTime ? startPos : endPos;
        m_endPos = endPos;
        m_elapsedMoveLen = m_elapsedTime = 0;
        m_moveTime = moveTime;
        calcDir();
        calcMoveV(m_totalMoveLen, moveTime);
    }

    public void calcDir()
    {
        m_totalMoveLen = Vector3.Distance(startPos, m_endPos);
        m_dir = (m_endPos - startPos).Normalized();
    }

    public void calcMoveV(float moveLen, float moveTime) => m_moveV = m_moveV0 = moveLen / moveTime;

    /// <param name="dt">The seconds to advance by.</param>
    /// <param name="moveCurve">Where on the line the point stands at each share of the distance.</param>
    /// <param name="accelerationCurve">The acceleration at each share of the move's time.</param>
    /// <param name="callback">Told whether the move has ended, and where the point is.</param>
    public void update(float dt, Curve? moveCurve, Curve? accelerationCurve, Action<bool, Vector3>? callback)
    {
        var isEnd = m_totalMoveLen <= 0 || Advance(dt, moveCurve, accelerationCurve);
        callback?.Invoke(isEnd, m_curPos);
    }

    private bool Advance(float dt, Curve? moveCurve, Curve? accelerationCurve)
    {
        if (accelerationCurve is not null)
        {
            m_elapsedTime = MathF.Min(m_elapsedTime + dt, m_moveTime);
            m_moveV = m_moveV0 + accelerationCurve.At(m_elapsedTime / m_moveTime) * m_elapsedTime;
        }

        var next = m_elapsedMoveLen + m_moveV * dt;
        if (next > m_totalMoveLen)
        {
            m_curPos = m_endPos;
            return true;
        }

        m_elapsedMoveLen = next;
        var share = next / m_totalMoveLen;
        m_curPos = Maths.Lerp(startPos, m_endPos, moveCurve?.At(share) ?? share);
        return false;
    }
}
