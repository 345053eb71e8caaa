namespace Tallowspire.CourseRace.Screens;

/// <summary>Keeps shadows no further than the ground that the camera sees, plus a margin.</summary>
public sealed class ShadowDistance : Component
{
    public required Camera m_Camera { get; init; }

    public float m_ShadowDistance { get; init; } = 300;

    public float m_DistanceMargin { get; init; } = 20;

    /// <summary>The ground plane's distance term: the plane of points at height -m_BottomY.</summary>
    public float m_BottomY { get; init; }

    /// <summary>The shadow distance for a camera: the deepest corner of the view on the ground, or the longest
    /// when a corner looks above the horizon.</summary>
    public static float Fit(Camera camera, float bottomY, float margin, float longest)
    {
        var eye = camera.Owner.Position;
        var forward = camera.Owner.Forward;
        var deepest = 0f;
        foreach (var corner in (ReadOnlySpan<Vector2>)[new(0, 0), new(1, 0), new(0, 1), new(1, 1)])
        {
            var direction = camera.ViewportToWorld(new Vector3(corner, 1)) - eye;
            var t = direction.Y == 0 ? -1 : (-bottomY - eye.Y) / direction.Y;
            if (t <= 0)
            {
                return longest;
            }

            deepest = Math.Max(deepest, Vector3.Dot(direction * t, forward));
        }

        return Math.Min(deepest + margin, longest);
    }

    protected override void LateUpdate() =>
        SceneLook.Current.ShadowDistance = Fit(m_Camera, m_BottomY, m_DistanceMargin, m_ShadowDistance);
}
