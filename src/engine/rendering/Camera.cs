namespace Tallowspire.Engine.Rendering;

/// <summary>
/// Looks along its object's forward. A viewport point runs from (0, 0) at the lower left to (1, 1), a screen point is
/// in <see cref="Screen"/> units, and the z of both is the distance ahead of the camera.
/// </summary>
public sealed class Camera : Listed<Camera>
{
    public bool IsOrthographic { get; set; }

    /// <summary>Half the height that an orthographic camera sees.</summary>
    public float OrthographicSize { get; set; } = 5;

    /// <summary>From bottom to top, in degrees.</summary>
    public float FieldOfView { get; set; } = 60;

    public float Near { get; set; } = 1;

    public float Far { get; set; } = 1000;

    /// <summary>A camera of greater depth draws over one of lesser depth.</summary>
    public int Depth { get; set; }

    /// <summary>One bit for each <see cref="SceneObject.Layer"/> that is drawn. With none, no sky either.</summary>
    public int LayerMask { get; set; } = ~0;

    /// <summary>The share of the screen that the camera draws into.</summary>
    public Rect Viewport { get; set; } = Rect.Unit;

    /// <summary>The sky, ambient light and fog that the camera draws in; null for the scene's. A studio that shows
    /// one scene's world beside another brings its own.</summary>
    public SceneLook? Look { get; set; }

    /// <summary>The light that the camera draws by; null for the first running sun.</summary>
    public Sun? Light { get; set; }

    /// <summary>The picture that the camera fills; null for the screen.</summary>
    public RenderTarget? Target { get; set; }

    public float Aspect => Target is null
        ? Viewport.Width * Screen.Width / (Viewport.Height * Screen.Height)
        : (float)Target.Width / Target.Height;

    public Vector3 WorldToViewport(Vector3 point)
    {
        var seen = Quaternion.Conjugate(Owner.Rotation).Rotate(point - Owner.Position);
        return new Vector3(seen.XY() / SizeAt(seen.Z) + new Vector2(0.5f), seen.Z);
    }

    public Vector3 ViewportToWorld(Vector3 point) =>
        Owner.Position + Owner.Rotation.Rotate(new((point.XY() - new Vector2(0.5f)) * SizeAt(point.Z), point.Z));

    public Vector3 WorldToScreen(Vector3 point)
    {
        var seen = WorldToViewport(point);
        return new Vector3((Viewport.Min + seen.XY() * Viewport.Size) * Screen.Size, seen.Z);
    }

    public Vector3 ScreenToWorld(Vector2 point, float distance = 0) =>
        ViewportToWorld(new Vector3((point / Screen.Size - Viewport.Min) / Viewport.Size, distance));

    /// <summary>Half the height that the camera sees so far ahead.</summary>
    public float HalfHeightAt(float distance) =>
        IsOrthographic ? OrthographicSize : distance * MathF.Tan(FieldOfView / 2 * Maths.DegToRad);

    private Vector2 SizeAt(float distance) => new Vector2(Aspect, 1) * (2 * HalfHeightAt(distance));
}
