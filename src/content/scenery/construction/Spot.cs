namespace Tallowspire.Content.Scenery.Construction;

/// <summary>A place and a yaw in degrees. A prop there shows its front to whoever looks along that yaw.</summary>
internal readonly record struct Spot(Vector3 Position, float Yaw = 0)
{
    public Spot(float x, float z, float yaw = 0)
        : this(new Vector3(x, 0, z), yaw)
    {
    }

    public Quaternion Rotation => Maths.Euler(0, Yaw, 0);

    /// <summary>A place on a circle round the origin, looking outward.</summary>
    public static Spot Compass(float bearing, float distance, float height = 0) =>
        new Spot(0, 0, bearing).Moved(up: height, ahead: distance);

    public Spot Moved(float right = 0, float up = 0, float ahead = 0) =>
        this with { Position = Position + Rotation.Rotate(new Vector3(right, up, ahead)) };

    public Spot Turned(float degrees) => this with { Yaw = Yaw + degrees };

    public SceneObject ToObject(string name) => new(name) { LocalPosition = Position, LocalRotation = Rotation };
}
