namespace Tallowspire.Game.Data.Tables;

/// <summary>The levels of any lobby upgrade.</summary>
public sealed class Upgrade_BaseTable : GameTable<Upgrade_BaseRow>;
