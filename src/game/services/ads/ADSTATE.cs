namespace Tallowspire.Game.Services;

/// <summary>What an ad button can offer.</summary>
public enum ADSTATE
{
    Loading,
    Ready,
    NoInternet,
}
