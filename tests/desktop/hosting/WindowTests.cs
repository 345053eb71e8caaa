using Tallowspire.Desktop.Hosting;
using static Tallowspire.Tests.Desktop.Hosting.VirtualDesktop;

namespace Tallowspire.Tests.Desktop.Hosting;

/// <summary>The real program in a real window, driven from outside.</summary>
public sealed class WindowTests : IDisposable
{
    private readonly VirtualDesktop desktop = new();

    public void Dispose() => desktop.Dispose();

    [LinuxFact]
    public void TheGameReportsADamagedSaveResizesComesBackTakesClicksAndQuits()
    {
        Directory.CreateDirectory(desktop.DataFolder);
        File.WriteAllText(Path.Combine(desktop.DataFolder, SaveFile.FileName), "damaged");
        var game = desktop.StartGame();
        var window = desktop.FindWindow();
        Assert.Contains("540x960", desktop.Xdotool($"getwindowgeometry {window}"));
        AssertRefused("Another copy");

        desktop.Xdotool($"windowminimize --sync {window}");
        desktop.Xdotool($"windowactivate --sync {window}");
        desktop.Xdotool($"windowsize {window} 360 640");
        WaitUntil("the window shrinks", () => desktop.Xdotool($"getwindowgeometry {window}").Contains("360x640"));
        WaitUntil("the notice shrinks", () => ShowsNoticeAt(window, 5, 100) && !ShowsNoticeAt(window, 5, 120));
        desktop.Xdotool($"mousemove --window {window} 350 100 click 1");
        WaitUntil("the click closes the notice", () => !ShowsNoticeAt(window, 350, 100));

        desktop.Xdotool("key alt+F4");
        var (exitCode, output, errors) = Outcome(game);
        Assert.Equal(0, exitCode);
        Assert.Contains("no audio device", output);
        Assert.StartsWith("The save was damaged", Assert.Single(errors.Split('\n')));
    }

    [LinuxFact]
    public void TwoCarsMergedWithTheMouseAreFoundInTheSave()
    {
        var twins = new Journeys.SavedGame { Board = [1, 1], BestCar = 2 }.ToStore().Values;
        WithSave(save => save.Commit(twins.ToDictionary(entry => entry.Key, entry => (object?)entry.Value)));
        var game = desktop.StartGame();
        var window = desktop.FindWindow();

        WaitUntil("the board shows", () => ShowsCardIn(window, 0) && ShowsCardIn(window, 1) && !ShowsCardIn(window, 2));
        WaitUntil("the first car has left its cell", () =>
        {
            desktop.Xdotool($"{MoveToCell(window, 0)} mousedown 1 sleep 0.1 {MoveToCell(window, 1)} mouseup 1");
            return !ShowsCardIn(window, 0);
        });
        desktop.Xdotool("key alt+F4");

        var (exitCode, _, errors) = Outcome(game);
        Assert.Equal((0, ""), (exitCode, errors));
        WithSave(save => Assert.Equal([0, 2], [save.Load()["Slot_id0"], save.Load()["Slot_id1"]]));
    }

    [LinuxFact]
    public void BadInputGetsOneSentence()
    {
        Assert.Contains("--scene NAME", Outcome(desktop.StartGame("--help")).Output);
        AssertRefused("no option --fast", "--fast");
        AssertRefused("--scene must be followed", "--scene");
        AssertRefused("no scene Moon", "--scene", "Moon");
        AssertRefused("cannot be written", "--data", "/proc/tallowspire");

        desktop.Variables["MESA_GL_VERSION_OVERRIDE"] = "2.1";
        AssertRefused("OpenGL 3.3");

        desktop.Variables["DISPLAY"] = null;
        AssertRefused("no display");
    }

    /// <summary>Points at the upper right of a cell in the first row, where no car covers the card.</summary>
    private static string MoveToCell(string window, int cell) => $"mousemove --window {window} {100 + cell * 103} 534";

    private bool ShowsCardIn(string window, int cell)
    {
        desktop.Xdotool(MoveToCell(window, cell));
        return Vector3.Distance(desktop.ColorUnderMouse().Rgb, Vector3.One) < 0.1f;
    }

    private void WithSave(Action<SqlitePreferenceStore> use)
    {
        using var folder = DataFolder.Claim(desktop.DataFolder);
        using var save = new SaveFile(folder).Open();
        use(save);
    }

    private bool ShowsNoticeAt(string window, int x, int y)
    {
        desktop.Xdotool($"mousemove --window {window} {x} {y}");
        return Vector3.Distance(desktop.ColorUnderMouse().Rgb, NoticeBanner.Background.Rgb) < 0.02f;
    }

    private void AssertRefused(string reason, params string[] options)
    {
        var (exitCode, _, errors) = Outcome(desktop.StartGame(options));
        Assert.Equal(1, exitCode);
        Assert.Contains(reason, Assert.Single(errors.Split('\n')));
    }
}
