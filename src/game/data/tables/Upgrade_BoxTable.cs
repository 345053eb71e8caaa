namespace Tallowspire.Game.Data.Tables;

/// <summary>The chance that a box holds a car one level higher, by upgrade level.</summary>
public sealed class Upgrade_BoxTable : GameTable<Upgrade_BoxRow>;

/// <summary>A row of <see cref="Upgrade_BoxTable"/>.</summary>
public sealed class Upgrade_BoxRow : Upgrade_BaseRow;
