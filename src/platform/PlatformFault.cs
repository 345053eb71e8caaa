namespace Tallowspire.Platform;

/// <summary>What the local services can be told to fail at.</summary>
[Flags]
public enum PlatformFault
{
    None = 0,
    Network = 1 << 0,
    ConsentUpdate = 1 << 1,
    ConsentForm = 1 << 2,
    AdLoad = 1 << 3,
    AdShow = 1 << 4,
    SignIn = 1 << 5,
    GameReport = 1 << 6,
    SavedGameOpen = 1 << 7,
    SavedGameRead = 1 << 8,
    SavedGameWrite = 1 << 9,
    StoreServices = 1 << 10,
    StoreStart = 1 << 11,
    Purchase = 1 << 12,
    AnalyticsCheck = 1 << 13,
}
