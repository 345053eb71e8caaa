/*
 * Source is shader text that declares finish() and its uniforms, and Apply fills those uniforms
 * from the view, so a name changed in one must change in the other.
 */
namespace Tallowspire.Desktop.Drawing;

/// <summary>The last step of every fragment shader of a scene: the camera's grading and vignette.</summary>
internal static class Finish
{
    public const string Source = """
        uniform mat4 grading;
        uniform vec4 pixelToCentered;
        uniform float vignette;

        vec3 finish(vec3 color)
        {
            vec2 centered = gl_FragCoord.xy * pixelToCentered.xy + pixelToCentered.zw;
            float corner = dot(centered, centered) * 0.5;
            return (grading * vec4(color, 1.0)).rgb * (1.0 - vignette * corner * corner);
        }

        """;

    public static void Apply(ShaderProgram program, in View view)
    {
        var scale = new Vector2(2f / view.Area.Width, 2f / view.Area.Height);
        program.Set("grading", view.Profile.ToMatrix());
        // Maps the view's area to -1 to 1: with X 100 and width 800, pixel 100 gives -1 and pixel
        // 900 gives 1.
        program.Set("pixelToCentered", new Vector4(scale, -1 - view.Area.X * scale.X, -1 - view.Area.Y * scale.Y));
        program.Set("vignette", view.Profile.Vignette);
    }
}
