using Tallowspire.Content.Scenery.Worlds;

namespace Tallowspire.Content.Scenery;

/// <summary>The race worlds and their pictures, by the names of their scenes.</summary>
public static class RaceWorlds
{
    private static readonly Dictionary<string, Entry> Entries = new[]
    {
        GreenWorlds.Meadow(), GreenWorlds.Forest(), SandWorlds.Dunes(), SandWorlds.Canyon(), WinterWorlds.Pass(),
        WinterWorlds.Glacier(),
    }.ToDictionary(
        design => design.Scene, design => new Entry(design, MapPictures.Map(design), MapPictures.Minimap(design)));

    public static IReadOnlyCollection<string> Names => Entries.Keys;

    /// <summary>Registers the sky materials.</summary>
    public static void Install()
    {
        foreach (var (design, _, _) in Entries.Values)
        {
            Assets.Add($"Sky/Sky_{design.Name}", design.Atmosphere.NewSky);
        }
    }

    public static RaceWorld Build(string scene) => new(Entries[scene].Design);

    /// <summary>A view of the whole world from the air; null for an unknown name.</summary>
    public static Sprite? Map(string scene) => Entries.GetValueOrDefault(scene)?.Map;

    /// <summary>The road from above, a unit of the world to a unit of the interface, centred on the origin.</summary>
    public static Sprite? Minimap(string scene) => Entries.GetValueOrDefault(scene)?.Minimap;

    private sealed record Entry(WorldDesign Design, Sprite Map, Sprite Minimap);
}
