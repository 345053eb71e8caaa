namespace Tallowspire.Game.Data.Tables;

/// <summary>The bonus on offline earnings, by upgrade level.</summary>
public sealed class Upgrade_OfflineTable : GameTable<Upgrade_OfflineRow>;

/// <summary>A row of <see cref="Upgrade_OfflineTable"/>.</summary>
public sealed class Upgrade_OfflineRow : Upgrade_BaseRow;
