/*
 * Plays the lobby through a simulated game: a saved board is loaded, time is run forward, and the
 * finger, the cells and the cars on the track are compared with what the move should give. Tests
 * about auto-play start from AutoPlaying, which hands out play time once the lobby is up; the hint
 * test gives none. Those that disturb a move wait for img_AutoFollow to run, because before that
 * there is no move under way to disturb. State is read through the SlotManager singleton, so it
 * belongs to the running game.
 */
namespace Tallowspire.Tests.Journeys;

/// <summary>The idle hint and auto-play.</summary>
public sealed class FingerJourneys
{
    private const int RareBox = (int)BOX_TYPE.Rare;

    /// <summary>Far enough on that no merge here brings a new car or a new level.</summary>
    private static readonly SavedGame Veteran = new() { Level = 8, BestCar = 10, Gold = 0 };

    private static SlotManager Board => SlotManager.Instance;

    /// <summary>
    /// A lazy query in the order of List_Slot, so it shows the track at the moment of the
    /// assertion, and expected indexes must be listed in that order.
    /// </summary>
    private static IEnumerable<int> CellsOnTrack =>
        Board.List_Slot.Where(cell => cell.Is_Track).Select(cell => cell.Index);

    /// <summary>
    /// In the first row the pair of 1s in cells 1 and 3 wins over the pair of 3s. In the second
    /// nothing matches, so the 3 in cell 1 goes to the track. In the third there is gold to spend,
    /// and the finger stays on the buy button.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3, 1, 3, 1 }, 0, 1, 3)]
    [InlineData(new[] { 1, 3, 2 }, 0, 1, null)]
    [InlineData(new[] { 1, 3, 2 }, 1000, null, null)]
    public void AfterFiveIdleSecondsTheFingerShowsTheBestMove(int[] board, int gold, int? from, int? to)
    {
        using var game = TestGame.InLobby(new SavedGame { Board = board, Gold = (ulong)gold });
        var start = from is { } first ? game.Cell(first) : LobbyUI.instance.text_Buy_car.Widget;
        var end = to is { } second ? game.Cell(second) : from is null ? start : game.TrackArea;
        game.Host.Click(game.Cell(5).ScreenCenter());

        game.Run(4.9f);
        Assert.Equal(0, Board.imgAutoFinger.Alpha);

        game.Run(0.3f);
        Assert.InRange(Vector3.Distance(start.Position, Board.imgAutoFinger.Owner.Position), 0, 0.01f);

        game.Run(0.8f);
        Assert.InRange(Vector3.Distance(end.Position, Board.imgAutoFinger.Owner.Position), 0, 0.01f);

        // The hint only points: three seconds later the board and the track are unchanged.
        game.Run(3);
        Assert.Equal(board, game.Board[..board.Length]);
        Assert.Empty(CellsOnTrack);
    }

    [Fact]
    public void AutoPlayMergesFromTheLowestPairAndThenFillsTheTrackWithTheBest()
    {
        using var game = AutoPlaying(Veteran with { Board = [3, 1, 2, 1, 3, 10, 10, 5, 6] });

        game.RunUntil(() => game.Board[1] == 0);
        Assert.Equal([3, 0, 2, 2, 3], game.Board[..5]);

        // The 2s in cells 2 and 3 give a 3 in cell 3, and the 3 from cell 0 makes that a 4. The
        // 10s stay apart. The track then takes 4, 10, 10, 5 and 6, leaving out the 3 in cell 4.
        game.Run(10);
        Assert.Equal([0, 0, 0, 4, 3, 10, 10, 5, 6], game.Board[..9]);
        Assert.Equal([3, 5, 6, 7, 8], CellsOnTrack);
    }

    [Theory]
    [InlineData(new[] { 1, 1 }, true)]
    [InlineData(new[] { 1, 1 }, false)]
    [InlineData(new[] { 1, 0 }, true)]
    [InlineData(new[] { 1, 0 }, false)]
    public void ACancelledMoveLeavesItsCellAsItWas(int[] board, bool timeRunsOut)
    {
        using var game = TestGame.InLobby(Veteran with { Board = board });
        game.Run(5);
        game.RunUntil(() => !Board.isAutoMouseControll);
        TimeManager.instance.InitAutoPlayTime(60);
        game.RunUntil(() => Board.img_AutoFollow.IsRunning);

        // Auto-play ends either before the tab change or after it, so the move is broken off once
        // by each cause.
        GameManager.instance.IsAutoPlay = !timeRunsOut;
        game.Press("RareTab");
        GameManager.instance.IsAutoPlay = false;
        game.Press("CarsTab");

        Assert.False(Board.img_AutoFollow.IsRunning);
        Assert.Equal(Color.White, Board.List_Slot[0].img_Car.Color);
        Assert.Empty(CellsOnTrack);
        // Cell 0 must still hold a car that can be picked up; an empty or locked cell would fail
        // here.
        game.Drag(game.Cell(0), game.Cell(2));
        Assert.Equal([0, board[1], 1], game.Board[..3]);
    }

    [Fact]
    public void ATrackThatFillsUpMeanwhileTakesNoFurtherCar()
    {
        using var game = AutoPlaying(new SavedGame { Board = [3, 2, 1], OnTrack = [2] });
        game.RunUntil(() => Board.img_AutoFollow.IsRunning);

        // The finger is carrying the 3 from cell 0 while the player puts the 2 on the track and
        // takes the last place.
        game.Drag(game.Cell(1), game.TrackArea);

        Assert.Equal([1, 2], CellsOnTrack);
        Assert.Equal(Color.White, Board.List_Slot[0].img_Car.Color);
    }

    /// <summary>The first two cells change while the finger is on its way from the first.</summary>
    [Theory]
    [InlineData(new[] { 1, 0 }, new[] { RareBox, 0 })]
    [InlineData(new[] { 1, 1 }, new[] { 0, 0 })]
    [InlineData(new[] { 1, 1 }, new[] { RareBox, 1 })]
    [InlineData(new[] { 1, 1 }, new[] { 1, RareBox })]
    [InlineData(new[] { 1, 1 }, new[] { 10, 10 })]
    public void AMoveThatNoLongerFitsChangesNothing(int[] board, int[] changed)
    {
        using var game = AutoPlaying(Veteran with { Board = board });
        game.RunUntil(() => Board.img_AutoFollow.IsRunning);

        // Both cells change in mid-move: to a box, to nothing, or to two 10s, which are equal yet
        // do not merge.
        Board.List_Slot[0].Set_Slot(changed[0], true);
        Board.List_Slot[1].Set_Slot(changed[1], true);
        game.RunUntil(() => !Board.img_AutoFollow.IsRunning);

        Assert.Equal(changed, game.Board[..2]);
        Assert.Empty(CellsOnTrack);
    }

    [Fact]
    public void AutoPlayWaitsWhileTheLobbyLoads()
    {
        using var game = AutoPlaying(Veteran with { Board = [4] });
        game.RunUntil(() => Board.img_AutoFollow.IsRunning);
        // Checked on each tick from here on, so even a brief grab of the finger during loading
        // fails the test.
        game.Host.Ticked += () => Assert.True(GameManager.instance.CheckSceneLoadingDone || !Board.isAutoMouseControll);

        GameManager.instance.Scene_Change(GameManager.LobbyScene);
        game.WaitForLobby();
        game.Run(1);

        Assert.Single(Scenes.FindAll<TrackCar>());
        Assert.Equal([0], CellsOnTrack);
    }

    private static TestGame AutoPlaying(SavedGame save)
    {
        var game = TestGame.InLobby(save);
        TimeManager.instance.InitAutoPlayTime(60);
        return game;
    }
}
