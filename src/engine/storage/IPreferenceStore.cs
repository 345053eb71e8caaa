namespace Tallowspire.Engine.Storage;

/// <summary>
/// Where the preferences live between runs. A value is an <see cref="int"/> or a string; one of another kind that a
/// damaged file holds is loaded as it is.
/// </summary>
public interface IPreferenceStore
{
    IReadOnlyDictionary<string, object> Load();

    /// <summary>Stores all changes or none; a null value deletes its key.</summary>
    /// <exception cref="IOException">Nothing was stored.</exception>
    void Commit(IReadOnlyDictionary<string, object?> changes);
}
