/*
 * Plays through two stretches of failing saves in one game, to check what the player is told and
 * what ends up stored. Setting Store.Refusal makes writes fail and clearing it lets them succeed;
 * Preferences.Failure keeps the time at which the present stretch began. Merges on the board
 * supply the changes to be saved.
 */
using Tallowspire.Game.Services;

namespace Tallowspire.Tests.Game.Services;

public sealed class SaveWatchTests
{
    /// <summary>
    /// The error code goes into the exception as its HResult: 28 selects the texts for a full disk,
    /// 5 the general ones.
    /// </summary>
    [Theory]
    [InlineData(28, "SaveFailingDiskFull", "SaveLostDiskFull")]
    [InlineData(5, "SaveFailing", "SaveLost")]
    public void ThePlayerLearnsOnceThatSavingStoppedThatItGoesOnAndAtTheQuitWhatIsLost(
        int systemError, string failing, string lost)
    {
        using var game = TestGame.InLobby(new SavedGame { Board = [1, 1, 1, 1, 1, 1], BestCar = 3, Level = 10 });
        var failingText = Text(failing).Text;
        game.Store.Refusal = new IOException("The write failed.", systemError);

        game.Drag(game.Cell(1), game.Cell(0));
        game.Run(10);
        Assert.Equal(failingText, game.Toast);
        var firstSince = Preferences.Failure!.Since;
        game.Press("Toast");
        game.Drag(game.Cell(3), game.Cell(2));
        game.Run(10);
        // The toast was dismissed, and a second failed change in the same stretch must not bring
        // it back.
        Assert.Null(game.Toast);
        Assert.Equal([1, 1, 1, 1, 1, 1], SavedCells(game));

        // Once there is room, what waits is saved within a second, though nothing new asks for it.
        game.Store.Refusal = null;
        game.Run(1.1f);
        Assert.Equal(Texts.SaveResumed.Text, game.Toast);
        Assert.Equal([2, 0, 2, 0, 1, 1], SavedCells(game));
        game.Drag(game.Cell(5), game.Cell(4));
        game.Run(1);
        Assert.Equal([2, 0, 2, 0, 2, 0], SavedCells(game));

        // Two minutes pass between the stretches, so the check below can tell a new start time
        // from the old one.
        game.Run(120);
        game.Store.Refusal = new IOException("The write failed.", systemError);
        game.Drag(game.Cell(2), game.Cell(0));
        game.Run(1);
        Assert.Equal(failingText, game.Toast);
        var since = Preferences.Failure!.Since;
        Assert.InRange(since - firstSince, TimeSpan.FromMinutes(2), TimeSpan.FromMinutes(3));

        var board = game.Board[..6];
        var commits = game.Store.CommitCount;
        game.Host.World.Quit();
        // Quitting makes exactly one more attempt to save, and its failure sets the loss message.
        Assert.Equal(commits + 1, game.Store.CommitCount);
        Assert.Equal(Text(lost).Format(since.ToString("HH:mm")), SaveWatch.Loss);

        game.Store.Refusal = null;
        game.Host.World.Quit();
        Assert.Null(SaveWatch.Loss);
        // Cells 0 and 2 both held 2, so their merge gives 3. This last change is the one that the
        // second quit has to save.
        Assert.Equal(3, board[0]);
        Assert.Equal(board, SavedCells(game));
    }

    private static int[] SavedCells(TestGame game) =>
        [.. Enumerable.Range(0, 6).Select(cell => (int)game.Stored[$"{User_Slot.DATA.Slot_id}{cell}"])];

    /// <summary>
    /// The text is looked up by name because attribute arguments must be constants, which a TextId
    /// is not.
    /// </summary>
    private static TextId Text(string name) => (TextId)typeof(Texts).GetProperty(name)!.GetValue(null)!;
}
