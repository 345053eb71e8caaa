namespace Tallowspire.Engine.Interface;

/// <summary>
/// Shows the graphics below its widget. A root canvas, made by <see cref="Create"/>, fills the screen; a canvas added
/// to a widget further down gives that branch a sorting order of its own.
/// </summary>
public sealed class Canvas : Listed<Canvas>
{
    /// <summary>The height of the screen in the world.</summary>
    public const float WorldHeight = 10;

    /// <summary>The length in the world of one interface unit.</summary>
    public const float UnitLength = WorldHeight / Screen.Height;

    private const float CameraDistance = 10;
    private const int CameraDepth = 100;

    private Camera? ownCamera;

    /// <summary>The camera of the root canvas: it converts positions, and draws no meshes.</summary>
    public Camera Camera => ownCamera
        ?? Owner.Parent?.GetInParents<Canvas>()?.Camera
        ?? throw new InvalidOperationException($"{Owner} is under no root canvas.");

    /// <summary>A greater order is drawn on top and hit first, among all canvases of the world.</summary>
    public int SortingOrder { get; set; }

    /// <summary>The size for which the interface is laid out.</summary>
    public Vector2 ReferenceSize => Screen.Size;

    /// <summary>Whether width (0) or height (1) sets the scale. The screen keeps its shape, so both agree.</summary>
    public float Match { get; set; }

    internal bool IsRoot => ownCamera is not null;

    /// <summary>Makes a root canvas with its camera, centred on the origin. Its widget has yet to be added.</summary>
    public static Canvas Create(string name, int sortingOrder = 0)
    {
        var eye = new SceneObject("Camera") { LocalPosition = new Vector3(0, 0, -CameraDistance / UnitLength) };
        var camera = eye.Add(new Camera
        {
            IsOrthographic = true,
            OrthographicSize = WorldHeight / 2,
            Depth = CameraDepth,
            LayerMask = 0,
        });
        var widget = new Widget(name) { SizeDelta = Screen.Size, LocalScale = new Vector3(UnitLength) };
        return widget.With(eye).Add(new Canvas { ownCamera = camera, SortingOrder = sortingOrder });
    }

    /// <summary>From the world's x and y to <see cref="Screen"/> units.</summary>
    internal Matrix3x2 WorldToScreen() =>
        Matrix3x2.CreateTranslation(-Camera.Owner.Position.XY())
        * Matrix3x2.CreateScale(Screen.Height / (2 * Camera.OrthographicSize))
        * Matrix3x2.CreateTranslation(Screen.Size / 2);

    protected override void OnEnable()
    {
        base.OnEnable();
        PointerDispatcher.Install();
    }
}
