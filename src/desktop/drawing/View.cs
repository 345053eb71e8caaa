namespace Tallowspire.Desktop.Drawing;

/// <summary>What one camera sees in this frame, and into which pixels.</summary>
internal readonly struct View
{
    /// <summary>A mesh that spans fewer pixels than this is drawn in its distant form, when it has one.</summary>
    private const float DistantSpan = 100;

    public View(Camera camera, PixelArea area)
    {
        Camera = camera;
        Area = area;
        Eye = camera.Owner.Position;
        (Right, Up, Forward) = (camera.Owner.Right, camera.Owner.Up, camera.Owner.Forward);
        ToClip = Matrix4x4.CreateLookToLeftHanded(Eye, Forward, Up) * Projection(camera) * DepthToClip;
        Profile = camera.Owner.Get<PostProcessing>() is { Enabled: true, Profile: { } profile }
            ? profile
            : PostProcessingProfile.Neutral;
    }

    /// <summary>From depths of 0..1 to the -1..1 of OpenGL.</summary>
    public static Matrix4x4 DepthToClip { get; } =
        Matrix4x4.CreateScale(1, 1, 2) * Matrix4x4.CreateTranslation(0, 0, -1);

    public Camera Camera { get; }

    public PixelArea Area { get; }

    public Vector3 Eye { get; }

    public Vector3 Right { get; }

    public Vector3 Up { get; }

    public Vector3 Forward { get; }

    public Matrix4x4 ToClip { get; }

    public PostProcessingProfile Profile { get; }

    public bool Sees(Component drawn) => (Camera.LayerMask >> drawn.Owner.Layer & 1) != 0;

    public float DepthOf(Vector3 point) => Vector3.Dot(point - Eye, Forward);

    /// <summary>The form in which to draw a mesh at its size in this view.</summary>
    public Mesh FormOf(Mesh mesh, in Matrix4x4 toWorld)
    {
        if (mesh.Distant is not { } distant)
        {
            return mesh;
        }

        var halfHeight = Camera.HalfHeightAt(MathF.Abs(DepthOf(toWorld.Translation)));
        var span = Vector3.TransformNormal(mesh.Bounds.Size, toWorld).Length();
        return span * Area.Height < DistantSpan * 2 * halfHeight ? distant : mesh;
    }

    private static Matrix4x4 Projection(Camera camera) => camera.IsOrthographic
        ? Matrix4x4.CreateOrthographicLeftHanded(
            2 * camera.OrthographicSize * camera.Aspect, 2 * camera.OrthographicSize, camera.Near, camera.Far)
        : Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(
            Math.Clamp(camera.FieldOfView, 1, 179) * Maths.DegToRad, camera.Aspect, camera.Near, camera.Far);
}
