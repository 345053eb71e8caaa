namespace Tallowspire.Game.Data.Player;

/// <summary>One part of the saved state, with its own record, preference keys and snapshot entry.</summary>
public abstract class User_Base
{
    /// <summary>Rebuilds the record from the store. An absent or damaged value takes its default.</summary>
    public abstract void Init_Data();

    /// <summary>Writes the record to the store.</summary>
    public abstract void Save_Data();

    /// <summary>The part's snapshot entry.</summary>
    public abstract string GetData();

    /// <summary>Replaces the record with a snapshot entry and stores it.</summary>
    public void SetData(string data) => PrepareRestore(data)();

    /// <summary>Checks a snapshot entry, changing nothing, and returns the action that applies it.</summary>
    /// <exception cref="System.Text.Json.JsonException">The entry is damaged.</exception>
    internal Action PrepareRestore(string data) => ParseEntry(data) + Save_Data;

    /// <summary>Parses and checks an entry, and returns the action that makes it the record.</summary>
    private protected abstract Action ParseEntry(string data);
}
