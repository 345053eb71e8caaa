/*
 * Turns the action of a tutorial step into a wait that advances the chain by itself. A step calls
 * StartAction when it is shown; that sets the flags for the action and starts AdvanceAfter, which
 * sits on the condition from WaitOf and then calls Next, and the following step calls StartAction
 * again. One wait runs at a time, held in a field that TutorialManager's start of the factory
 * chain also uses.
 */
namespace Tallowspire.Game.Gameplay.Tutorial;

public sealed partial class TutorialManager
{
    private const int FirstCar = 1;
    private const int CarsForAMerge = 2;
    private const float CarSelectSeconds = 7;
    private const float ObstacleRadius = 15;

    private Routine? waiting;

    /// <summary>
    /// Null while there is no race, which the conditions below read as not yet met.
    /// </summary>
    private static RacingManager? Race => GameManager.instance.RacingControll;

    /// <summary>Begins a step's wait, in place of the wait of the step before.</summary>
    public void StartAction(TUTOACTION action)
    {
        waiting?.Stop();
        TutoMerge = action == TUTOACTION.CarMergeWait;
        // Only lowers the flag. SetIngTuto raises it before each step's action starts, so the
        // pause ends with the next step.
        IsTutoIng &= action != TUTOACTION.NewPopupCloseWait;
        if (action == TUTOACTION.MissionZoom)
        {
            // Makes Complete report the mission instead of the tutorial's type. This and the back
            // key stay so until TutoEnd.
            isMissionTuto = true;
            Report("Start", MissionName);
            Popups.IsPossibleBackKey = false;
        }
        else if (action != TUTOACTION.NULL)
        {
            waiting = StartRoutine(AdvanceAfter(action));
        }
    }

    /// <summary>Begins a wait in the next tick.</summary>
    public void TutoAction(TUTOACTION action) => World.Current.Post(() => StartAction(action));

    /// <summary>
    /// NULL and MissionZoom have no condition and would throw here; StartAction keeps them out. A
    /// new action needs an entry.
    /// </summary>
    private static Wait WaitOf(TUTOACTION action) => action switch
    {
        TUTOACTION.CarBuyWait => Wait.Until(() => Player.GetBuyCarCount(FirstCar) >= CarsForAMerge),
        TUTOACTION.CarMergeWait => Wait.Until(() => Player.HighstCar > FirstCar),
        TUTOACTION.NewPopupCloseWait => Wait.While(() => Popups.MergePopup_.IsOpen),
        TUTOACTION.CarTrackinWait => Wait.Until(() => TrackManager.Existing?.Track_Race_num > 0),
        TUTOACTION.RacingPopupWait => Wait.Until(() => Popups.RacingLobbyPopup_.IsOpen),
        TUTOACTION.RacingFindWait => Wait.Until(() => Popups.RacingLobbyPopup_.is_Find),
        TUTOACTION.CarSelectWait => Wait.Seconds(CarSelectSeconds),
        TUTOACTION.RacingButtonWait => Wait.While(() => UIManager.instance.obj_Lobby.IsActive),
        TUTOACTION.StartRacngWait => Wait.Until(() => Race is { IsStart: true }),
        TUTOACTION.StartBoostEndWait => Wait.Until(() => RacingUI.Existing is { obj_ButtonBoost.IsActive: true }),
        TUTOACTION.StartObstacleWait => Wait.Until(() => Race?.PlayerCar.GetIsNearObstacle(ObstacleRadius) == true),
        TUTOACTION.RacingResultWait => Wait.Until(() => Popups.RacingResultPopup_.IsOpen),
        TUTOACTION.BoostButtonWait => Wait.Until(() => Popups.BoostPopup_.IsOpen),
        TUTOACTION.UpgradeButtonWait => Wait.Until(() => Popups.UpgradePopup_.IsOpen),
        TUTOACTION.AutoPopupWait => Wait.Until(() => Popups.AutoPlayPopup_.IsOpen),
        TUTOACTION.AutoPlayStart => Wait.Until(() => GameManager.instance.IsAutoPlay),
        _ => throw new ArgumentOutOfRangeException(nameof(action)),
    };

    private IEnumerator<Wait> AdvanceAfter(TUTOACTION action)
    {
        yield return WaitOf(action);
        // Must come before Next: on the last step Next leads to TutoEnd, which clears this flag,
        // and setting it afterwards would leave the race standing still.
        IsRacingStop |=
            action is TUTOACTION.StartRacngWait or TUTOACTION.StartBoostEndWait or TUTOACTION.StartObstacleWait;
        Next();
    }
}
