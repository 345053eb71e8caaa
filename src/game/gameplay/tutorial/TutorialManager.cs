namespace Tallowspire.Game.Gameplay.Tutorial;

/// <summary>Starts each tutorial once, leads through its chain of steps, and lets the player skip it.</summary>
public sealed partial class TutorialManager : Singleton<TutorialManager>
{
    private const string MissionName = "MISSION";

    private bool isMissionTuto;

    /// <summary>The first steps of the chains, at the places that <see cref="FirstStepOf"/> gives.</summary>
    public required IReadOnlyList<TutoPopup?> TutoPopupList { get; init; }

    /// <summary>Asks whether to skip.</summary>
    public required SceneObject SkipPopup { get; init; }

    /// <summary>The step that is shown.</summary>
    public TutoPopup? IngTuto { get; private set; }

    /// <summary>A chain is running. It counts as paused while it waits for the new-car popup to be closed.</summary>
    public bool IsTutoIng { get; private set; }

    public TUTOSTATE IngTutoType { get; private set; } = TUTOSTATE.MAX;

    /// <summary>The race stands still until the player presses what the step asks for.</summary>
    public bool IsRacingStop { get; set; }

    /// <summary>Only one cell of the board can be picked up.</summary>
    public bool TutoMerge { get; private set; }

    private static PopupManager Popups => PopupManager.instance;
    private static User_PlayerInfo Player => UserData.instance.PlayerInfo;

    /// <summary>Where a chain starts in the list. One that is not basic begins with its popup already open.</summary>
    public static int FirstStepOf(TUTOSTATE state, bool isBasic) => state switch
    {
        TUTOSTATE.MERGE => 0,
        TUTOSTATE.RACING => 2,
        TUTOSTATE.SPEEDUP => isBasic ? 3 : 6,
        TUTOSTATE.UPGRADE => isBasic ? 4 : 7,
        TUTOSTATE.AUTOPLAY => isBasic ? 5 : 8,
        TUTOSTATE.FACTORY => 9,
        _ => throw new ArgumentOutOfRangeException(nameof(state)),
    };

    /// <summary>Starts a tutorial that is still needed, in the lobby only. It counts as done from then on.</summary>
    public void InitTutoStart(TUTOSTATE state, bool isBasic)
    {
        if (!Player.GetTutoNeed(state) || !GameManager.instance.IsLobbyScene)
        {
            return;
        }

        // A step of an earlier chain would stay on the screen for good, with nothing left to advance it.
        if (IngTutoType != TUTOSTATE.MAX)
        {
            TutoEnd();
        }

        (IngTutoType, IsTutoIng) = (state, true);
        Player.SetTutoNeed(state);
        var firstStep = TutoPopupList[FirstStepOf(state, isBasic)]!;
        if (state == TUTOSTATE.FACTORY)
        {
            waiting = StartRoutine(OpenFactoryChain(firstStep));
        }
        else
        {
            firstStep.InitTuto();
        }

        Report("Start", state.ToString());
    }

    public void SetIngTuto(TutoPopup tuto) => (IngTuto, IsTutoIng) = (tuto, true);

    /// <summary>The player has done what the step asks.</summary>
    public void Next() => IngTuto?.ButtonNext();

    /// <summary>Asks whether to skip, or takes the question back.</summary>
    public void Skip() => SkipPopup.SetActive(!SkipPopup.IsActive);

    public void SkipPopupClose() => SkipPopup.SetActive(false);

    public void SkipPopupOk()
    {
        Report("Skip", IngTutoType.ToString());
        TutoEnd();
        Popups.UICancel();
    }

    /// <summary>Takes the chain off the screen, wherever it stands, and releases all that it holds.</summary>
    public void TutoEnd()
    {
        if (IngTutoType == TUTOSTATE.FACTORY)
        {
            LobbyUI.instance.UpdateFactoryUI();
        }

        StopAllRoutines();
        SkipPopupClose();
        IngTuto?.Owner.SetActive(false);
        (IngTuto, IngTutoType) = (null, TUTOSTATE.MAX);
        isMissionTuto = IsTutoIng = IsRacingStop = TutoMerge = false;
        UIManager.instance.SetTopUIOrder(true);
        Popups.IsPossibleBackKey = true;
    }

    internal void Complete()
    {
        Report("End", isMissionTuto ? MissionName : IngTutoType.ToString());
        TutoEnd();
    }

    private static void Report(string moment, string tutorial) =>
        FireBaseManager.instance.StartLog($"{moment}_Tuto_{tutorial}");

    private static IEnumerator<Wait> OpenFactoryChain(TutoPopup firstStep)
    {
        yield return Wait.While(static () => Popups.MergePopup_.IsOpen);
        firstStep.InitTuto();
        LobbyUI.instance.UpdateFactoryUI();
    }
}
