namespace Tallowspire.Game.Services;

/// <summary>The pieces that both start-up screens are made of.</summary>
internal static class StartUp
{
    public const float SettleSeconds = 0.5f;

    public static Wait TablesLoaded => Wait.Until(static () => GameTableManager.instance.isLoaded());

    /// <summary>Loads the tables and the player, and starts sound, sign-in and analytics.</summary>
    public static IEnumerator<Wait> LoadPlayer()
    {
        GameTableManager.instance.initialize(null);
        GamePoolManager.instance.initialize();
        yield return TablesLoaded;

        UserData.instance.Init_UserData();
        SoundManager.instance.Init_SoundManager();
        GPGSManager.instance.Init();
        FireBaseManager.instance.Init();
    }

    /// <summary>Starts the store and, once analytics has been checked, the game itself.</summary>
    public static IEnumerator<Wait> OpenGame()
    {
        InAppManager.instance.InitService(null);
        yield return Wait.Until(static () => FireBaseManager.instance.IsFirebaseInit);
        yield return Wait.Seconds(SettleSeconds);

        GameManager.instance.Init_Game();
    }
}
