namespace Tallowspire.Game.Data.Tables;

/// <summary>How an item is paid.</summary>
public enum PRICE
{
    Gold,
    Cash,
    Ads,
    InApp,
    MAX,
}
