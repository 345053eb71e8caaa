namespace Tallowspire.CourseRace.Sim;

/// <summary>
/// The switches and values that every course shader reads: keywords, textures and vectors by name, and the shadow
/// quality. One set for each world.
/// </summary>
public sealed class GlobalShading
{
    /// <summary>No shadows.</summary>
    public const int NoShadows = 0;

    /// <summary>Hard shadows only.</summary>
    public const int HardShadows = 1;

    private static readonly WorldLocal<GlobalShading> Local = new(static () => new GlobalShading());

    private readonly HashSet<string> keywords = [];
    private readonly Dictionary<string, Texture> textures = [];
    private readonly Dictionary<string, Vector4> vectors = [];

    public static GlobalShading Current => Local.Value;

    public int ShadowQuality { get; set; } = HardShadows;

    public bool IsKeywordEnabled(string keyword) => keywords.Contains(keyword);

    public void SetKeyword(string keyword, bool isOn)
    {
        if (isOn)
        {
            keywords.Add(keyword);
        }
        else
        {
            keywords.Remove(keyword);
        }
    }

    public void SetTexture(string name, Texture texture) => textures[name] = texture;

    public Texture? GetTexture(string name) => textures.GetValueOrDefault(name);

    public void SetVector(string name, Vector4 value) => vectors[name] = value;

    public Vector4 GetVector(string name) => vectors.GetValueOrDefault(name);
}
