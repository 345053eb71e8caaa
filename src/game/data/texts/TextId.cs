namespace Tallowspire.Game.Data;

/// <summary>Names a row of the string table.</summary>
public readonly record struct TextId(int Id)
{
    /// <summary>The text in the current language. A missing row is logged and reads as empty.</summary>
    public string Text => GameTables.Strings.getRow(Id)?.Get_String() ?? "";

    /// <summary>The text with its placeholders filled.</summary>
    public string Format(params ReadOnlySpan<object?> values) => string.Format(Text, values);
}
