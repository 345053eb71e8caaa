/*
 * Follows the game from the intro to the lobby and through a reload of the lobby. The tests
 * advance the host frame by frame or until a condition holds, since loading is spread over many
 * frames.
 */
namespace Tallowspire.Tests.Journeys;

public sealed class StartUpJourneys
{
    [Fact]
    public void TheIntroCoversTheGameUntilItsGaugeIsFull()
    {
        using var game = new TestGame(new SavedGame { Level = 4, Gold = 12_345, Cash = 1_500 });
        game.RunUntil(() => game.Shows("Intro"));
        var intro = game.Find("Intro").Get<Intro>()!;
        List<string> readings = [];
        while (intro.IsRunning)
        {
            // Back is pressed in each frame and must not dismiss the intro.
            game.Host.Back();
            game.Host.Tick();
            readings.Add(intro.textPercent.Text);
            // The tick may have just ended the intro, so the hit test counts only while it is
            // still running.
            Assert.True(!intro.IsRunning || Raycaster.Hit(new Vector2(611, 1234)) == intro.Owner);
        }

        // The most frequent reading is 12%, so that is where the gauge stays longest.
        Assert.Equal("12%", readings.CountBy(text => text).MaxBy(pair => pair.Value).Key);
        Assert.Equal(("100%", 543f), (readings[^1], intro.Fill.Size.X));
        game.WaitForLobby();
        Assert.Equal(0, game.Popups.Get_UI_Count());
        Assert.Empty(new[] { "4", "Guest", "12,345", "1,500" }.Except(game.ShownTexts));
        Assert.True(game.CanPress(game.Find("Lobby/Buy")));
    }

    [Fact]
    public void ASlowStartKeepsTheOfflineEarnings()
    {
        using var game = TestGame.InLobby(new SavedGame { Board = [3], OnTrack = [0] });
        game.Host.Restart(away: TimeSpan.FromMinutes(30));
        game.RunUntil(() => game.Shows("Intro"));
        var intro = game.Find("Intro").Get<Intro>()!;
        game.RunUntil(() => intro.percent > 0.5f);

        // The start stalls for two minutes before it loads the lobby.
        intro.StopAllRoutines();
        game.Run(130);
        // Stopping the routines also stopped the step that loads the lobby, so it is called by
        // hand.
        intro.cbReturn();
        game.RunUntil(static () => GameManager.instance.CheckSceneLoadingDone);
        Assert.True(game.Popups._OfflinePopup.IsOpen);

        game.Run(125);
        // After 125 seconds of play at most 61 count as offline, so the stored time is renewed
        // while the game runs.
        Assert.InRange(game.Data.Other.Get_OfflineTime().TotalSeconds, 0, 61);
    }

    [Fact]
    public void ReloadingTheLobbyHidesBehindTheOverlayAndDoublesNoCar()
    {
        using var game = TestGame.InLobby(new SavedGame { Board = [3, 2], OnTrack = [0, 1] });
        GameManager.instance.Scene_Change(GameManager.LobbyScene);
        Assert.False(game.CanPress(game.Find("Lobby/Buy")));
        game.WaitForLobby();
        Assert.True(game.CanPress(game.Find("Lobby/Buy")));
        // Two cars were on the track before the reload; a leftover from the old scene would make
        // the count higher.
        Assert.Equal(2, Scenes.FindAll<TrackCar>().Count());
        Assert.Equal("2 / 2", game.Lobby.text_TrackNum.Text);
    }
}
