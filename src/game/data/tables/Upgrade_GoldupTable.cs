namespace Tallowspire.Game.Data.Tables;

/// <summary>The bonus on lap income, by upgrade level.</summary>
public sealed class Upgrade_GoldupTable : GameTable<Upgrade_GoldupRow>;

/// <summary>A row of <see cref="Upgrade_GoldupTable"/>.</summary>
public sealed class Upgrade_GoldupRow : Upgrade_BaseRow;
