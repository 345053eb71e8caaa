namespace Tallowspire.Game.Gameplay.Developer;

/// <summary>Loads the save and the sounds for <see cref="Test_Racing"/>, as the intro does for the game.</summary>
public sealed class PlayerLoader : Component
{
    // Begun at creation, so that it resumes ahead of the game's own wait for the tables.
    protected override void OnCreate() => StartRoutine(Load());

    private static IEnumerator<Wait> Load()
    {
        yield return Wait.Until(static () => GameTableManager.instance.isLoaded());
        UserData.instance.Init_UserData();
        SoundManager.instance.Init_SoundManager();
    }
}
