namespace Tallowspire.Game.Data.Tables;

/// <summary>The star-ups of rare cars, by present star.</summary>
public sealed class RareCarTable : GameTable<RareCarRow>;
