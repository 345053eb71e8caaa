namespace Tallowspire.Game.Gameplay.Lobby;

/// <summary>Sprites and materials by name, the two tints of pictures, and grouped numbers.</summary>
public sealed class HelpManager : MonoSingleton<HelpManager>
{
    private static readonly Color color_Basic = Color.White;
    private static readonly Color color_Alpha = Color.Bytes(255, 255, 255, 150);
    private static readonly Color color_Black = Color.Bytes(0, 0, 0, 200);

    private readonly Dictionary<string, Sprite?> Icon_Sprite_Dictionary = [];
    private readonly Dictionary<string, Sprite?> Car_Sprite_Dictionary = [];
    private readonly Dictionary<string, Sprite?> MiniMap_Sprite_Dictionary = [];
    private readonly Dictionary<string, Sprite?> Map_Sprite_Dictionary = [];
    private readonly Dictionary<int, Material?> Matarials = [];

    public required Func<string, Sprite?> Atlas_Icon { get; init; }
    public required Func<string, Sprite?> Atlas_Car { get; init; }
    public required Func<string, Sprite?> Atlas_MiniMap { get; init; }
    public required Func<string, Sprite?> Atlas_Map { get; init; }

    public static string Get_CommaInt(int data) => data.ToString("#,##0");

    /// <summary>Grouped by thousands, with at most one decimal.</summary>
    public static string Get_Commafloat(float data) => data.ToString("#,##0.#");

    /// <summary>Dims a picture, or shows it plainly.</summary>
    public static void Set_Alpha(Image _img, bool _is_value) => _img.Color = _is_value ? color_Alpha : color_Basic;

    /// <summary>Turns a picture into a silhouette, or shows it plainly.</summary>
    public static void Set_Black(Image _img, bool _is_value) => _img.Color = _is_value ? color_Black : color_Basic;

    public Sprite? Get_Sprite(string _name) => Find(_name, Icon_Sprite_Dictionary, Atlas_Icon);

    public Sprite? Get_Car_Sprite(string _name) => Find(_name, Car_Sprite_Dictionary, Atlas_Car);

    public Sprite? Get_MiniMapSprite(string _name) => Find(_name, MiniMap_Sprite_Dictionary, Atlas_MiniMap);

    public Sprite? Get_MapSprite(string _name) => Find(_name, Map_Sprite_Dictionary, Atlas_Map);

    /// <summary>The material that a row of the resource table names.</summary>
    public Material? GetMateral(int resourceId) => Matarials.GetOrAdd(resourceId, static id =>
    {
        var row = GameTables.Resources[id];
        return Assets.Load<Material>($"{row.Path}/{row.File_Name}");
    });

    /// <summary>A name that the atlas lacks is logged, once.</summary>
    private static Sprite? Find(string name, Dictionary<string, Sprite?> known, Func<string, Sprite?> atlas)
    {
        if (!known.TryGetValue(name, out var sprite) && (known[name] = sprite = atlas(name)) is null)
        {
            Console.error("There is no sprite {0}", name);
        }

        return sprite;
    }
}
