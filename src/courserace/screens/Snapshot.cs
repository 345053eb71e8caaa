using Tallowspire.CourseRace.Sim;

namespace Tallowspire.CourseRace.Screens;

/// <summary>
/// The race held still behind the pause and result popups: the first frame after it is switched on is kept as a
/// picture, and from then on the camera draws only that picture, with no 3D scene, blur or post-processing, and with
/// the lobby's slow pan and zoom when asked.
/// </summary>
public sealed class Snapshot : Component
{
    /// <summary>The layer of the picture's screen, the only one that the camera draws while the snapshot shows.
    /// </summary>
    public const int PictureLayer = 29;

    /// <summary>How far in front of the camera's near plane the picture's screen stands, as a share of it.</summary>
    private const float ScreenDepth = 1.5f;

    private SceneObject? screen;
    private Material? picture;

    public bool m_ZoomAni { get; init; }

    public Camera? m_Camera { get; private set; }

    public GaussianBlur? m_Blur { get; private set; }

    public PostProcessing? m_PostProcessing { get; private set; }

    /// <summary>The kept frame; null until the first frame after the switch is drawn.</summary>
    public RenderTarget? m_Texture { get; private set; }

    public int m_CullingMask { get; private set; }

    public bool m_BlurEnabled { get; private set; }

    public bool m_PostProcessingEnabled { get; private set; }

    /// <summary>The share of the picture shown at a moment of real time, and the offset of its lower left corner.
    /// </summary>
    public static (float Scale, Vector2 Offset) Pan(float t)
    {
        var s = 1 / LobbyPan.Zoom(t);
        return (s, new Vector2(
            (MathF.Cos(0.125f * t + 3) * 0.5f + 0.5f) * (1 - s),
            (MathF.Cos(0.25f * t + 2) * 0.5f + 0.5f) * (1 - s)));
    }

    protected override void OnCreate()
    {
        m_Camera = Owner.Get<Camera>();
        m_Blur = Owner.Get<GaussianBlur>();
        m_PostProcessing = Owner.Get<PostProcessing>();
    }

    protected override void OnEnable()
    {
        if (m_Camera is not { } camera)
        {
            return;
        }

        m_CullingMask = camera.LayerMask;
        m_BlurEnabled = m_Blur?.Enabled ?? false;
        m_PostProcessingEnabled = m_PostProcessing?.Enabled ?? false;
        m_Texture = null;
        // The kept frame is shown across the window, so it is drawn at the window's own pixels: at the screen's 720 x
        // 1280 in a smaller window, its picture, the canvas it is drawn on and their depths held megabytes more.
        var (width, height) = Screen.Pixels;
        camera.Target = new RenderTarget(Math.Max(width, 1), Math.Max(height, 1));
    }

    protected override void OnFrameDrawn()
    {
        if (m_Texture is not null || m_Camera is not { Target: { } kept } camera)
        {
            return;
        }

        m_Texture = kept;
        camera.Target = null;
        camera.LayerMask = 1 << PictureLayer;
        m_Blur?.Enabled = false;
        m_PostProcessing?.Enabled = false;
        Show(kept, camera);
    }

    protected override void Update()
    {
        if (m_ZoomAni && screen is not null && m_Camera is { } camera)
        {
            Place(screen, camera, Pan((float)Time.Real));
        }
    }

    protected override void OnDisable()
    {
        screen?.Destroy();
        (screen, picture) = (null, null);
        if (m_Camera is not { } camera)
        {
            return;
        }

        if (m_Texture is null && camera.Target is not null)
        {
            camera.Target = null;
        }

        m_Texture = null;
        camera.LayerMask = m_CullingMask;
        m_Blur?.Enabled = m_BlurEnabled;
        m_PostProcessing?.Enabled = m_PostProcessingEnabled;
    }

    /// <summary>A screen in front of the camera that shows the kept frame edge to edge.</summary>
    private void Show(RenderTarget kept, Camera camera)
    {
        picture = new Material(Shading.Unlit) { TakesFog = false, Picture = kept };
        var distance = Distance(camera);
        var (x, y) = (camera.HalfHeightAt(distance) * camera.Aspect, camera.HalfHeightAt(distance));
        var mesh = new Mesh(
            [new(-x, -y, 0), new(-x, y, 0), new(x, y, 0), new(x, -y, 0)],
            [-Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ],
            [0, 1, 2, 0, 2, 3])
        {
            Uvs = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)],
        };
        screen = new SceneObject("SnapshotScreen") { Layer = PictureLayer }
            .With(new MeshRenderer
            {
                Mesh = mesh,
                Materials = [picture],
                CastsShadows = false,
                ReceivesShadows = false,
            });
        screen.SetParent(Owner);
        Place(screen, camera, m_ZoomAni ? Pan((float)Time.Real) : (1, Vector2.Zero));
    }

    /// <summary>Shows the part of the picture from the offset at the share: the screen grows and shifts to match.
    /// </summary>
    private static void Place(SceneObject screen, Camera camera, (float Scale, Vector2 Offset) view)
    {
        var grow = 1 / view.Scale;
        var distance = Distance(camera);
        var (x, y) = (camera.HalfHeightAt(distance) * camera.Aspect, camera.HalfHeightAt(distance));
        var middle = view.Offset + new Vector2(view.Scale / 2);
        screen.LocalScale = new Vector3(grow, grow, 1);
        screen.LocalPosition = new Vector3((0.5f - middle.X) * 2 * x * grow, (0.5f - middle.Y) * 2 * y * grow,
            distance);
    }

    private static float Distance(Camera camera) => Math.Max(camera.Near, 0.01f) * ScreenDepth;
}
