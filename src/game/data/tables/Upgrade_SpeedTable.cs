namespace Tallowspire.Game.Data.Tables;

/// <summary>Added speed, by upgrade level.</summary>
public sealed class Upgrade_SpeedTable : GameTable<Upgrade_SpeedRow>;

/// <summary>A row of <see cref="Upgrade_SpeedTable"/>.</summary>
public sealed class Upgrade_SpeedRow : Upgrade_BaseRacingRow;
