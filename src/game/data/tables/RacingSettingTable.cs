namespace Tallowspire.Game.Data.Tables;

/// <summary>The racing settings; the game reads row 1.</summary>
public sealed class RacingSettingTable : GameTable<RacingSettingRow>;
