namespace Tallowspire.Game.Data.Player;

/// <summary>A preference key: a member of a part's key enum, alone or followed by an index or a kind.</summary>
internal readonly record struct StoreKey(string Text)
{
    public static implicit operator StoreKey(Enum name) => new(name.ToString());

    public static implicit operator StoreKey((Enum Name, int Index) key) => new($"{key.Name}{key.Index}");

    public static implicit operator StoreKey((Enum Name, Enum Kind) key) => new($"{key.Name}{key.Kind}");
}
