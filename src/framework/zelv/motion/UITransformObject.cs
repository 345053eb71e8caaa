namespace Zelv;

/// <summary>Morphs one widget into another: position, scale, rotation and size.</summary>
public class UITransformObject : UIPanel
{
    private Routine? m_coTransform;

    public static UITransformObject create(SceneObject parent)
    {
        var created = new SceneObject(nameof(UITransformObject)).Add(new UITransformObject());
        created.initialize(parent);
        return created;
    }

    public void initialize(SceneObject parent) => CanvasHelper.setParent(parent, Owner);

    /// <summary>Replaces any running morph. The callback is told in every tick whether this one is done.</summary>
    public void start(Widget src, Widget dest, float transformTime, bool isDoneDestroy, Action<bool>? callback)
    {
        RoutineHelper.stopRoutine(this, ref m_coTransform);
        RoutineHelper.startRoutine(this, ref m_coTransform, Morph(src, dest, transformTime, isDoneDestroy, callback));
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            RoutineHelper.stopRoutine(this, ref m_coTransform);
        }
    }

    private IEnumerator<Wait> Morph(Widget src, Widget dest, float seconds, bool isDoneDestroy, Action<bool>? callback)
    {
        var (from, to) = (Pose.Of(src), Pose.Of(dest));
        for (var elapsed = 0f; elapsed < seconds; elapsed += Time.Delta)
        {
            from.Toward(to, elapsed / seconds).ApplyTo(src);
            callback?.Invoke(false);
            yield return Wait.NextTick;
        }

        to.ApplyTo(src);
        m_coTransform = null;
        callback?.Invoke(true);
        if (isDoneDestroy)
        {
            Owner.Destroy();
        }
    }

    private readonly record struct Pose(Vector3 Position, Vector3 Scale, Quaternion Rotation, Vector2 Size)
    {
        public static Pose Of(Widget widget) =>
            new(widget.Position, widget.LocalScale, widget.LocalRotation, widget.Size);

        public Pose Toward(Pose other, float t) => new(
            Vector3.Lerp(Position, other.Position, t),
            Vector3.Lerp(Scale, other.Scale, t),
            Quaternion.Lerp(Rotation, other.Rotation, t),
            Vector2.Lerp(Size, other.Size, t));

        public void ApplyTo(Widget widget) =>
            (widget.SizeDelta, widget.Position, widget.LocalScale, widget.LocalRotation) =
                (Size, Position, Scale, Rotation);
    }
}
