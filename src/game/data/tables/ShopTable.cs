/*
 * Holds the shop's offers and two ids that must match its rows.
 */
namespace Tallowspire.Game.Data.Tables;

/// <summary>The shop's offers.</summary>
public sealed class ShopTable : GameTable<ShopRow>
{
    public const int GoldAdId = 1;
    public const int CashAdId = 11;
}
