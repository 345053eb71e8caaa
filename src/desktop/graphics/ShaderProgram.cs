/*
 * Compiles and links a vertex and a fragment shader into one GL program and sets its uniforms by
 * name. The constructor throws with the driver's log when a stage does not compile or the pair
 * does not link. Callers then call Use before the setters, which find their uniform through Locate
 * and its cache.
 */
namespace Tallowspire.Desktop.Graphics;

/// <summary>A linked pair of GLSL 3.30 shaders. The setters act on the program in use.</summary>
public sealed unsafe class ShaderProgram : IDisposable
{
    private const string VersionLine = "#version 330 core\n";

    private readonly Gpu gpu;
    private readonly uint handle;
    private readonly Dictionary<string, int> locations = [];

    /// <summary>The sources come without a version line.</summary>
    public ShaderProgram(Gpu gpu, string vertexSource, string fragmentSource)
    {
        this.gpu = gpu;
        handle = Gl.CreateProgram();
        Attach(ShaderType.VertexShader, vertexSource);
        Attach(ShaderType.FragmentShader, fragmentSource);
        Gl.LinkProgram(handle);
        if (Gl.GetProgram(handle, ProgramPropertyARB.LinkStatus) == 0)
        {
            throw new InvalidOperationException($"A shader does not link: {Gl.GetProgramInfoLog(handle)}");
        }

        // Counted only once linking has succeeded; Dispose takes the same one off again, so it
        // must run once.
        gpu.LiveObjects++;
    }

    private GL Gl => gpu.Gl;

    public void Use() => Gl.UseProgram(handle);

    /// <summary>
    /// The argument's type picks the GL call: 1 suits an int or sampler uniform, while a float
    /// uniform needs 1f.
    /// </summary>
    public void Set(string name, int value) => Gl.Uniform1(Locate(name), value);

    public void Set(string name, float value) => Gl.Uniform1(Locate(name), value);

    public void Set(string name, Vector2 value) => Gl.Uniform2(Locate(name), value.X, value.Y);

    public void Set(string name, Vector3 value) => Gl.Uniform3(Locate(name), value.X, value.Y, value.Z);

    public void Set(string name, Vector4 value) => Gl.Uniform4(Locate(name), value.X, value.Y, value.Z, value.W);

    /// <summary>In the shader, <c>matrix * vector</c> equals <c>Vector4.Transform(vector, value)</c>.</summary>
    public void Set(string name, Matrix4x4 value) => Gl.UniformMatrix4(Locate(name), 1, false, (float*)&value);

    public void Dispose()
    {
        Gl.DeleteProgram(handle);
        gpu.LiveObjects--;
    }

    private void Attach(ShaderType type, string source)
    {
        var shader = Gl.CreateShader(type);
        Gl.ShaderSource(shader, VersionLine + source);
        Gl.CompileShader(shader);
        if (Gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
        {
            throw new InvalidOperationException($"A shader does not compile: {Gl.GetShaderInfoLog(shader)}");
        }

        Gl.AttachShader(handle, shader);
        // GL only marks an attached shader for deletion, so it lives until the program goes.
        Gl.DeleteShader(shader);
    }

    private int Locate(string name)
    {
        if (!locations.TryGetValue(name, out var location))
        {
            // A name the program does not use gives -1, which is cached too, and GL ignores values
            // set there.
            location = locations[name] = Gl.GetUniformLocation(handle, name);
        }

        return location;
    }
}
