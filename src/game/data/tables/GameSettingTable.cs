namespace Tallowspire.Game.Data.Tables;

/// <summary>The global settings; the game reads row 1.</summary>
public sealed class GameSettingTable : GameTable<GameSettingRow>;
