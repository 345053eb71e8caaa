namespace Tallowspire.Platform;

/// <summary>The signed-in player's saved games in the cloud.</summary>
public interface ISavedGames
{
    /// <summary>
    /// Opens a saved game from the cache or the network. Of conflicting versions the one played longest is kept.
    /// </summary>
    void Open(string name, Action<SavedGameStatus, SaveSlot> done);

    /// <summary>A saved game that was never written reads as empty.</summary>
    void Read(SaveSlot game, Action<SavedGameStatus, byte[]?> done);

    void Commit(SaveSlot game, byte[] content, Action<SavedGameStatus, SaveSlot> done);
}

public enum SavedGameStatus
{
    Success,
    AuthenticationError,
    InternalError,
}

public sealed record SaveSlot(string Name);
