namespace Tallowspire.Game.Data;

/// <summary>Names a row of the string table.</summary>
public readonly record struct TextId(int Id);
