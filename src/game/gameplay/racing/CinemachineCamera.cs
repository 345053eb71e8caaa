namespace Tallowspire.Game.Gameplay.Racing;

/// <summary>
/// A rig beside the track. It slides a camera along its own right direction to stay level with a target, and turns
/// and zooms it to keep a group of points in the picture.
/// </summary>
public sealed class CinemachineCamera : Component
{
    private const float Negligible = 1e-5f;

    /// <summary>The natural logarithm of 100: a damping time removes 99% of an error.</summary>
    private const float DampingExponent = 4.6051702f;

    private const int SettlingSteps = 300;
    private const float SettlingStep = 0.01f;

    /// <summary>How far the zoom leans from the group's farthest edge toward its mere size.</summary>
    private const float SpanShare = 0.25f;

    public required Camera m_MainCamera { get; init; }

    /// <summary>Without one the camera stands still.</summary>
    public SceneObject? m_Target { get; set; }

    /// <summary>The points to frame; the camera first aims at the first.</summary>
    public IReadOnlyList<SceneObject> m_TargetGroup { get; set; } = [];

    /// <summary>The point of the group's first object that is framed, in its own space.</summary>
    public Vector3 m_TargetOffset { get; set; }

    /// <summary>The radius that is kept in view around every point.</summary>
    public float m_TargetSize { get; set; }

    public float m_FovMin { get; set; } = 10;
    public float m_FovMax { get; set; } = 60;
    public float m_FovDamp { get; set; } = 2;

    /// <summary>Where the dolly's line starts, along the rig's right direction.</summary>
    public float m_DollyX1 { get; set; }

    /// <summary>Where the dolly's line ends, on the other side of the rig.</summary>
    public float m_DollyX2 { get; set; }

    public float m_DollyDamp { get; set; } = 1;

    /// <summary>The share of the picture's width within which the group moves without turning the camera.</summary>
    public float m_DeadZoneWidth { get; set; } = 0.5f;

    /// <summary>The same share of the picture's height.</summary>
    public float m_DeadZoneHeight { get; set; } = 0.5f;

    public float m_RotateDamp { get; set; } = 1;

    /// <summary>The pitch, in degrees.</summary>
    public float m_RotationX { get; private set; }

    /// <summary>The yaw, in degrees.</summary>
    public float m_RotationY { get; private set; }

    /// <summary>How far from the start of its line the dolly stands.</summary>
    public float m_DollyPosition { get; private set; } = 0.5f;

    /// <summary>How much of an error is removed in one step, whatever the length of the steps.</summary>
    public static float Damp(float initial, float dampTime, float deltaTime)
    {
        if (dampTime < Negligible || MathF.Abs(initial) < Negligible)
        {
            return initial;
        }

        return deltaTime < Negligible ? 0 : initial * (1 - MathF.Exp(-DampingExponent * deltaTime / dampTime));
    }

    /// <inheritdoc cref="TrackBase.PositionPointToLineSegment"/>
    public static float PositionPointToLineSegment(Vector3 p, Vector3 p0, Vector3 p1, out Vector3 on_line) =>
        TrackBase.PositionPointToLineSegment(p, p0, p1, out on_line);

    public void SetTargetAndTargetGroup(SceneObject target, IReadOnlyList<SceneObject> group)
    {
        (m_Target, m_TargetGroup) = (target, group);
        ResetTransfrom();
    }

    /// <summary>Aims at the group and settles, as if the camera had been following for some seconds.</summary>
    public void ResetTransfrom()
    {
        var aim = FramedPoint(0) - m_MainCamera.Owner.Position;
        m_RotationY = MathF.Atan2(aim.X, aim.Z) * Maths.RadToDeg;
        m_RotationX = MathF.Atan2(-aim.Y, aim.XZ().Length()) * Maths.RadToDeg;
        Turn();
        for (var i = 0; i < SettlingSteps; i++)
        {
            Follow(SettlingStep);
        }
    }

    protected override void Update() => Follow(Time.Delta);

    /// <summary>The degrees by which two edges, given as tangents, reach out of a zone around the middle.</summary>
    private static float Overreach(float low, float high, float zone) => Maths.RadToDeg
        * (MathF.Atan(Math.Max(high, zone)) + MathF.Atan(Math.Min(low, -zone)));

    /// <summary>An edge at exactly 0 counts as not yet set.</summary>
    private static float Widen(float edge, float candidate, int outward) =>
        edge == 0 || candidate * outward > edge * outward ? candidate : edge;

    private void Follow(float dt)
    {
        if (m_Target is not null)
        {
            Dolly(m_Target.Position, dt);
            Frame(dt);
        }
    }

    private void Dolly(Vector3 target, float dt)
    {
        var (start, end) = (Owner.Position + Owner.Right * m_DollyX1, Owner.Position + Owner.Right * m_DollyX2);
        var length = MathF.Abs(m_DollyX1) + MathF.Abs(m_DollyX2);
        var level = PositionPointToLineSegment(target, start, end, out _) * length;
        m_DollyPosition += Damp(level - m_DollyPosition, m_DollyDamp, dt);
        m_MainCamera.Owner.Position = Maths.Lerp(start, end, Maths.InverseLerp(0, length, m_DollyPosition));
    }

    private void Frame(float dt)
    {
        var (min, max) = MeasureGroup();
        var halfHeight = MathF.Tan(m_MainCamera.FieldOfView / 2 * Maths.DegToRad);
        var halfWidth = halfHeight * m_MainCamera.Aspect;
        m_RotationY += Damp(Overreach(min.X, max.X, halfWidth * m_DeadZoneWidth), m_RotateDamp, dt);
        m_RotationX -= Damp(Overreach(min.Y, max.Y, halfHeight * m_DeadZoneHeight), m_RotateDamp, dt);
        Turn();

        var outer = FieldOfViewFor(Vector2.Max(Vector2.Abs(min), Vector2.Abs(max)));
        var wanted = Math.Clamp(Maths.Lerp(outer, FieldOfViewFor((max - min) / 2), SpanShare), m_FovMin, m_FovMax);
        m_MainCamera.FieldOfView += Damp(wanted - m_MainCamera.FieldOfView, m_FovDamp, dt);
    }

    private void Turn() => m_MainCamera.Owner.Euler = new Vector3(m_RotationX, m_RotationY, 0);

    /// <summary>The edges of the group as the camera sees them, as tangents.</summary>
    private (Vector2 Min, Vector2 Max) MeasureGroup()
    {
        var (min, max) = (Vector2.Zero, Vector2.Zero);
        var toCamera = m_MainCamera.Owner.WorldToLocal;
        for (var i = 0; i < m_TargetGroup.Count; i++)
        {
            var seen = Vector3.Transform(FramedPoint(i), toCamera);
            if (seen.Z != 0)
            {
                var (middle, radius) = (seen.XY() / seen.Z, m_TargetSize / seen.Z);
                min = new Vector2(Widen(min.X, middle.X - radius, -1), Widen(min.Y, middle.Y - radius, -1));
                max = new Vector2(Widen(max.X, middle.X + radius, 1), Widen(max.Y, middle.Y + radius, 1));
            }
        }

        return (min, max);
    }

    private Vector3 FramedPoint(int index) => m_TargetGroup[index].ToWorld(index == 0 ? m_TargetOffset : default);

    /// <summary>The vertical field of view that shows so much to each side of the middle.</summary>
    private float FieldOfViewFor(Vector2 tangents) =>
        2 * Maths.RadToDeg * Math.Max(MathF.Atan(tangents.Y), MathF.Atan(tangents.X) / m_MainCamera.Aspect);
}
