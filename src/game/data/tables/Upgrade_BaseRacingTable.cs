namespace Tallowspire.Game.Data.Tables;

/// <summary>The levels of any racing upgrade.</summary>
public sealed class Upgrade_BaseRacingTable : GameTable<Upgrade_BaseRacingRow>;
