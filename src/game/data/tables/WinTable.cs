namespace Tallowspire.Game.Data.Tables;

/// <summary>Winning streaks of 1 to 10 races.</summary>
public sealed class WinTable : GameTable<WinRow>;
