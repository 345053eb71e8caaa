using Tallowspire.Content.Settings;
using Tallowspire.Game.Data.Tables;

namespace Tallowspire.Content.Tables;

/// <summary>The packed tables, which the build makes from this folder's plain ones, and their key pair.</summary>
public static class TableAssets
{
    private const string Folder = "Table";

    public static void Install()
    {
        SettingsFile.Add<AESSettings>(AESSettings.AssetPath);
        foreach (var file in Directory.EnumerateFiles(Path.Combine(AppContext.BaseDirectory, Folder), "*.txt"))
        {
            Assets.Add($"{Folder}/{Path.GetFileNameWithoutExtension(file)}", () => File.ReadAllText(file));
        }
    }
}
