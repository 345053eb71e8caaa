namespace Tallowspire.Game.Gameplay.Lobby.Board;

public sealed partial class SlotManager
{
    private const float IdleSecondsBeforeHint = 5;

    /// <summary>The cells of each level, in board order, as of the last search for a move.</summary>
    private readonly Dictionary<int, List<Slot>> NumSortingDictionary = [];

    private Slot? AutoStartSlot;
    private Slot? AutoEndSlot;
    private Routine? move;
    private float noEventTime;

    /// <summary>The finger is showing a hint or making a move.</summary>
    public bool isAutoMouseControll => move is { IsDone: false };

    private static bool IsLobbyReady => GameManager.instance.IsLobbyReady;

    private bool IsAvailable =>
        IsLobbyReady && isNormal && PopupManager.instance.IsScreenClear && !TutorialManager.instance.IsTutoIng;

    public void ResetNoEventTime() => noEventTime = 0;

    public void InitNumSorting()
    {
        for (var level = 1; level <= lastIndex; level++)
        {
            NumSortingDictionary.TryAdd(level, []);
        }
    }

    /// <summary>Shows the best next move: a merge, else a purchase, else a car for the track.</summary>
    public void GuideFeedBack()
    {
        if (!IsFingerFree())
        {
            return;
        }

        if (Is_TouchStart)
        {
            ResetNoEventTime();
        }
        else if (FindPair())
        {
            move = StartRoutine(corAutoClickMove(false));
        }
        else if (CanBuyCar())
        {
            move = StartRoutine(corAutoBuyCar(false));
        }
        else
        {
            CheckAutoTrackMove(false);
        }
    }

    /// <summary>Makes the best next move: the lowest merge, else the best car for the track. It never buys.</summary>
    public void AutoPlay()
    {
        if (!GameManager.instance.IsIntroEnd || !IsFingerFree())
        {
            return;
        }

        if (FindPair())
        {
            move = StartRoutine(corAutoClickMove(true));
        }
        else
        {
            CheckAutoTrackMove(true);
        }
    }

    /// <summary>Starts a move of the best car that is not yet on the track, if there is one and it has room.</summary>
    public bool CheckAutoTrackMove(bool isAuto)
    {
        if (TrackManager.Existing?.Check_Possible_AddCar() == false)
        {
            return false;
        }

        for (var level = NumSortingDictionary.Count; level > 0; level--)
        {
            if (NumSortingDictionary[level].Find(static cell => !cell.Is_Track) is { } parked)
            {
                move = StartRoutine(corAutoTrackMove(parked, isAuto));
                return true;
            }
        }

        return false;
    }

    protected override void OnDisable()
    {
        CancelMove();
        LetGo();
    }

    private void UpdateFinger()
    {
        if (!IsLobbyReady)
        {
            CancelMove();
        }
        else if (GameManager.instance.IsAutoPlay)
        {
            AutoPlay();
        }
        else if (noEventTime > IdleSecondsBeforeHint)
        {
            GuideFeedBack();
        }

        noEventTime += Time.Delta;
    }

    /// <summary>Tells whether a new move may start, and cancels the running one when the board is covered.</summary>
    private bool IsFingerFree()
    {
        if (IsAvailable)
        {
            return !isAutoMouseControll;
        }

        CancelMove();
        return false;
    }

    private bool CanBuyCar() =>
        Player.Money >= Player.GetBuyCarPrice(LobbyUI.instance.buyCarData.id) && Check_Possible_Add(1);

    /// <summary>Sorts the cells by level and chooses the first two of the lowest level that has two.</summary>
    private bool FindPair()
    {
        foreach (var sameLevel in NumSortingDictionary.Values)
        {
            sameLevel.Clear();
        }

        foreach (var cell in cells)
        {
            NumSortingDictionary.GetValueOrDefault(cell.Number)?.Add(cell);
        }

        for (var level = 1; level < NumSortingDictionary.Count; level++)
        {
            if (NumSortingDictionary[level] is [var start, var end, ..])
            {
                (AutoStartSlot, AutoEndSlot) = (start, end);
                return true;
            }
        }

        return false;
    }
}
