namespace Tallowspire.Platform;

/// <summary>Keeps each saved game in a file of its own.</summary>
internal sealed class LocalSavedGames(PlatformServices platform) : ISavedGames
{
    public void Open(string name, Action<SavedGameStatus, SaveSlot> done)
    {
        var status = Attempt(PlatformFault.SavedGameOpen, static () => true);
        Answer.Later(() => done(status, new SaveSlot(name)));
    }

    public void Read(SaveSlot game, Action<SavedGameStatus, byte[]?> done)
    {
        byte[]? content = null;
        var status = Attempt(PlatformFault.SavedGameRead, () => (content = FileOf(game).Read()) is not null);
        Answer.Later(() => done(status, content));
    }

    public void Commit(SaveSlot game, byte[] content, Action<SavedGameStatus, SaveSlot> done)
    {
        var status = Attempt(PlatformFault.SavedGameWrite, () => FileOf(game).Write(content));
        Answer.Later(() => done(status, game));
    }

    private static DataFile FileOf(SaveSlot game) => new($"{game.Name}.save");

    private SavedGameStatus Attempt(PlatformFault fault, Func<bool> work) =>
        platform.GameService.User is null ? SavedGameStatus.AuthenticationError
        : !platform.Fails(fault) && work() ? SavedGameStatus.Success
        : SavedGameStatus.InternalError;
}
