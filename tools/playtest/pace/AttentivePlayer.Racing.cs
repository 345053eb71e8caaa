namespace Tallowspire.Playtest.Pace;

public sealed partial class AttentivePlayer
{
    /// <summary>How long the player watches a lobby with nothing to do before going racing.</summary>
    private const float PatienceSeconds = 30;

    /// <summary>The time between two decisions at the wheel.</summary>
    private const float ReactionSeconds = 0.25f;

    private bool LookForRace() =>
        Diary.Lull > PatienceSeconds && !game.Lobby.RacingLock.IsActive && Press("Lobby/Race");

    /// <summary>Takes the car that the game suggests, and goes home after one race with what it won.</summary>
    private bool GoThroughRaceMenus()
    {
        if (Popups._RacingLobbyPopup is { IsOpen: true } lobby)
        {
            _ = lobby.is_Find
                || Press("Notice/No")
                || (lobby.objEnable.IsActive && Press("RaceLobby/Claim"))
                || Press(GameManager.instance.IsLobbyScene ? "RaceLobby/Search" : "RaceLobby/Leave");
            return true;
        }

        if (Popups._RacingLeaydyPopup.IsOpen)
        {
            Press("Ready/Start");
            return true;
        }

        return Popups._RacingResultPopup.IsOpen && Press("Result/Continue");
    }

    private void Drive()
    {
        game.Steer(driving);
        game.Run(ReactionSeconds);
    }
}
