namespace Tallowspire.Game.Data.Tables;

/// <summary>Part drops, by car.</summary>
public sealed class DropItemTable : GameTable<DropItemRow>;
