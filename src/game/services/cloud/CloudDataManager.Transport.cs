/*
 * Moves text to and from the saved-game service through callbacks. A save opens the slot and
 * commits the text; a load opens it, reads it and hands the text to the caller's action. Results
 * are reported through shared fields, not return values: the two counters for saves, isProcessing
 * for loads, and Cloud_Error for both. Without a sign-in, either call only starts the login.
 */
using System.Text;

namespace Tallowspire.Game.Services;

public sealed partial class CloudDataManager
{
    /// <summary>
    /// Every save that starts adds one here, and its end adds one to Cloud_End, whether it worked
    /// or not. At 2 and 1 a save is still running; at 2 and 2 none is.
    /// </summary>
    private int Cloud_Start;
    private int Cloud_End;
    /// <summary>
    /// Nothing here clears it; Transfer does so before each new attempt.
    /// </summary>
    private bool Cloud_Error;
    private bool No_More_Data;

    public static bool isAuthenticated => GPGSManager.instance.Is_login();

    /// <summary>A load is running.</summary>
    public bool isProcessing { get; private set; }

    /// <summary>The text being saved, or the one last read.</summary>
    public string loadedData { get; private set; } = "";

    private static ISavedGames SavedGames => PlatformServices.Current.SavedGames;

    public static byte[] StringToBytes(string text) => Encoding.UTF8.GetBytes(text);

    public static string BytesToString(byte[] bytes) => Encoding.UTF8.GetString(bytes);

    public void Save_Cloud(string key, string dataToSave)
    {
        if (!isAuthenticated)
        {
            GPGSManager.instance.StartLogin();
            return;
        }

        Cloud_Start++;
        // Must be set before Open, because OnFileOpenToSave commits whatever this property holds
        // by then.
        loadedData = dataToSave;
        SavedGames.Open(key, OnFileOpenToSave);
    }

    public void Load_Cloud(string key, Action<string> afterLoadAction)
    {
        if (isAuthenticated)
        {
            StartRoutine(LoadFromCloudRoutin(key, afterLoadAction));
        }
        else
        {
            GPGSManager.instance.StartLogin();
        }
    }

    private void OnFileOpenToSave(SavedGameStatus status, SaveSlot metadata)
    {
        if (status == SavedGameStatus.Success)
        {
            SavedGames.Commit(metadata, StringToBytes(loadedData), OnGameSave);
        }
        else
        {
            Cloud_Error = true;
            // No commit follows a failed open, so the save is counted as ended here.
            Cloud_End++;
        }
    }

    private void OnGameSave(SavedGameStatus status, SaveSlot metadata)
    {
        if (status != SavedGameStatus.Success)
        {
            Fail("Error Saving", status);
        }

        Cloud_End++;
    }

    private IEnumerator<Wait> LoadFromCloudRoutin(string key, Action<string> loadAction)
    {
        // Set before Open, as the callbacks clear it and the wait below ends on that.
        isProcessing = true;
        Log.Info("Loading game progress from the cloud.");
        SavedGames.Open(key, OnFileOpenToLoad);
        yield return Wait.While(() => isProcessing);
        // Runs after a failed load too, with the text left from before, so the caller must check
        // Cloud_Error.
        loadAction(loadedData);
    }

    private void OnFileOpenToLoad(SavedGameStatus status, SaveSlot metadata)
    {
        if (status == SavedGameStatus.Success)
        {
            SavedGames.Read(metadata, OnGameLoad);
        }
        else
        {
            Fail("Error opening Saved Game", status);
            // No read follows a failed open; without this the routine would wait forever.
            isProcessing = false;
        }
    }

    private void OnGameLoad(SavedGameStatus status, byte[]? bytes)
    {
        if (status == SavedGameStatus.Success)
        {
            ProcessCloudData(bytes);
        }
        else
        {
            Fail("Error Saving", status);
        }

        isProcessing = false;
    }

    private void ProcessCloudData(byte[]? bytes)
    {
        if (bytes is null or [])
        {
            Log.Info(bytes is null ? "No Data saved to the cloud" : "Empty_Data");
            // An empty slot is not an error. loadedData keeps its earlier text, and this flag
            // tells the caller not to use it.
            No_More_Data = true;
            return;
        }

        loadedData = BytesToString(bytes);
        Log.Info(loadedData);
    }

    private void Fail(string what, SavedGameStatus status)
    {
        Log.Warning($"{what}{status}");
        Cloud_Error = true;
    }
}
