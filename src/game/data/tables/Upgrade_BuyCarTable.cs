namespace Tallowspire.Game.Data.Tables;

/// <summary>The chance that a bought car comes one level higher, by upgrade level.</summary>
public sealed class Upgrade_BuyCarTable : GameTable<Upgrade_BuyCarRow>;

/// <summary>A row of <see cref="Upgrade_BuyCarTable"/>.</summary>
public sealed class Upgrade_BuyCarRow : Upgrade_BaseRow;
