namespace Tallowspire.Game.Data.Tables;

/// <summary>The factory's terms: row 1 for the first car, row 2 for every later one.</summary>
public sealed class FactoryTable : GameTable<FactoryRow>;
