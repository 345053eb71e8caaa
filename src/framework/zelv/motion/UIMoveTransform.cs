namespace Zelv;

/// <summary>Moves a target between two markers: once, in a loop, in reverse or back and forth.</summary>
public class UIMoveTransform : UIPanel
{
    private const float SamePlace = 1e-5f;

    private readonly Mover m_mover = new();
    private Action<bool, Vector3>? follow;
    private Action? m_endCallback;
    private bool m_isMoving;
    private bool m_isLoop;
    private bool m_isReverse;

    public required SceneObject target { get; set; }

    public required SceneObject m_from { get; init; }

    public required SceneObject m_to { get; init; }

    /// <summary>The shape of the move; one without keys is an even move.</summary>
    public Curve m_moveCurve { get; init; } = new();

    public float m_moveTime { get; init; } = 1;

    public Vector3 fromPosition => m_from.Position;

    public Vector3 toPosition => m_to.Position;

    public void play(bool isLoop, Action? endCallback)
    {
        m_isReverse = false;
        run(fromPosition, toPosition, isLoop, endCallback);
    }

    public void reverse(bool isLoop, Action? endCallback)
    {
        m_isReverse = true;
        run(toPosition, fromPosition, isLoop, endCallback);
    }

    /// <summary>Moves once, the other way than last time.</summary>
    public void toggle(Action? endCallback) => Move(!m_isReverse, isLoop: false, endCallback);

    public void run(Vector3 from, Vector3 to, bool isLoop, Action? endCallback)
    {
        (m_isMoving, m_isLoop, m_endCallback) = (true, isLoop, endCallback);
        m_mover.initialize(from, to, m_moveTime);
    }

    /// <summary>Leaves the target where it is.</summary>
    public void stop() => m_isMoving = false;

    public void setFromPosition() => (m_isMoving, m_isReverse, target.Position) = (false, true, fromPosition);

    public void setToPosition() => (m_isMoving, m_isReverse, target.Position) = (false, false, toPosition);

    public bool isFromPosition() => IsAt(fromPosition);

    public bool isToPosition() => IsAt(toPosition);

    protected override void Update()
    {
        if (m_isMoving)
        {
            m_mover.update(Time.Delta, m_moveCurve.Keys.Count > 0 ? m_moveCurve : null, null, follow ??= Follow);
        }
    }

    private bool IsAt(Vector3 position) => Vector3.DistanceSquared(target.Position, position) < SamePlace * SamePlace;

    private void Move(bool isReverse, bool isLoop, Action? endCallback)
    {
        if (isReverse)
        {
            reverse(isLoop, endCallback);
        }
        else
        {
            play(isLoop, endCallback);
        }
    }

    private void Follow(bool isEnd, Vector3 position)
    {
        target.Position = position;
        if (!isEnd)
        {
            return;
        }

        var loops = m_isMoving = m_isLoop;
        m_endCallback?.Invoke();
        if (loops && m_isMoving)
        {
            Move(m_isReverse, m_isLoop, m_endCallback);
        }
    }
}
