namespace Tallowspire.Game.Screens;

/// <summary>Fits a canvas to the shape of the screen, and raises a camera on a screen narrower than 9:16.</summary>
public sealed class Auto_UI_Size : Component
{
    private const float ReferenceAspect = 0.5625f;
    private const float CameraLift = 21;

    /// <summary>When absent, the first canvas of the scene.</summary>
    public Canvas? _Canvas { get; init; }

    public SceneObject? obj_Camera { get; init; }

    public void Fit(Vector2 screenSize)
    {
        var aspect = screenSize.X / screenSize.Y;
        var isNarrow = aspect <= ReferenceAspect;
        (_Canvas ?? Scenes.Find<Canvas>())?.Match = isNarrow ? 0 : 1;
        if (isNarrow && obj_Camera is not null)
        {
            obj_Camera.LocalPosition = obj_Camera.LocalPosition with { Y = (ReferenceAspect - aspect) * CameraLift };
        }
    }

    protected override void Start() => Fit(Screen.Size);
}
