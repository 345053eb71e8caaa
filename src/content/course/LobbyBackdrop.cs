using Tallowspire.CourseRace.Sim;

namespace Tallowspire.Content.Course;

/// <summary>
/// The live course behind the lobby, blurred: an eye that sees what the course's camera would see draws a reduced,
/// blurred picture, and a second camera shows that picture across the screen, under the interface.
/// </summary>
public static class LobbyBackdrop
{
    /// <summary>The layer of the picture's screen, which only the showing camera draws.</summary>
    public const int ScreenLayer = 30;

    /// <summary>Far below every course, where nothing else stands.</summary>
    private static readonly Vector3 ScreenPlace = new(0, -9000, 0);

    private const float ScreenDistance = 10;

    public static SceneObject Build()
    {
        var eye = new SceneObject("Eye");
        var camera = eye.Add(new Camera { LayerMask = ~(1 << ScreenLayer), Depth = 1, Far = 1500 });
        var blur = eye.Add(new GaussianBlur { m_Material = new Material(Shading.Unlit), gaussian_sigma = 2 });
        var picture = new Material(Shading.Unlit) { TakesFog = false };
        var show = new SceneObject("Show") { LocalPosition = ScreenPlace };
        show.Add(new Camera
        {
            IsOrthographic = true,
            OrthographicSize = ScreenDistance / 2,
            LayerMask = 1 << ScreenLayer,
            Depth = 2,
            Near = 1,
            Far = ScreenDistance * 2,
        });
        var height = ScreenDistance;
        var width = height * Screen.Width / Screen.Height;
        var quad = new SceneObject("Picture") { Layer = ScreenLayer, LocalPosition = new Vector3(0, 0, ScreenDistance) };
        quad.Add(new MeshRenderer { Mesh = Quad(width, height), Materials = [picture], CastsShadows = false });
        show.With(quad);
        return new SceneObject("BlurCamera")
            .With(eye, show)
            .With(new Follow { Eye = camera, Blur = blur, Picture = picture })
            .Inactive();
    }

    private static Mesh Quad(float width, float height)
    {
        var (x, y) = (width / 2, height / 2);
        return new Mesh(
            [new(-x, -y, 0), new(-x, y, 0), new(x, y, 0), new(x, -y, 0)],
            [-Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ],
            [0, 1, 2, 0, 2, 3])
        {
            Uvs = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)],
        };
    }

    /// <summary>Keeps the eye where the course's camera is, and the screen showing the eye's latest picture.</summary>
    private sealed class Follow : Component
    {
        public required Camera Eye { get; init; }

        public required GaussianBlur Blur { get; init; }

        public required Material Picture { get; init; }

        protected override void LateUpdate()
        {
            Picture.Picture = Blur.m_Target;
            if (Gameplay.s_Gameplay?.m_MainCamera is not { } course)
            {
                return;
            }

            (Eye.Owner.Position, Eye.Owner.Rotation) = (course.Owner.Position, course.Owner.Rotation);
            (Eye.FieldOfView, Eye.Near, Eye.Far) = (course.FieldOfView, course.Near, course.Far);
        }
    }
}
