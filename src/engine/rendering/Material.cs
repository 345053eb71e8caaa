namespace Tallowspire.Engine.Rendering;

/// <summary>How a surface takes light, and how it joins what lies behind it.</summary>
public enum Shading
{
    Lit,
    Unlit,
    Transparent,

    /// <summary>Takes light as a lit surface does, and shows what lies behind it by its alpha.</summary>
    LitTransparent,
    Additive,
    Sky,
}

/// <summary>How a surface is drawn. Its colour multiplies the mesh's own colours and the texture.</summary>
public sealed class Material(Shading shading = Shading.Lit)
{
    public const string MainColor = "_Color";

    /// <summary>The keyword that makes a surface glow in its <see cref="BlendColor"/>.</summary>
    public const string Emission = "_EMISSION";
    public const string BlendColor = "_BlendColor";

    /// <summary>The colours of a sky straight up and at eye level; below that it has the fog's or the latter.</summary>
    public const string ZenithColor = "_ZenithColor";
    public const string HorizonColor = "_HorizonColor";

    private Dictionary<string, Color> colors = [];
    private HashSet<string> keywords = [];

    public Shading Shading { get; private set; } = shading;

    public Sprite? Texture
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>A camera's picture, shown in place of the texture.</summary>
    public RenderTarget? Picture { get; set; }

    /// <summary>From 0, matt, to 1, fresh lacquer. Untextured, a vertex's uv is its own gloss and glow.</summary>
    public float Gloss
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Scenery that stands in for the far distance keeps its colours by turning this off.</summary>
    public bool TakesFog
    {
        get;
        set => Change(ref field, value);
    } = true;

    /// <summary>Goes up with every change to how the surface looks, so that a stored picture of it can be retaken.</summary>
    public int Version { get; private set; }

    /// <summary>As a pass of a render target: the way and reach of the blur, in pixels.</summary>
    public Vector2 Blur { get; set; }

    public Color Color
    {
        get => GetColor(MainColor, Color.White);
        set => SetColor(MainColor, value);
    }

    public static Material Sky(Color zenith, Color horizon) =>
        new(Shading.Sky) { colors = { [ZenithColor] = zenith, [HorizonColor] = horizon } };

    public Color GetColor(string name, Color fallback = default) => colors.GetValueOrDefault(name, fallback);

    public void SetColor(string name, Color color)
    {
        if (!colors.TryGetValue(name, out var old) || old != color)
        {
            colors[name] = color;
            Version++;
        }
    }

    public bool HasKeyword(string keyword) => keywords.Contains(keyword);

    public void SetKeyword(string keyword, bool isOn)
    {
        if (isOn ? keywords.Add(keyword) : keywords.Remove(keyword))
        {
            Version++;
        }
    }

    public Material Copy()
    {
        var copy = (Material)MemberwiseClone();
        copy.colors = new Dictionary<string, Color>(colors);
        copy.keywords = [.. keywords];
        return copy;
    }

    /// <summary>A copy that joins what lies behind it in another way.</summary>
    public Material Copy(Shading shading)
    {
        var copy = Copy();
        copy.Shading = shading;
        copy.Version++;
        return copy;
    }

    private void Change<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            (field, Version) = (value, Version + 1);
        }
    }
}
