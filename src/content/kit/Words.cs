namespace Tallowspire.Content;

/// <summary>A fixed text: a row of the string table, or signs such as "x2" that read alike everywhere.</summary>
public readonly record struct Words(TextId? Id, string Signs)
{
    public static implicit operator Words(TextId id) => new(id, "");

    public static implicit operator Words(string signs) => new(null, signs);
}
