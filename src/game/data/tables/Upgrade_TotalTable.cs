namespace Tallowspire.Game.Data.Tables;

/// <summary>The overview of the eight upgrades.</summary>
public sealed class Upgrade_TotalTable : GameTable<Upgrade_TotalRow>;
