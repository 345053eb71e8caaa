/*
 * Starts the program on a virtual desktop, sends it mouse and key input through xdotool, and
 * judges it by its save, its error output and its exit code. Each test writes a save first and
 * opens a TestGame on the same save to learn where the widgets lie, which is then turned into
 * window pixels. WaitUntil repeats the first gesture until the save shows its effect, as the intro
 * may swallow it. The later gestures rely on the lobby being ready by then.
 */
using Microsoft.Data.Sqlite;
using static Tallowspire.Playtest.VirtualDesktop;

namespace Tallowspire.Tests.Journeys;

/// <summary>The real program, played with a real mouse.</summary>
public sealed class WindowJourneys : IDisposable
{
    /// <summary>Pixels of the window to a unit of the screen.</summary>
    private const float WindowScale = 0.75f;

    private readonly VirtualDesktop desktop = new();

    /// <summary>
    /// Set only by the test that fills a disk, so that Dispose can release it even when that test
    /// fails halfway.
    /// </summary>
    private SmallDisk? disk;

    public void Dispose()
    {
        // The desktop goes first, because a game running on it may still have files open on the
        // disk.
        desktop.Dispose();
        disk?.Dispose();
    }

    [LinuxFact]
    public void TwoCarsMergedWithTheMouseAreOneInTheSave()
    {
        var save = new SavedGame { Board = [3, 3], BestCar = 4, Level = 5 };
        var cells = PlacesOfCells(save);
        var (first, second) = (cells[0], cells[1]);
        Write(save);
        var game = desktop.StartGame();
        var window = desktop.FindWindow();
        var mouse = $"mousemove --window {window}";

        // The intro swallows the first tries.
        WaitUntil("the cars merge", () =>
        {
            // The sleeps let the game see the press, the move and the release in separate frames,
            // and give it time to save before the cell is read.
            desktop.Xdotool($"{mouse} {second} mousedown 1 sleep 0.2 {mouse} {first} sleep 0.2 mouseup 1 sleep 0.3");
            return SavedCell(0) == 4;
        });

        var (exitCode, _, errors) = desktop.Close(game, window);
        Assert.Equal((0, ""), (exitCode, errors));
        Assert.Equal((4, 0), (SavedCell(0), SavedCell(1)));
    }

    /// <summary>A tap comes straight onto the button, as a finger's does: press and release in one frame.</summary>
    [LinuxTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void EachTapOnTheBuyButtonBuysOneCar(bool busy)
    {
        var save = new SavedGame { Board = [1], Gold = 1_000_000 };
        Write(save);
        // One busy loop per processor makes frames come late. Without load this is null, which
        // using accepts.
        using var load = busy ? BusyLoops.Start(Environment.ProcessorCount) : null;
        var game = desktop.StartGame();
        var window = desktop.FindWindow();
        // The pointer first goes elsewhere, so that each tap begins with a jump onto the button.
        // Under load the last sleep is longer, to let the purchase reach the save before it is
        // counted.
        var tap = $"mousemove --window {window} 20 480 sleep 0.05 mousemove --window {window} "
            + $"{PlaceOf(save, "Lobby/Buy")} click 1 sleep {(busy ? 1.5 : 0.5)}";

        // The intro swallows the first taps.
        var first = 0L;
        // Keeps what the first successful tap bought, so a first tap that bought two cars fails
        // the check below just as a later one would.
        WaitUntil("the lobby sells a car", () => (first = Tap()) > 0);
        long[] bought = [first, Tap(), Tap(), Tap()];

        var (exitCode, _, errors) = desktop.Close(game, window);
        Assert.Equal((0, ""), (exitCode, errors));
        Assert.Equal([1, 1, 1, 1], bought);

        long Tap()
        {
            var before = SavedPurchases();
            desktop.Xdotool(tap);
            return SavedPurchases() - before;
        }
    }

    private static string PlaceOf(SavedGame save, string path)
    {
        using var game = TestGame.InLobby(save);
        var point = game.Find(path).ScreenCenter();
        // The screen counts y from the bottom and the window from the top, so y is flipped before
        // scaling: a point 100 units below the top edge lies at 75 pixels.
        return $"{point.X * WindowScale:F0} {(Screen.Height - point.Y) * WindowScale:F0}";
    }

    [SmallDiskFact]
    public void QuittingOnAFullDiskTellsWhatIsLostBeforeTheWindowClosesAndEndsInFailure()
    {
        var disk = this.disk = new SmallDisk();
        var save = new SavedGame { Board = [3, 3, 3, 3], BestCar = 4, Level = 5 };
        var cells = PlacesOfCells(save);
        Write(save, disk.Path);
        var game = desktop.StartGame("--data", disk.Path);
        var window = desktop.FindWindow();

        // The intro swallows the first tries.
        WaitUntil("the first cars merge", () =>
        {
            Drag(window, cells[1], cells[0]);
            return SavedCell(0, disk.Path) == 4;
        });

        // The game says at once that the merge cannot be saved; a drag from the emptied cell moves nothing.
        disk.Fill();
        // One read serves all the tries, since a reader cannot start a second read while the first
        // is pending.
        var firstError = game.StandardError.ReadLineAsync();
        WaitUntil("the next merge fails to save", () =>
        {
            Drag(window, cells[3], cells[2]);
            return firstError.Wait(TimeSpan.FromSeconds(2));
        });
        Assert.Contains("cannot be saved for now", firstError.Result);

        desktop.CloseUntilMessageBox(game, window);
        desktop.Xdotool("key Return");

        var (exitCode, _, errors) = Outcome(game);
        Assert.Equal(2, exitCode);
        // The line about the failed merge was already read above, so just one line is left.
        Assert.StartsWith(
            "The disk is full, so the game could not be saved. What you played since ", Assert.Single(errors.Split('\n')));
        disk.Free();
        // The first merge was saved before the disk filled up; the second was lost, so cell 2
        // still holds 3.
        Assert.Equal((4, 3), (SavedCell(0, disk.Path), SavedCell(2, disk.Path)));
    }

    private static string[] PlacesOfCells(SavedGame save)
    {
        using var game = TestGame.InLobby(save);
        return [.. save.Board.Select((_, cell) => InWindow(game.Cell(cell).ScreenCenter()))];

        static string InWindow(Vector2 point) =>
            $"{point.X * WindowScale:F0} {(Screen.Height - point.Y) * WindowScale:F0}";
    }

    private void Drag(string window, string from, string to)
    {
        var mouse = $"mousemove --window {window}";
        desktop.Xdotool($"{mouse} {from} mousedown 1 sleep 0.2 {mouse} {to} sleep 0.2 mouseup 1 sleep 0.3");
    }

    private void Write(SavedGame save, string? dataFolder = null)
    {
        // Both usings end with the method, the store before the folder, so the program started
        // next finds the folder free.
        using var folder = DataFolder.Claim(dataFolder ?? desktop.DataFolder);
        using var store = new SaveFile(folder).Open();
        store.Commit(save.ToStore().Values!);
    }

    /// <summary>How many cars were bought, of any kind.</summary>
    private long SavedPurchases()
    {
        using var file = OpenSave();
        using var query = file.CreateCommand();
        query.CommandText =
            $"SELECT total(value) FROM preferences WHERE key LIKE '{User_PlayerInfo.DATA.Player_BuyCar_Count}%'";
        // SQLite's total returns a floating-point number, 0.0 when no row matches, so the value is
        // unboxed as a double before it becomes a long.
        return (long)(double)query.ExecuteScalar()!;
    }

    private SqliteConnection OpenSave(string? dataFolder = null)
    {
        var path = Path.Combine(dataFolder ?? desktop.DataFolder, SaveFile.FileName);
        // Read-only, so that a look cannot create or change the save. Without pooling, disposing
        // the connection really closes the file.
        var file = new SqliteConnection($"Data Source={path};Mode=ReadOnly;Pooling=False");
        file.Open();
        return file;
    }

    private long SavedCell(int cell, string? dataFolder = null)
    {
        using var file = OpenSave(dataFolder);
        using var query = file.CreateCommand();
        query.CommandText = $"SELECT value FROM preferences WHERE key = '{User_Slot.DATA.Slot_id}{cell}'";
        // A cell without a row gives null, and the cast throws, so ask only for cells that have
        // been saved.
        return (long)query.ExecuteScalar()!;
    }
}
