namespace Tallowspire.Engine.Rendering;

/// <summary>A picture that a camera draws into in place of the screen, and that a material can show.</summary>
public sealed class RenderTarget(int width, int height)
{
    private readonly List<(World World, Action<Texture> Answer)> readers = [];

    public int Width { get; } = width;

    public int Height { get; } = height;

    /// <summary>After each drawing the picture goes through these in turn, which blur and tint it.</summary>
    public List<Material> Passes { get; } = [];

    /// <summary>
    /// The picture that this one goes on to, after its passes: the first pass of the next reads this picture at the
    /// next one's size, or with no passes it is copied there. No camera need draw into the next one.
    /// </summary>
    public RenderTarget? Next { get; set; }

    /// <summary>
    /// Shows the picture, after its passes, on the screen in the place of the camera whose drawing led to it, at the
    /// camera's depth.
    /// </summary>
    public bool IsShownOnScreen { get; set; }

    /// <summary>For the renderer: whether someone waits for the picture of the next drawing.</summary>
    public bool IsReadBackPending => readers.Count > 0;

    /// <summary>
    /// Asks for the picture as the next drawing leaves it, passes included. The answer comes at the start of a later
    /// tick; with no renderer, as under a headless host, it never comes.
    /// </summary>
    public void ReadBack(Action<Texture> answer) => readers.Add((World.Current, answer));

    /// <summary>For the renderer: hands the picture that it has drawn to everyone who asked for it.</summary>
    public void CompleteReadBack(Texture picture)
    {
        foreach (var (world, answer) in readers)
        {
            world.Post(() => answer(picture));
        }

        readers.Clear();
    }
}
