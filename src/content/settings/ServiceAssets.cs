using Tallowspire.Content.Sprites;
using Tallowspire.Game.Services;
using Tallowspire.Platform;

namespace Tallowspire.Content.Settings;

/// <summary>What the services need of the build: their settings, and a reader for downloaded pictures.</summary>
public static class ServiceAssets
{
    public static void Install()
    {
        SettingsFile.Add<PlatformSettings>(PlatformSettings.AssetPath);
        SettingsFile.Add<ServiceSettings>(ServiceSettings.AssetPath);
        SettingsFile.Add<AdSettings>(AdSettings.AssetPath);
        SettingsFile.Add<CourseRace.Sim.CourseSettings>(CourseRace.Sim.CourseSettings.AssetPath);
        Pictures.Codec = new PictureCodec();
    }
}
