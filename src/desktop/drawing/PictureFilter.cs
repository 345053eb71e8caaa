namespace Tallowspire.Desktop.Drawing;

/// <summary>Runs the material passes of a render target.</summary>
internal sealed class PictureFilter(Gpu gpu, Cover cover) : IDisposable
{
    // Nine taps of a bell curve, read as five by sampling between neighbours.
    private const string FragmentSource = """
        uniform sampler2D picture;
        uniform vec2 reach;
        uniform vec4 tint;
        in vec2 place;
        out vec4 result;

        vec4 pair(float share)
        {
            return texture(picture, place + reach * share) + texture(picture, place - reach * share);
        }

        void main() { result = (texture(picture, place) * 0.228 + pair(0.346) * 0.316 + pair(0.808) * 0.07) * tint; }
        """;

    private ShaderProgram? program;

    public void Run(Material pass, SceneSurface surface)
    {
        var source = surface.BeginPass();
        source.Bind();
        program ??= new ShaderProgram(gpu, Cover.VertexSource, FragmentSource);
        program.Use();
        program.Set("reach", pass.Blur / new Vector2(source.Width, source.Height));
        program.Set("tint", pass.Color.ToVector());
        gpu.SetViewport(surface.Picture.Area);
        cover.Draw();
    }

    public void Dispose() => program?.Dispose();
}
