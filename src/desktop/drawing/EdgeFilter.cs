/*
 * Draws one triangle over the viewport whose fragment shader compares the brightness of the four
 * diagonal neighbours of each pixel, takes from them the direction of the local edge, and averages
 * two samples along it. The caller chooses the target and viewport before Draw, and the shared
 * Cover issues the triangle.
 */
namespace Tallowspire.Desktop.Drawing;

/// <summary>Smooths the stairs of a picture with one sample a pixel, by blending along its edges.</summary>
internal sealed class EdgeFilter(Gpu gpu, Cover cover) : IDisposable
{
    /// <summary>
    /// A flat spot gives a zero direction, so both samples land on the pixel itself. With a
    /// brightness difference of 1, a level edge reaches 1.6 / 1.02, about 1.57 pixels, but a 45
    /// degree one only about 0.4.
    /// </summary>
    private const string FragmentSource = """
        uniform sampler2D picture;
        uniform vec4 area;
        uniform vec2 texel;
        in vec2 place;
        out vec4 result;

        float brightness(vec3 color) { return dot(color, vec3(0.3, 0.55, 0.15)); }

        vec3 at(vec2 pixel) { return texture(picture, clamp(pixel, area.xy + 0.5, area.zw - 0.5) * texel).rgb; }

        void main()
        {
            vec2 pixel = mix(area.xy, area.zw, place);
            vec3 sw = at(pixel + vec2(-0.5, -0.5)), se = at(pixel + vec2(0.5, -0.5));
            vec3 nw = at(pixel + vec2(-0.5, 0.5)), ne = at(pixel + vec2(0.5, 0.5));
            vec2 along = vec2(brightness(sw + se - nw - ne), brightness(ne + se - nw - sw));
            vec2 size = abs(along);
            float longer = max(size.x, size.y);

            // The flatter an edge, the longer its stairs, and the further along it the blend reaches.
            along *= min(longer / (min(size.x, size.y) + 0.1 * longer + 0.004) * 0.45, 1.6) / (longer + 0.02);
            result = vec4((at(pixel + along) + at(pixel - along)) * 0.5, 1.0);
        }
        """;

    private ShaderProgram? program;

    /// <summary>Draws an area of a picture over the viewport.</summary>
    public void Draw(GpuTexture picture, PixelArea area)
    {
        program ??= new ShaderProgram(gpu, Cover.VertexSource, FragmentSource);
        program.Use();
        // The edges are in pixels of the picture; the shader clamps half a pixel inside them, so
        // filtering takes in nothing from beyond the area.
        program.Set("area", new Vector4(area.X, area.Y, area.Right, area.Top));
        program.Set("texel", new Vector2(1f / picture.Width, 1f / picture.Height));
        picture.Bind();
        cover.Draw();
    }

    public void Dispose() => program?.Dispose();
}
