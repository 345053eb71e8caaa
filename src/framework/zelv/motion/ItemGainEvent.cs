namespace Zelv;

/// <summary>Flies gained items along curved paths to their counter, which pulses; then removes itself.</summary>
public class ItemGainEvent : Component
{
    private const float RightAngle = 90;

    private Vector3 m_destPosition;
    private Vector3 m_startPosition;
    private Vector2 m_destSizeDelta;
    private Vector2 m_startSizeDelta;
    private Action? m_doneCallback;
    private bool m_isAnimationSizeDelta;

    /// <summary>The least and the greatest share of the way, back from the destination, at which paths bend.</summary>
    public Vector2 m_centerTRange { get; init; } = new(0.2f, 0.8f);

    /// <summary>The least and the greatest sideways pull on a path, in world units.</summary>
    public Vector2 m_centerScaleRange { get; init; } = new(0, 3);

    public float m_destObjectMaxScale { get; init; } = 1.2f;

    /// <summary>The speed of the pulse, in scale a second.</summary>
    public float m_destObjectScaleV { get; init; } = 5;

    /// <summary>The least and the greatest wait before an item appears, in scaled seconds.</summary>
    public Vector2 m_delayRange { get; init; } = new(0, 0.2f);

    protected Data m_data { get; private set; }

    /// <summary>Starts an effect on an object of its own. The callback runs once for each item.</summary>
    public static T create<T>(Data data, Action? doneCallback)
        where T : ItemGainEvent, new()
    {
        var effect = Scenes.Add(new SceneObject(nameof(ItemGainEvent))).Add(new T());
        effect.initialize(data, doneCallback);
        return effect;
    }

    public virtual void initialize(Data data, Action? doneCallback)
    {
        (m_data, m_doneCallback) = (data, doneCallback);
        (m_startPosition, m_destPosition) = (data.startObject.Position, data.destObject.Position);
        m_isAnimationSizeDelta = false;
        if (data is { startObject: Widget start, destObject: Widget dest })
        {
            (m_isAnimationSizeDelta, m_startSizeDelta, m_destSizeDelta) = (true, start.SizeDelta, dest.SizeDelta);
        }

        StartRoutine(RunAll());
    }

    /// <summary>A random control point for one path.</summary>
    public Vector3 calcCenterPosition()
    {
        var turn = Quaternion.CreateFromAxisAngle(-Vector3.UnitZ, getCenterPositionAngle() * Maths.DegToRad);
        var side = turn.Rotate((m_destPosition - m_startPosition).Normalized());
        return Maths.Lerp(m_destPosition, m_startPosition, Draw(m_centerTRange)) + side * Draw(m_centerScaleRange);
    }

    /// <summary>A random unit axis to spin about.</summary>
    public Vector3 getRotationDir() => new Vector3(Chance.Value, Chance.Value, Chance.Value).Normalized();

    /// <summary>The angle in degrees between the straight way and the pull on a path.</summary>
    protected virtual float getCenterPositionAngle() => Chance.Range(0, 2) == 0 ? RightAngle : -RightAngle;

    /// <summary>The object to fly. With none, the item is done at once.</summary>
    protected virtual BasePool? createItemObject(int itemType, string poolName) => null;

    protected virtual void doneMove() => m_doneCallback?.Invoke();

    /// <summary>Told the size between those of the start and the destination, when both are widgets.</summary>
    protected virtual void setSizeDelta(Vector2 size)
    {
    }

    private static float Draw(Vector2 range) => Chance.Range(range.X, range.Y);

    private IEnumerator<Wait> RunAll()
    {
        var items = new List<Routine>();
        for (var i = 0; i < m_data.eventCount; i++)
        {
            items.Add(StartRoutine(RunItem()));
        }

        foreach (var item in items)
        {
            yield return Wait.For(item);
        }

        Owner.Destroy();
    }

    private IEnumerator<Wait> RunItem()
    {
        yield return Wait.Seconds(Draw(m_delayRange));
        if (createItemObject(m_data.itemType, m_data.poolName) is not { } item)
        {
            doneMove();
            yield break;
        }

        yield return Wait.For(Fly(item.Owner));
        item.Dispose();
        doneMove();
        if (m_data.destObject is { IsAlive: true } dest)
        {
            yield return Wait.For(RoutineHelper.coPingPongValue(
                this, 1, m_destObjectMaxScale, m_destObjectScaleV, isLoop: false,
                (scale, _) => dest.LocalScale = new Vector3((float)scale)));
        }
    }

    private IEnumerator<Wait> Fly(SceneObject item)
    {
        var (angles, axis) = m_data.isRotation ? (item.Euler, getRotationDir()) : default;
        var total = Vector3.Distance(m_startPosition, m_destPosition);
        var control = calcCenterPosition();
        var covered = 0f;
        while (covered < total)
        {
            covered = MathF.Min(covered + Time.UnscaledDelta * m_data.moveSpeed, total);
            item.Position = MathHelper.bezierCurve(covered / total, m_startPosition, control, m_destPosition);
            if (m_isAnimationSizeDelta)
            {
                setSizeDelta(Vector2.Lerp(m_startSizeDelta, m_destSizeDelta, covered / total));
            }

            if (m_data.isRotation)
            {
                item.Euler = angles += axis * Time.UnscaledDelta * m_data.rotationSpeed;
            }

            yield return Wait.NextTick;
        }
    }

    /// <summary>What flies where. Speeds are in world units and in degrees, to the unscaled second.</summary>
    public readonly record struct Data(
        SceneObject startObject,
        SceneObject destObject,
        float moveSpeed,
        int eventCount,
        int itemType = 0,
        string poolName = "",
        bool isRotation = false,
        float rotationSpeed = 0);
}
