namespace Tallowspire.Engine;

public partial class SceneObject
{
    private Matrix4x4 localToWorld;

    // Whenever an object is stale, so are all below it.
    private bool isStale = true;

    public virtual Vector3 LocalPosition { get; set => Change(ref field, value); }

    public Quaternion LocalRotation { get; set => Change(ref field, value); } = Quaternion.Identity;

    public Vector3 LocalScale { get; set => Change(ref field, value); } = Vector3.One;

    /// <summary>Pitch, yaw and roll in degrees.</summary>
    public Vector3 LocalEuler
    {
        get => LocalRotation.ToEuler();
        set => LocalRotation = Maths.Euler(value);
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Parent is null ? LocalRotation : Parent.Rotation * LocalRotation;
        set => LocalRotation = Parent is null ? value : Quaternion.Conjugate(Parent.Rotation) * value;
    }

    /// <inheritdoc cref="LocalEuler"/>
    public Vector3 Euler
    {
        get => Rotation.ToEuler();
        set => Rotation = Maths.Euler(value);
    }

    /// <summary>The scale in the world, leaving aside any skew.</summary>
    public Vector3 Scale
    {
        get => Parent is null ? LocalScale : Parent.Scale * LocalScale;
        private set => LocalScale = Parent?.Scale is { X: not 0, Y: not 0, Z: not 0 } outer ? value / outer : value;
    }

    public Vector3 Forward => Rotation.Rotate(Vector3.UnitZ);

    public Vector3 Right => Rotation.Rotate(Vector3.UnitX);

    public Vector3 Up => Rotation.Rotate(Vector3.UnitY);

    public Matrix4x4 LocalToWorld
    {
        get
        {
            Settle();
            return localToWorld;
        }
    }

    /// <summary>All zero for an object that has been scaled to nothing.</summary>
    public Matrix4x4 WorldToLocal => Matrix4x4.Invert(LocalToWorld, out var inverse) ? inverse : default;

    public Vector3 ToWorld(Vector3 localPoint) => Vector3.Transform(localPoint, LocalToWorld);

    public Vector3 ToLocal(Vector3 worldPoint) => Vector3.Transform(worldPoint, WorldToLocal);

    /// <summary>Turns the object's forward along a direction; a zero direction keeps the rotation.</summary>
    public void Face(Vector3 direction)
    {
        if (direction.Normalized() != Vector3.Zero)
        {
            Rotation = Maths.Facing(direction);
        }
    }

    public void LookAt(Vector3 point) => Face(point - Position);

    private protected void Change<T>(ref T stored, T value)
        where T : IEquatable<T>
    {
        if (!stored.Equals(value))
        {
            stored = value;
            Moved();
        }
    }

    private protected void Settle()
    {
        if (!isStale)
        {
            return;
        }

        var outer = Parent?.LocalToWorld ?? Matrix4x4.Identity;
        isStale = false;
        Measure();
        var local = Matrix4x4.CreateScale(LocalScale) * Matrix4x4.CreateFromQuaternion(LocalRotation);
        local.Translation = LocalPosition;
        localToWorld = local * outer;
    }

    /// <summary>Works out whatever else depends on the parent, which has been settled already.</summary>
    private protected virtual void Measure()
    {
    }

    private void Moved()
    {
        if (isStale)
        {
            return;
        }

        isStale = true;
        foreach (var child in children)
        {
            child.Moved();
        }
    }
}
