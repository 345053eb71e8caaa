namespace Tallowspire.Game.Data.Tables;

/// <summary>Every visible text.</summary>
public sealed class StringTable : GameTable<StringRow>;
