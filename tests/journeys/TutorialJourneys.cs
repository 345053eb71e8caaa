namespace Tallowspire.Tests.Journeys;

/// <summary>The tutorials, played by someone who only follows the hand.</summary>
public sealed class TutorialJourneys
{
    [Fact]
    public void Merge()
    {
        using var game = TestGame.InLobby(new SavedGame { NeedsTutorials = true });
        game.FinishTutorial();
        Assert.Equal(2, game.Board[0]);
        Assert.Equal(1, TrackManager.instance.Track_Race_num);
    }
}
