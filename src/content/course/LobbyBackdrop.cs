using Tallowspire.CourseRace.Sim;

namespace Tallowspire.Content.Course;

/// <summary>
/// The live course behind the lobby, blurred: an eye that sees what the course's camera would see, whose picture is
/// blurred and stands on the screen under the interface.
/// </summary>
public static class LobbyBackdrop
{
    public static SceneObject Build()
    {
        var eye = new SceneObject("Eye");
        var camera = eye.Add(new Camera { Depth = 1, Far = 1500 });
        var blur = eye.Add(new GaussianBlur { m_Material = new Material(Shading.Unlit), gaussian_sigma = 2 });
        return new SceneObject("BlurCamera")
            .With(eye)
            .With(new Follow { Eye = camera, Blur = blur })
            .Inactive();
    }

    /// <summary>Keeps the eye where the course's camera is.</summary>
    private sealed class Follow : Component
    {
        public required Camera Eye { get; init; }

        public required GaussianBlur Blur { get; init; }

        protected override void LateUpdate()
        {
            if (Gameplay.s_Gameplay?.m_MainCamera is not { } course)
            {
                return;
            }

            (Eye.Owner.Position, Eye.Owner.Rotation) = (course.Owner.Position, course.Owner.Rotation);
            (Eye.FieldOfView, Eye.Near, Eye.Far) = (course.FieldOfView, course.Near, course.Far);
        }
    }
}
