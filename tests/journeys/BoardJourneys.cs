/*
 * Plays the board by drags, clicks and waiting, then reads the cells back through game.Board, in
 * several tests after a restart so that the saved state is what gets checked. In these arrays a
 * positive number below the box codes is a car, 0 an empty cell and -1 a locked one. Rewards that
 * find no room wait and move in when a cell is freed.
 */
namespace Tallowspire.Tests.Journeys;

public sealed class BoardJourneys
{
    private const int NormalBox = (int)BOX_TYPE.Normal;
    private const int RareBox = (int)BOX_TYPE.Rare;

    [Fact]
    public void TwinsMergeAndTheResultOutlivesACrash()
    {
        using var game = TestGame.InLobby(new SavedGame { Board = [3, 3, 2], OnTrack = [0, 1], BestCar = 4 });

        game.Drag(game.Cell(0), game.Cell(1));

        Assert.Empty(TrackManager.instance.List_AllCar);
        // The merge has to be in the save already, since a killed game gets no orderly exit.
        game.Restart(kill: true);
        Assert.Equal([0, 4, 2], game.Board[..3]);
        // The experience comes from the row of the merged car 3, not from that of the resulting
        // car 4.
        Assert.Equal(GameTables.Cars[3].Merge_Exp, game.Player.PlayerExp);
        Assert.Empty(TrackManager.instance.List_AllCar);
    }

    /// <summary>
    /// In order: cars 2 and 10 swap, car 2 moves to an empty cell, a box refuses it, a locked cell
    /// refuses it, an empty cell gives nothing to drag, and twins of car 10 neither merge nor swap.
    /// </summary>
    [Theory]
    [InlineData(0, 1, new[] { 10, 2, 10, RareBox, 0, 0, -1 })]
    [InlineData(0, 4, new[] { 0, 10, 10, RareBox, 2, 0, -1 })]
    [InlineData(0, 3, new[] { 2, 10, 10, RareBox, 0, 0, -1 })]
    [InlineData(0, 6, new[] { 2, 10, 10, RareBox, 0, 0, -1 })]
    [InlineData(4, 0, new[] { 2, 10, 10, RareBox, 0, 0, -1 })]
    [InlineData(1, 2, new[] { 2, 10, 10, RareBox, 0, 0, -1 })]
    public void ADropSwapsOnlyWithACarOrAnEmptyCell(int from, int to, int[] expected)
    {
        using var game = TestGame.InLobby([2, 10, 10, RareBox]);

        game.Drag(game.Cell(from), game.Cell(to));

        Assert.Equal(from == 1, game.ShownTexts.Contains(Texts.TopLevelCar.Text));
        game.Restart();
        Assert.Equal(expected, game.Board[..7]);
    }

    [Fact]
    public void AHeldCarFollowsThePointerAndLightsItsTwinsUntilItIsLetGo()
    {
        using var game = TestGame.InLobby([2, 1, 2, 2]);
        var (board, nowhere) = (SlotManager.Instance, game.Find("CarsTab").ScreenCenter());

        game.Host.Press(game.Cell(0).ScreenCenter());
        game.Host.Move(nowhere);

        // The query is deferred, so the check after the release looks at the cells afresh.
        var lit = board.List_Slot.Where(cell => cell.obj_Possible_Effect.IsActive).Select(cell => cell.Index);
        Assert.Equal([2, 3], lit);
        Assert.InRange(Vector2.Distance(nowhere, game.Find("HeldCar").ScreenCenter()), 0, 1);
        Assert.True(game.CanPress(game.Bin));

        // No cell lies under this point, so the car must return to cell 0 in full colour.
        game.Host.Release(nowhere);

        Assert.Empty(lit);
        Assert.Empty(game.FindAll("HeldCar").Concat(game.FindAll("Bin")));
        Assert.Equal(Color.White, board.List_Slot[0].img_Car.Color);
    }

    [Fact]
    public void ACarMovedOutOfItsAnimationLeavesNothingBehind()
    {
        using var game = TestGame.InLobby(new SavedGame { Board = [1, 1, 2], BestCar = 5, Level = 9 });

        // Cars 1 and 1 make a 2 in cell 1, which makes a 3 in cell 2, which moves back to cell 1.
        // No wait separates the drags, so cell 1 is left and refilled soon after its merge.
        game.Host.Drag(game.Cell(0).ScreenCenter(), game.Cell(1).ScreenCenter());
        game.Drag(game.Cell(1), game.Cell(2));
        game.Drag(game.Cell(2), game.Cell(1));

        var cell = SlotManager.Instance.List_Slot[1];
        Assert.Equal([0, 3, 0], game.Board[..3]);
        Assert.Equal(cell.Owner.Scale, cell.img_Car.Owner.Scale);
        Assert.True(cell.img_Car.IsRunning);
        Assert.False(cell.AniCar.IsRunning || cell.objMergeEffect.IsActive);
    }

    [Fact]
    public void SellingAsksFirstAndMakesRoomForTheOldestWaitingReward()
    {
        // The six open cells are full, so both rewards below have to wait.
        using var game = TestGame.InLobby(new SavedGame { Board = [3, 1, 2, 4, 5, 6], OnTrack = [0], Gold = 0 });
        GameManager.instance.Reward_Result(REWARD.Car, 1, 2);
        GameManager.instance.Reward_Result(REWARD.RareBox, 1);

        game.Drag(game.Cell(0), game.Bin);
        game.Press("Notice/No");
        Assert.Equal(3, game.Board[0]);

        game.Drag(game.Cell(0), game.Bin);
        // Worked out before the answer, because the sale changes the money.
        var due = game.Player.Money + GameTables.Cars[3].Sell_Price;
        game.Press("Notice/Yes");

        Assert.Equal(due.GetStringGoldStep(), game.Player.Money.GetStringGoldStep());
        game.Restart();
        // Car 2 was granted first and takes the freed cell; the rare box goes on waiting.
        Assert.Equal([2, 1, 2, 4, 5, 6], game.Board[..6]);
        Assert.Empty(TrackManager.instance.List_AllCar);
        Assert.True(game.Data.Slot.Check_Is_SaveReward());
    }

    [Fact]
    public void APlainBoxOpensByItselfAndARareOneWaitsForAPress()
    {
        using var game = TestGame.InLobby([RareBox]);
        GameManager.instance.Reward_Result(REWARD.NormalBox, 1);

        // The two waits straddle five seconds: still a box at 4.9, a car at 5.1.
        game.Run(4.9f);
        Assert.Equal([RareBox, NormalBox], game.Board[..2]);

        game.Run(0.2f);
        Assert.Equal([RareBox, 1], game.Board[..2]);

        // A drag that begins on a rare box counts as the press that opens it, so its car stays in
        // cell 0 instead of merging with the twin.
        game.Drag(game.Cell(0), game.Cell(1));
        Assert.Equal([1, 1], game.Board[..2]);
    }

    [Fact]
    public void OnlyTheNextLockTakesAClick()
    {
        using var game = TestGame.InLobby();
        Assert.Contains("LV 2", game.ShownTexts);

        // Cells 0 to 5 are open in a new game, so cell 6 is the next lock and cell 7 lies beyond
        // it.
        game.Click(game.Cell(7));
        Assert.False(game.Popups._NoticeSlotPopup.IsOpen);

        game.Click(game.Cell(6));
        Assert.True(game.Popups._NoticeSlotPopup.IsOpen);
    }

    [Fact]
    public void TheLastCellIsMarkedAsForSale()
    {
        using var game = TestGame.InLobby(new SavedGame { Level = 9 });

        Assert.Equal([0, -1], game.Board[^2..]);
        Assert.Equal("Cash", SlotManager.Instance.List_Slot[^1].text_Lock_Level.Text);
    }
}
