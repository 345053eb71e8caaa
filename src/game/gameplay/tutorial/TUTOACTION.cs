namespace Tallowspire.Game.Gameplay.Tutorial;

/// <summary>What a step of a tutorial waits for before it goes on by itself.</summary>
public enum TUTOACTION
{
    /// <summary>Nothing: the step's button or a screen advances it.</summary>
    NULL,
    CarBuyWait,
    CarMergeWait,
    NewPopupCloseWait,
    CarTrackinWait,

    /// <summary>Nothing either, but it blocks the back key and makes the chain count as the mission's.</summary>
    MissionZoom,
    RacingPopupWait,
    RacingFindWait,
    CarSelectWait,
    RacingButtonWait,
    StartRacngWait,
    StartBoostEndWait,
    RacingResultWait,
    BoostButtonWait,
    UpgradeButtonWait,
    AutoPopupWait,
    AutoPlayStart,
    StartObstacleWait,
}
