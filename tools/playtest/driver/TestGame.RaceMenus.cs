namespace Tallowspire.Playtest.Driver;

public sealed partial class TestGame
{
    /// <summary>Goes from the lobby, or from the race lobby, through the menus to a race's intro.</summary>
    public void EnterRace()
    {
        FindRival();
        StartChosenCar();
    }

    /// <summary>Goes from the lobby, or from the race lobby, as far as the choice of car.</summary>
    public void FindRival()
    {
        if (!Popups._RacingLobbyPopup.IsOpen)
        {
            Press("Lobby/Race");
        }

        Press("RaceLobby/Search");
        RunUntil(() => Popups._RacingLeaydyPopup.IsOpen && !Popups._RacingLeaydyPopup.obj_Page1.IsActive);
    }

    public void StartChosenCar()
    {
        Press("Ready/Start");
        WaitForRace();
    }

    public void WaitForRace() => RunUntil(() =>
        !Popups._RacingLeaydyPopup.IsOpen && GameManager.instance is { IsRacing: true, CheckSceneLoadingDone: true });

    /// <summary>Takes the plain rewards and gets past any ad or question, which leaves the race lobby open.</summary>
    public void TakeRaceRewards()
    {
        Press("Result/Continue");
        if (IsAdShowing)
        {
            WatchAd();
        }

        if (Popups._NoticePopup.IsOpen)
        {
            Press("Notice/No");
        }
    }

    /// <summary>Goes from the race lobby after a result to the lobby, where the track's earnings may wait.</summary>
    public void LeaveRaces()
    {
        Press("RaceLobby/Leave");
        WaitForLobby();
    }

    /// <summary>Races once from the lobby, and comes back with the rewards and the track's earnings.</summary>
    public void RaceAndReturn(Driving driving)
    {
        EnterRace();
        DriveToResult(driving);
        TakeRaceRewards();
        LeaveRaces();
        if (Popups._OfflineRacingPopup.IsOpen)
        {
            Press("RaceEarnings/Claim");
        }
    }
}
