namespace Tallowspire.Game.Data.Player;

/// <summary>The saved parts, in the order of the snapshot's entries.</summary>
public enum UserDataKey
{
    PlayerInfo,
    Slot,
    RareCar,
    Mission,
    Upgrade,
    Achieve,
    Other,
    Racing,
    Factory,
}
