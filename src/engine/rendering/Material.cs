namespace Tallowspire.Engine.Rendering;

public enum Shading
{
    Lit,
    Unlit,
    Transparent,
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

    private Dictionary<string, Color> colors = [];
    private HashSet<string> keywords = [];

    public Shading Shading { get; } = shading;

    public Sprite? Texture { get; set; }

    /// <summary>From 0, matt, to 1, fresh lacquer.</summary>
    public float Gloss { get; set; }

    public Color Color
    {
        get => GetColor(MainColor, Color.White);
        set => SetColor(MainColor, value);
    }

    public Color GetColor(string name, Color fallback = default) => colors.GetValueOrDefault(name, fallback);

    public void SetColor(string name, Color color) => colors[name] = color;

    public bool HasKeyword(string keyword) => keywords.Contains(keyword);

    public void SetKeyword(string keyword, bool isOn) => _ = isOn ? keywords.Add(keyword) : keywords.Remove(keyword);

    public Material Copy()
    {
        var copy = (Material)MemberwiseClone();
        copy.colors = new Dictionary<string, Color>(colors);
        copy.keywords = [.. keywords];
        return copy;
    }
}
