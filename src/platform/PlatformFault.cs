namespace Tallowspire.Platform;

/// <summary>What the local services can be told to fail at.</summary>
[Flags]
public enum PlatformFault
{
    None = 0,
    ConsentUpdate = 1 << 0,
    ConsentForm = 1 << 1,
    AdLoad = 1 << 2,
    AdShow = 1 << 3,
    SignIn = 1 << 4,
    GameReport = 1 << 5,
    SavedGameOpen = 1 << 6,
    SavedGameRead = 1 << 7,
    SavedGameWrite = 1 << 8,
    StoreServices = 1 << 9,
    StoreStart = 1 << 10,
    Purchase = 1 << 11,
    AnalyticsCheck = 1 << 12,
}
