namespace Tallowspire.Game.Services;

/// <summary>How a purchase ended.</summary>
public enum InAppResult
{
    None = -1,
    OK,
    Fail,
    Cancel,
    NoInitialized,
    NoPID,
}
