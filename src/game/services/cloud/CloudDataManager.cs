/*
 * Runs the player's save and load requests from the sign-in check to the closing message. Transfer
 * locks the back key, opens the loading popup and starts one of two routines, which wait on the
 * fields that the transport callbacks set. A save always ends in Finish. A load ends there only
 * when it is empty or failed; otherwise Read_CloudData rebuilds the game state and reloads the
 * lobby.
 */
namespace Tallowspire.Game.Services;

/// <summary>Saves the player's whole state to the cloud and restores it, when the player asks.</summary>
public sealed partial class CloudDataManager : Singleton<CloudDataManager>
{
    private const string SavedGameName = "UserData";
    private const float SaveFadeSeconds = 0.3f;
    private const float LoadFadeSeconds = 0.4f;

    private bool Load_Complete;
    private bool All_Data_Load;
    private string All_Data = "";

    public static string Creat_CloudData() => UserData.instance.GetCloudData();

    /// <summary>Restores a snapshot and reloads the lobby. False for a damaged one, which changes nothing.</summary>
    public static bool Read_CloudData(string text)
    {
        if (!UserData.instance.SetCloudDate(text))
        {
            return false;
        }

        // The user data is set up first, since the sound settings below are read from it.
        UserData.instance.Init_UserData();
        SoundManager.instance.Set_BGM(UserData.instance.PlayerInfo.IsBGM);
        SoundManager.instance.Set_EffectSound(UserData.instance.PlayerInfo.IsSE);
        TimeManager.instance.LoadAutoPlay();

        // The popups outlive the reload, and the options would go on showing the old player.
        PopupManager.instance.CloseAllPopup();
        UIManager.instance.Init();
        LobbyUI.instance.Init();
        PopupManager.instance.IsPossibleBackKey = true;
        GameManager.instance.Scene_Change(GameManager.LobbyScene, isIntro: false);
        return true;
    }

    public void Save_UserData() => Transfer(Col_SaveDelay, Save_UserData);

    public void Load_UserData() => Transfer(Col_Load_Delay, Load_UserData);

    private static void Finish(TextId message, float fadeSeconds)
    {
        message.Toast();
        LoadingPopup.instance.End_Loading(fadeSeconds);
        PopupManager.instance.IsPossibleBackKey = true;
    }

    private void Transfer(Func<IEnumerator<Wait>> transfer, Action afterSignIn)
    {
        if (!isAuthenticated)
        {
            // The request itself is handed to the login as its follow-up action, so it can start
            // over once signed in.
            GPGSManager.instance.StartLogin(afterSignIn);
        }
        else if (!isProcessing)
        {
            PopupManager.instance.IsPossibleBackKey = false;
            LoadingPopup.instance.Init_Loading();
            // Cleared before the routine starts, or an earlier failure would end its wait at once.
            Cloud_Error = false;
            StartRoutine(transfer());
        }
    }

    private IEnumerator<Wait> Col_SaveDelay()
    {
        Save_Cloud(SavedGameName, Creat_CloudData());
        // Save_Cloud has already raised Cloud_Start, so from 0 and 0 the counters stand at 1 and 0
        // until the save ends at 1 and 1.
        yield return Wait.Until(() => Cloud_Start == Cloud_End || Cloud_Error);
        Finish(Cloud_Error ? Texts.CloudSaveFailed : Texts.CloudSaved, SaveFadeSeconds);
    }

    private IEnumerator<Wait> Col_Load_Delay()
    {
        // These still hold the last load's result, and an old Load_Complete would end the wait too
        // early.
        No_More_Data = Load_Complete = All_Data_Load = false;
        Load_Cloud(SavedGameName, Set_All_Data);
        // An error may end the wait before Set_All_Data has run, so All_Data can still be from an
        // earlier load.
        yield return Wait.Until(() => Load_Complete || Cloud_Error);

        // Only a load without an error can be called empty. The next branch tests Cloud_Error
        // first, so Read_CloudData never gets old text after a failure. On success neither message
        // shows, and Read_CloudData frees the back key itself.
        if (!Cloud_Error && !All_Data_Load)
        {
            Finish(Texts.CloudEmpty, LoadFadeSeconds);
        }
        else if (Cloud_Error || !Read_CloudData(All_Data))
        {
            Finish(Texts.CloudLoadFailed, LoadFadeSeconds);
        }
    }

    private void Set_All_Data(string text)
    {
        // No_More_Data is needed beside the text test, because after an empty slot the text passed
        // in may be an older one.
        All_Data_Load = text != "" && !No_More_Data;
        if (All_Data_Load)
        {
            All_Data = text;
        }
        else
        {
            Log.Info("Update_Data_Null");
        }

        // Set last and in both cases, because Col_Load_Delay reads the other results as soon as it
        // sees this.
        Load_Complete = true;
    }
}
