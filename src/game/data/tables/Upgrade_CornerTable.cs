namespace Tallowspire.Game.Data.Tables;

/// <summary>Added cornering, by upgrade level.</summary>
public sealed class Upgrade_CornerTable : GameTable<Upgrade_CornerRow>;

/// <summary>A row of <see cref="Upgrade_CornerTable"/>.</summary>
public sealed class Upgrade_CornerRow : Upgrade_BaseRacingRow;
