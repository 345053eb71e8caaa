namespace Tallowspire.Game.Data.Tables;

/// <summary>Race rewards: row 1 for a win, 2 for a loss, 3 for not finishing.</summary>
public sealed class RacingResultTable : GameTable<RacingResultRow>;
