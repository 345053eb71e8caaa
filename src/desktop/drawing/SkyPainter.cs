/*
 * Works out a ray for each pixel from the camera's axes and colours it by how steeply the ray
 * climbs. Draw first bounds the strip of the view that can hold sky, then sets the uniforms and
 * covers only that strip. Pixels outside it keep what they had, which is why Haze serves both as
 * clear colour and as the shader's colour at the horizon.
 */
namespace Tallowspire.Desktop.Drawing;

/// <summary>Fills what the scene leaves open with the gradient of the sky.</summary>
internal sealed class SkyPainter(Gpu gpu, Cover cover) : IDisposable
{
    /// <summary>
    /// Height is the sine of the ray's elevation: at 0.25, rest is 0.5 and a quarter of the horizon
    /// colour remains; from 0.5 (30 degrees) up it is pure zenith.
    /// </summary>
    private const string FragmentSource = Finish.Source + """
        uniform vec3 forward, right, up, zenith, horizon, haze;
        in vec2 place;
        out vec4 result;

        void main()
        {
            vec2 centered = place * 2.0 - 1.0;
            float height = normalize(forward + right * centered.x + up * centered.y).y;
            float rest = 1.0 - clamp(height * 2.0, 0.0, 1.0);
            vec3 color = mix(haze, mix(zenith, horizon, rest * rest), smoothstep(0.0, 0.05, height));
            result = vec4(finish(color), 1.0);
        }
        """;

    private readonly ShaderProgram program = new(gpu, Cover.VertexSource, FragmentSource);

    /// <summary>The colour below the horizon, which a picture is cleared to.</summary>
    public static Vector3 Haze => SceneLook.Current is { HasFog: true } look
        ? look.FogColor.Rgb
        : SceneLook.Current.Sky?.GetColor(Material.HorizonColor).Rgb ?? default;

    public void Draw(in View view)
    {
        var up = view.Up * MathF.Tan(view.Camera.FieldOfView / 2 * Maths.DegToRad);
        var right = view.Right * up.Length() * view.Camera.Aspect;
        // Solves forward.Y + right.Y * x + up.Y * y = 0 for y at the side edge where it is lowest,
        // so a rolled camera loses no sky. A level view gives 0, hence the upper half; with up.Y
        // at or below 0 the whole height is kept.
        var lowestHorizon = up.Y > 0 ? -(view.Forward.Y + MathF.Abs(right.Y)) / up.Y : -1;
        var area = view.Area.Part(Rect.Between(new Vector2(0, (lowestHorizon + 1) / 2), Vector2.One));
        if (SceneLook.Current.Sky is not { } sky || area.IsEmpty || view.Forward.Y + MathF.Abs(up.Y) < 0)
        {
            return;
        }

        program.Use();
        Finish.Apply(program, view);
        program.Set("forward", view.Forward);
        program.Set("right", right);
        program.Set("up", up);
        program.Set("zenith", sky.GetColor(Material.ZenithColor).Rgb);
        program.Set("horizon", sky.GetColor(Material.HorizonColor).Rgb);
        program.Set("haze", Haze);
        gpu.SetViewport(view.Area);
        gpu.SetScissor(area);
        cover.Draw();
        GuardBand.Enter(gpu, view.Area);
    }

    public void Dispose() => program.Dispose();
}
