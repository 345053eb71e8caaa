namespace Tallowspire.Content.Scenery;

/// <summary>The lobby's camera, which swings round the circuit from one view to the next.</summary>
internal static class LobbyCamera
{
    private const float SwingSeconds = 0.8f;

    /// <summary>The board hides the screen below this height, so nothing is drawn there.</summary>
    private const float HiddenShare = 560f / 1280;

    /// <summary>Close by the finish line, across the whole park, and from above; the last is shown first.</summary>
    private static readonly Shot[] Views =
    [
        new(Target: new(0, 17, -20), Yaw: -44, Pitch: 15, Distance: 112, FieldOfView: 58),
        new(Target: new(0, 4, -2), Yaw: 38, Pitch: 31, Distance: 250, FieldOfView: 42),
        new(Target: new(-1, 0, 13), Yaw: 0, Pitch: 48, Distance: 380, FieldOfView: 30),
    ];

    /// <summary>Returns the animator on the camera's object, which has a state for each view.</summary>
    public static Animator Build(Atmosphere atmosphere)
    {
        var owner = new SceneObject("Camera").With(new PostProcessing { Profile = atmosphere.Profile });
        var camera = owner.Add(new Camera
        {
            Near = 10,
            Far = Atmosphere.ViewDistance,
            Viewport = new Rect(0, HiddenShare, 1, 1 - HiddenShare),
        });
        Views[^1].Aim(camera);
        var swings = Views.Select((view, i) => new Clip(i.ToString(), SwingSeconds).Track(
            share => Shot.Lerp(Views[(i + Views.Length - 1) % Views.Length], view, share).Aim(camera),
            (0, 0),
            (SwingSeconds, 1)));
        return owner.Add(new Animator([new Clip("Default"), .. swings]));
    }

    private readonly record struct Shot(Vector3 Target, float Yaw, float Pitch, float Distance, float FieldOfView)
    {
        public static Shot Lerp(Shot from, Shot to, float share) => new(
            Vector3.Lerp(from.Target, to.Target, share),
            float.Lerp(from.Yaw, to.Yaw, share),
            float.Lerp(from.Pitch, to.Pitch, share),
            float.Lerp(from.Distance, to.Distance, share),
            float.Lerp(from.FieldOfView, to.FieldOfView, share));

        public void Aim(Camera camera)
        {
            camera.Owner.Rotation = Maths.Euler(Pitch, Yaw, 0);
            camera.Owner.Position = Target - camera.Owner.Forward * Distance;
            camera.FieldOfView = FieldOfView;
        }
    }
}
