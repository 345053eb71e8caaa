namespace Tallowspire.CourseRace.Tools;

/// <summary>
/// Renders each of a list of models with a camera into a square-pixelled picture with transparency. Every model is
/// drawn twice at double size, once before black and once before pure green: where the green one still shows pure
/// green nothing covers the pixel, and each icon pixel takes the share of its four capture pixels that are covered as
/// its alpha and their colour before black as its colour.
/// </summary>
public sealed class IconCreation : Component
{
    public static readonly Color Black = new(0, 0, 0, 1);
    public static readonly Color Green = new(0, 1, 0, 1);

    /// <summary>The ring's full strength reaches this far from the silhouette, in capture pixels, then fades out.</summary>
    private const float RingCore = 2;

    private const float RingFade = 3;

    /// <summary>Capture pixels searched around an uncovered one for the nearest covered one, each way.</summary>
    private const int RingReach = 4;

    /// <summary>The models, shown one at a time.</summary>
    public List<SceneObject> m_Obj { get; init; } = [];

    public required Camera m_Camera { get; init; }

    /// <summary>The backdrop that the camera sees behind every model: turned black, then green.</summary>
    public required Material m_Background { get; init; }

    public int m_Width { get; init; } = 128;

    public int m_Height { get; init; } = 128;

    public bool m_Outline { get; init; }

    public Color m_OutlineColor { get; init; } = Black;

    /// <summary>Where a developer keeps the pictures; the game itself writes nothing.</summary>
    public string m_Path { get; init; } = "/Project/Texture/CARIMAGE";

    /// <summary>The icons of the last build, one for each model, in order.</summary>
    public List<Texture> m_Icons { get; } = [];

    /// <summary>The same icons as PNG files.</summary>
    public List<byte[]> m_Png { get; } = [];

    /// <summary>Raised with each model's index and its icon as it is done.</summary>
    public event Action<int, Texture>? IconBuilt;

    public bool IsBuilding { get; private set; }

    /// <summary>
    /// Starts rendering every model into an icon; the routine ends when the last is done, and null comes back while
    /// a build is under way. A host without a renderer never answers a read-back, and the build then waits.
    /// </summary>
    public Routine? Build() => IsBuilding ? null : StartRoutine(Building());

    /// <summary>Halves a grey map of <paramref name="w"/> x <paramref name="h"/>: each value is the average of a 2 x 2 block.</summary>
    public static float[] DownScale(float[] bitmap, int w, int h)
    {
        var (width, height) = (w / 2, h / 2);
        var result = new float[width * height];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var at = 2 * y * w + 2 * x;
                result[y * width + x] = (bitmap[at] + bitmap[at + 1] + bitmap[at + w] + bitmap[at + w + 1]) / 4;
            }
        }

        return result;
    }

    /// <summary>
    /// The icon of <paramref name="width"/> x <paramref name="height"/> from two captures of twice that size, before
    /// black (<paramref name="onBlack"/>) and before pure green (<paramref name="onGreen"/>). With an outline, covered
    /// pixels are opaque and a ring of <paramref name="outlineColor"/> fades out around the silhouette.
    /// </summary>
    public static Texture Compose(
        Texture onBlack, Texture onGreen, int width, int height, bool outline, Color outlineColor)
    {
        var (w, h) = (2 * width, 2 * height);
        if (onBlack.Width != w || onBlack.Height != h || onGreen.Width != w || onGreen.Height != h)
        {
            throw new ArgumentException($"Both captures must be {w} x {h}.");
        }

        var covered = new float[w * h];
        for (var i = 0; i < covered.Length; i++)
        {
            var p = onGreen.Pixels.AsSpan(4 * i, 3);
            covered[i] = p[0] == 0 && p[1] == 255 && p[2] == 0 ? 0 : 1;
        }

        var coverage = DownScale(covered, w, h);
        var pixels = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var (n, at) = (coverage[y * width + x], 4 * (y * width + x));
                if (n > 0)
                {
                    var colour = Average(onBlack, covered, w, x, y);
                    Write(pixels, at, colour, outline ? 1 : n);
                }
                else if (outline)
                {
                    var d = NearestCovered(covered, w, h, 2 * x, 2 * y);
                    var alpha = d < RingCore ? 1 : Math.Max(0, 1 - (d - RingCore) / RingFade);
                    Write(pixels, at, new Vector3(outlineColor.R, outlineColor.G, outlineColor.B), alpha);
                }
            }
        }

        return new Texture(width, height, pixels);
    }

    protected override void OnDestroy() => IsBuilding = false;

    /// <summary>The straight distance from a capture pixel to the nearest covered one within reach; one past the
    /// reach when there is none.</summary>
    private static float NearestCovered(float[] covered, int w, int h, int cx, int cy)
    {
        var nearest = RingReach + 1f;
        for (var dy = -RingReach; dy <= RingReach; dy++)
        {
            for (var dx = -RingReach; dx <= RingReach; dx++)
            {
                var (x, y) = (cx + dx, cy + dy);
                if (x >= 0 && y >= 0 && x < w && y < h && covered[y * w + x] > 0)
                {
                    nearest = Math.Min(nearest, MathF.Sqrt(dx * dx + dy * dy));
                }
            }
        }

        return nearest;
    }

    /// <summary>The mean colour before black of the covered pixels of an icon pixel's block.</summary>
    private static Vector3 Average(Texture onBlack, float[] covered, int w, int x, int y)
    {
        var (sum, count) = (Vector3.Zero, 0);
        foreach (var (dx, dy) in (ReadOnlySpan<(int, int)>)[(0, 0), (1, 0), (0, 1), (1, 1)])
        {
            var i = (2 * y + dy) * w + 2 * x + dx;
            if (covered[i] > 0)
            {
                var p = onBlack.Pixels;
                sum += new Vector3(p[4 * i], p[4 * i + 1], p[4 * i + 2]) / 255f;
                count++;
            }
        }

        return sum / count;
    }

    /// <summary>Stores a colour with its alpha, premultiplied, as pictures are kept.</summary>
    private static void Write(byte[] pixels, int at, Vector3 colour, float alpha)
    {
        var premultiplied = colour * alpha;
        pixels[at] = Byte(premultiplied.X);
        pixels[at + 1] = Byte(premultiplied.Y);
        pixels[at + 2] = Byte(premultiplied.Z);
        pixels[at + 3] = Byte(alpha);
    }

    private static byte Byte(float value) => (byte)Math.Clamp(MathF.Round(value * 255), 0, 255);

    private IEnumerator<Wait> Building()
    {
        IsBuilding = true;
        var previous = m_Camera.Target;
        var target = new RenderTarget(2 * m_Width, 2 * m_Height);
        m_Camera.Target = target;
        m_Icons.Clear();
        m_Png.Clear();
        var shown = m_Obj.Select(model => model.IsActive).ToList();
        try
        {
            for (var i = 0; i < m_Obj.Count; i++)
            {
                for (var j = 0; j < m_Obj.Count; j++)
                {
                    m_Obj[j].SetActive(j == i);
                }

                Texture? onBlack = null, onGreen = null;
                m_Background.Color = Black;
                target.ReadBack(picture => onBlack = picture);
                while (onBlack is null)
                {
                    yield return Wait.NextTick;
                }

                m_Background.Color = Green;
                target.ReadBack(picture => onGreen = picture);
                while (onGreen is null)
                {
                    yield return Wait.NextTick;
                }

                var icon = Compose(onBlack, onGreen, m_Width, m_Height, m_Outline, m_OutlineColor);
                m_Icons.Add(icon);
                m_Png.Add(Pictures.EncodePng(icon));
                IconBuilt?.Invoke(i, icon);
            }
        }
        finally
        {
            for (var j = 0; j < m_Obj.Count; j++)
            {
                m_Obj[j].SetActive(shown[j]);
            }

            m_Camera.Target = previous;
            IsBuilding = false;
        }
    }
}
