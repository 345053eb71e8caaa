namespace Tallowspire.Game.Services;

/// <summary>The version of the consent wrapper.</summary>
public static class UmpGlobal
{
    public const string Versoin = "0.1";
}
