/*
 * Gives callers one method per popup, which mostly just passes the arguments to that popup's Init.
 * A few first check the scene or the race and silently do nothing when the moment is wrong.
 * Level-ups go through a queue instead, which a single routine empties.
 */
namespace Tallowspire.Game.Screens;

public sealed partial class PopupManager
{
    /// <summary>
    /// A count above zero also means that the routine showing them is already at work.
    /// </summary>
    private readonly Queue<(PlayerRow Row, bool IsSlotAdd)> pendingLevelUps = new();

    public void Show_NoticePopup(string msg, Action? yes, Action? no = null, bool Is_Main = false) =>
        _NoticePopup.Init(msg, yes, no);

    public void Show_ToastPopup(string msg, Action? act = null) => _ToastPopup.Init(msg, act);

    public void Show_CrossPopup(bool isGameQuit) => _CrossPopup.Init(isGameQuit);

    public void Show_PausePopup() => _PausePopup.Init(null);

    /// <summary>Level-ups show one by one, and each waits for the new-car popup to close.</summary>
    public void Show_LevelupPopup(PlayerRow row, bool isSlotAdd)
    {
        pendingLevelUps.Enqueue((row, isSlotAdd));
        // Only the entry that finds the queue empty starts the routine. With two level-ups in a
        // row, the second merely joins the queue and is shown after the first closes.
        if (pendingLevelUps.Count == 1)
        {
            StartRoutine(CheckMergePopupOn());
        }
    }

    public void Show_CarInfoPopup(int id, bool is_rare, bool is_Book) => _CarInfoPopup.Init(id, is_rare, is_Book);

    public void Show_MissionPopup(MissionRow row) => _MissionPopup.Init(row);

    public void Show_AchievePopup() => _AchievePopup.Init();

    public void Show_BoostPopup() => _BoostPopup.Init();

    public void Show_UpgradePopup() => _UpgradePopup.Init();

    public void Show_CarBookPopup() => _CarBookPopup.Init();

    public void Show_MergePopup(int id, bool Is_Rare) => _MergePopup.Init(id, Is_Rare);

    public void Show_MergeUpgradePopup(int id) => _MergeUpgradePopup.Init(id);

    public void Show_ShopPopup()
    {
        if (GameManager.instance.IsLobbyScene)
        {
            _ShopPopup.Init();
        }
    }

    public void Show_OptionPopup()
    {
        // Any popup on the back-key stack keeps the options from opening.
        if (GameManager.instance.IsLobbyScene && Get_UI_Count() == 0)
        {
            _OptionPopup.Init();
        }
    }

    public void Show_OfflinePopup() => _OfflinePopup.Init();

    public void Show_RacingLobbyPopup(bool IsLobby) => _RacingLobbyPopup.Init(IsLobby);

    public void Show_RacingLeaydyPopup() => _RacingLeaydyPopup.Init();

    public void Show_RacingBackPopup(bool isShown) => _RacingBackPopup.SetActive(isShown);

    public void Show_RacingResultPopup()
    {
        // Also fails when there is no race, so a result is shown only for a running one.
        if (GameManager.Race is { IsOut: false, IsEnd: false })
        {
            // Otherwise the question would stay open with the result, and a yes could still give
            // up the race.
            CloseGiveUpQuestion();
            Show_RacingBackPopup(true);
            _RacingResultPopup.Init();
        }
    }

    public void Show_OfflineRacingPopup() => _OfflineRacingPopup.Update_Popup();

    public void Show_AutoPlayPopup() => _AutoPlayPopup.Init();

    public void Show_BuyCarPopup() => _BuyCarPopup.Init();

    public void Show_ShopGoPopup(string text, Action? act, bool isGold) => _ShopGoPopup.Init(text, act, isGold);

    public void Show_EventADPopup() => _EventADPopup.Init();

    /// <summary>
    /// The lobby passes BasicBuyCar, so on that path nothing is bought until the popup runs the
    /// action.
    /// </summary>
    public void Show_EventBuyCarPopup(Action act) => _EventBuyCarPopup.Init(act);

    public void Show_FactoryPopup() => _FactoryPopup.Init();

    public void Show_NoticeSlot(int id) => _NoticeSlotPopup.Init(id);

    private IEnumerator<Wait> CheckMergePopupOn()
    {
        while (pendingLevelUps.Count > 0)
        {
            // Waiting for the level-up popup as well keeps the next entry from replacing the one
            // on show.
            yield return Wait.While(() => _MergePopup.IsOpen || _LevelupPopup.IsOpen);
            // Dequeued only after the wait: the entry keeps the count above zero meanwhile, so no
            // second routine starts.
            var (row, isSlotAdd) = pendingLevelUps.Dequeue();
            _LevelupPopup.Init(row, isSlotAdd);
        }
    }
}
