namespace Tallowspire.Game.Services;

/// <summary>The place of local notifications, of which the game sends none.</summary>
public sealed class IOS_Notification : Singleton<IOS_Notification>;
