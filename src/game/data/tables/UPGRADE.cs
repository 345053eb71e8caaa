namespace Tallowspire.Game.Data.Tables;

/// <summary>The four lobby upgrades, paid in cash, then the four racing upgrades, paid in gold.</summary>
public enum UPGRADE
{
    Box,
    BuyCar,
    Offline,
    Goldup,
    Accel,
    Speed,
    Corner,
    Boost,
    MAX,
}
