namespace Tallowspire.Game.Services;

/// <summary>Whose ad-network identifiers a build includes.</summary>
public sealed record UmpUtilitySetting
{
    public const string AssetPath = "UmpUtilitySetting";

    private static readonly UmpUtilitySetting Defaults = new();

    public static UmpUtilitySetting instance => Assets.Load<UmpUtilitySetting>(AssetPath) ?? Defaults;

    public bool skMeta { get; init; }

    public bool skEngineAds { get; init; }

    public bool skAdColony { get; init; }

    public bool skDtExchange { get; init; }

    public bool skPangle { get; init; }
}
