namespace Tallowspire.Game.Data.Tables;

/// <summary>The slots of the merge board.</summary>
public sealed class SlotTable : GameTable<SlotRow>;
