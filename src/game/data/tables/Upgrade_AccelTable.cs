namespace Tallowspire.Game.Data.Tables;

/// <summary>Added acceleration, by upgrade level.</summary>
public sealed class Upgrade_AccelTable : GameTable<Upgrade_AccelRow>;

/// <summary>A row of <see cref="Upgrade_AccelTable"/>.</summary>
public sealed class Upgrade_AccelRow : Upgrade_BaseRacingRow;
