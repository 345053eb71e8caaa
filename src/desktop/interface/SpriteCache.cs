using System.Runtime.InteropServices;

namespace Tallowspire.Desktop.Interface;

/// <summary>A sprite in the atlas, and whether the part within its border hides all or nothing behind it.</summary>
internal readonly record struct SpritePicture(Rect Place, bool IsMiddleOpaque, bool IsMiddleClear);

/// <summary>Has sprites painted on other threads when they are first needed, and puts them into the atlas.</summary>
internal sealed class SpriteCache(Atlas atlas)
{
    /// <summary>
    /// Paintings that run at once. Each takes megabytes for a moment, and a popup asks for a dozen together: on every
    /// core at once, they would add their peaks to that of the game.
    /// </summary>
    private const int PaintersAtOnce = 2;

    private static readonly TaskFactory Painters = new(
        new ConcurrentExclusiveSchedulerPair(TaskScheduler.Default, PaintersAtOnce).ConcurrentScheduler);

    private readonly Dictionary<(Sprite Sprite, float Density), SpritePicture?> pictures = [];
    private readonly Dictionary<(Sprite Sprite, float Density), Task<Painting>> underWay = [];
    private readonly Dictionary<Sprite, SpritePicture?> latest = [];
    private readonly List<Task> awaited = [];

    /// <summary>Whether a sprite was asked for, since <see cref="BeginList"/>, that is still being painted.</summary>
    public bool IsPainting => awaited.Count > 0;

    /// <summary>Whether any of those was asked for the first time.</summary>
    public bool HasBegunPainting { get; private set; }

    public void BeginList()
    {
        awaited.Clear();
        HasBegunPainting = false;

        // A sprite that left the screen before it was ready is not asked for again, and its pixels would stay here.
        foreach (var (key, task) in underWay)
        {
            if (task.IsCompleted)
            {
                Get(key.Sprite, key.Density);
            }
        }
    }

    /// <summary>Until it is ready with so many pixels to the unit, gives it at another density, or null.</summary>
    public SpritePicture? Get(Sprite sprite, float density)
    {
        var key = (sprite, density);
        if (pictures.TryGetValue(key, out var picture))
        {
            return picture;
        }

        if (!underWay.TryGetValue(key, out var task))
        {
            underWay[key] = task = Begin(sprite, density);
            HasBegunPainting = true;
        }

        if (!task.IsCompleted)
        {
            awaited.Add(task);
            return latest.GetValueOrDefault(sprite);
        }

        underWay.Remove(key);
        return latest[sprite] = pictures[key] = Store(task);
    }

    public void AwaitPainting(TimeSpan limit) => Task.WaitAny([Task.WhenAll(awaited)], limit);

    /// <summary>Forgets the pictures in the atlas. Those still being painted will go into the next one.</summary>
    public void Clear()
    {
        pictures.Clear();
        latest.Clear();
    }

    private static Task<Painting> Begin(Sprite sprite, float density) => Painters.StartNew(() =>
    {
        var texture = sprite.Paint(density);
        var wanted = Vector2.Max(sprite.Size * density, Vector2.One);
        while (texture.Width >= 2 * wanted.X && texture.Height >= 2 * wanted.Y)
        {
            texture = Halve(texture);
        }

        return Inspect(sprite, texture);
    });

    /// <summary>Smooth sampling reads four pixels, so a picture that is shrunk further would sparkle.</summary>
    private static Texture Halve(Texture texture)
    {
        var (width, height, stride) = (texture.Width / 2, texture.Height / 2, texture.Width * 4);
        var (from, to) = (texture.Pixels, new byte[width * height * 4]);
        for (var y = 0; y < height; y++)
        {
            for (var i = 0; i < width * 4; i++)
            {
                var at = y * 2 * stride + i / 4 * 8 + i % 4;
                var sum = from[at] + from[at + 4] + from[at + stride] + from[at + stride + 4];
                to[y * width * 4 + i] = (byte)((sum + 2) / 4);
            }
        }

        return new Texture(width, height, to);
    }

    private static Painting Inspect(Sprite sprite, Texture texture)
    {
        var density = new Vector2(texture.Width, texture.Height) / sprite.Size;
        var low = new Vector2(sprite.Border.Left, sprite.Border.Top) * density;
        var high = (sprite.Size - new Vector2(sprite.Border.Right, sprite.Border.Bottom)) * density;
        var pixels = MemoryMarshal.Cast<byte, uint>(texture.Pixels.AsSpan());
        var (inAll, inAny) = (uint.MaxValue, 0u);
        for (var y = Math.Max((int)low.Y - 1, 0); y < MathF.Min(high.Y + 1, texture.Height); y++)
        {
            for (var x = Math.Max((int)low.X - 1, 0); x < MathF.Min(high.X + 1, texture.Width); x++)
            {
                inAll &= pixels[y * texture.Width + x];
                inAny |= pixels[y * texture.Width + x];
            }
        }

        return new Painting(texture, inAll >> 24 == byte.MaxValue, inAny == 0);
    }

    private SpritePicture? Store(Task<Painting> task)
    {
        if (task.Exception?.InnerException is { } fault)
        {
            Log.Exception(fault);
            return null;
        }

        var (texture, isOpaque, isClear) = task.Result;
        var place = atlas.Add(MemoryMarshal.Cast<byte, uint>(texture.Pixels.AsSpan()), texture.Width, texture.Height);
        return place is null ? null : new SpritePicture(place.Value, isOpaque, isClear);
    }

    private readonly record struct Painting(Texture Texture, bool IsMiddleOpaque, bool IsMiddleClear);
}
