/*
 * Numbers the reward kinds from 0, so MAX, 16, is the count of those before it.
 */
namespace Tallowspire.Game.Data.Tables;

/// <summary>The kind of a reward.</summary>
public enum REWARD
{
    Gold,
    Cash,
    Car,
    RareCar,
    NoAds,
    NormalBox,
    RareBox,
    PrimeumBox,
    Exp,
    OfflineReward,
    WinToken,
    Parts_Bolt,
    Parts_Tier,
    Parts_Iron,
    Parts_Ranodm,
    Parts_Package,
    MAX,
}
