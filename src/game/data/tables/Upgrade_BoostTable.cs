namespace Tallowspire.Game.Data.Tables;

/// <summary>Added boost, by upgrade level.</summary>
public sealed class Upgrade_BoostTable : GameTable<Upgrade_BoostRow>;

/// <summary>A row of <see cref="Upgrade_BoostTable"/>.</summary>
public sealed class Upgrade_BoostRow : Upgrade_BaseRacingRow;
