using System.Text.Json;

namespace Tallowspire.Content.Settings;

/// <summary>The JSON files of this folder, which ship beside the program under Settings/.</summary>
public static class SettingsFile
{
    /// <summary>Registers a file as an asset; <paramref name="assetPath"/> is as "Settings/AESSettings".</summary>
    public static void Add<T>(string assetPath)
        where T : class =>
        Assets.Add(assetPath, () => Read<T>(Path.Combine(AppContext.BaseDirectory, $"{assetPath}.json")));

    private static T Read<T>(string file) =>
        JsonSerializer.Deserialize<T>(File.ReadAllText(file)) ?? throw new JsonException($"{file} holds no settings");
}
