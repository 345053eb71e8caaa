/*
 * Loads the ad network settings on access, and throws when the asset is missing.
 */
namespace Tallowspire.Game.Services;

/// <summary>The ad networks of this build.</summary>
public sealed class AdSettings : HelperKit.BaseAdSettings
{
    public const string AssetPath = "Settings/AdSettings";

    public static AdSettings instance =>
        Assets.Load<AdSettings>(AssetPath) ?? throw new InvalidOperationException($"{AssetPath} is missing");
}
