using System.Diagnostics;
using System.Runtime.Versioning;
using Tallowspire.Desktop.Hosting;
using static Tallowspire.Playtest.VirtualDesktop;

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
        AssertRefused("Another copy", window);

        desktop.Xdotool($"windowminimize --sync {window}");
        desktop.Xdotool($"windowactivate --sync {window}");
        // A window manager under load may lose the restore, or a resize that comes as the window is restored: both
        // are asked again until the window shows at its new size.
        var asked = Stopwatch.StartNew();
        desktop.Xdotool($"windowsize {window} 360 640");
        WaitUntil("the window shrinks and its notice with it", () =>
        {
            if (SizeOf(window) == (360, 640) && ShowsNoticeAt(window, 5, 100) && !ShowsNoticeAt(window, 5, 120))
            {
                return true;
            }

            if (asked.Elapsed > TimeSpan.FromSeconds(5))
            {
                desktop.Xdotool($"windowactivate {window}");
                desktop.Xdotool($"windowsize {window} 360 640");
                asked.Restart();
            }

            return false;
        });
        desktop.Xdotool($"mousemove --window {window} 350 100 click 1");
        WaitUntil("the click closes the notice", () => !ShowsNoticeAt(window, 350, 100));

        // The screen is 1024 high, and the window keeps its title bar on it.
        desktop.Xdotool($"windowsize {window} 900 1600");
        WaitUntil("the window fits the screen", () => SizeOf(window).Height is > 640 and <= 984);
        Thread.Sleep(500);
        var (width, height) = SizeOf(window);
        Assert.InRange(width * 16 - height * 9, -16, 16);
        Assert.InRange(height, 900, 984);

        var (exitCode, output, errors) = desktop.Close(game, window);
        Assert.Equal(0, exitCode);
        Assert.Contains("no audio device", output);
        Assert.StartsWith("The save was damaged", Assert.Single(errors.Split('\n')));
    }

    [LinuxFact]
    public void BadInputGetsOneSentence()
    {
        Assert.Contains("--scene NAME", Outcome(desktop.StartGame("--help")).Output);
        AssertRefusedWithNoBox("no option --fast", "--fast");
        AssertRefusedWithNoBox("--scene must be followed", "--scene");
        AssertRefused("no scene Moon", options: ["--scene", "Moon"]);
        AssertRefused("cannot be written", options: ["--data", "/proc/tallowspire"]);

        desktop.Variables["MESA_GL_VERSION_OVERRIDE"] = "2.1";
        AssertRefused("OpenGL 3.3");

        desktop.Variables["DISPLAY"] = null;
        AssertRefusedWithNoBox("no display");
    }

    /// <summary>The course game starts through the same door.</summary>
    [SmallDiskFact]
    public void ACourseGameStartedOnAFullDiskIsRefusedInABoxAsWell()
    {
        using var disk = new SmallDisk();
        disk.Fill();
        var data = Path.Combine(disk.Path, "data");
        AssertRefused(
            $"The disk that holds the data folder {data} is full.", options: ["--scene", "Title", "--data", data]);
    }

    [NonOwnerFact]
    [SupportedOSPlatform("linux")]
    public void AWriteProtectedSaveIsRefusedByNameLeavesNothingBehindAndPlaysOnceWritable()
    {
        const UnixFileMode readOnly = UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead;
        desktop.Store(new SavedGame { Level = 5 });
        var save = Path.Combine(desktop.DataFolder, SaveFile.FileName);

        // What a start that gave up on this save used to leave behind.
        File.WriteAllBytes(save + "-shm", new byte[32768]);
        File.SetUnixFileMode(save + "-shm", readOnly);
        File.SetUnixFileMode(Path.GetDirectoryName(desktop.DataFolder)!, readOnly | UnixFileMode.UserWrite
            | UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute);
        GiveToPlayer(desktop.DataFolder, "-R");
        File.SetUnixFileMode(save, readOnly);
        if (Environment.IsPrivilegedProcess)
        {
            Run("chown", "root", save);
        }

        desktop.Launcher = NonOwnerFactAttribute.Launcher;
        var found = Listing();
        AssertRefused($"The save {save} cannot be written.");
        Assert.Equal(found, Listing());

        File.SetUnixFileMode(save, readOnly | UnixFileMode.UserWrite);
        GiveToPlayer(save);
        var game = desktop.StartGame();
        var window = desktop.FindWindow();
        var (exitCode, _, errors) = desktop.Close(game, window);
        Assert.Equal((0, ""), (exitCode, errors));
        Assert.DoesNotContain(SaveFile.FileName + "-shm", Listing());

        string Listing() => string.Join('\n', Directory.GetFiles(desktop.DataFolder).Order()
            .Select(path => $"{Path.GetFileName(path)} {File.GetUnixFileMode(path)} {new FileInfo(path).Length}"));
    }

    /// <summary>As root, the game is run as nobody, who must own its folder as a player does.</summary>
    private void GiveToPlayer(params string[] pathAndOptions)
    {
        if (Environment.IsPrivilegedProcess)
        {
            Run("chown", [.. pathAndOptions[1..], NonOwnerFactAttribute.Nobody, pathAndOptions[0]]);
        }
    }

    private void Run(string program, params string[] arguments) =>
        Assert.Equal(0, Outcome(desktop.Start(program, arguments)).ExitCode);

    private (int Width, int Height) SizeOf(string window)
    {
        var size = desktop.Xdotool($"getwindowgeometry --shell {window}").Split('\n');
        return (int.Parse(size.Single(line => line.StartsWith("WIDTH="))[6..]),
            int.Parse(size.Single(line => line.StartsWith("HEIGHT="))[7..]));
    }

    private bool ShowsNoticeAt(string window, int x, int y)
    {
        desktop.Xdotool($"mousemove --window {window} {x} {y}");
        return Vector3.Distance(desktop.ColorUnderMouse().Rgb, NoticeBanner.Background.Rgb) < 0.02f;
    }

    /// <summary>A refused start tells its sentence on the standard error and in a box on the desktop, for one who
    /// started the game from a menu, and ends once the box is closed.</summary>
    private void AssertRefused(string reason, string? gameWindow = null, params string[] options)
    {
        var game = desktop.StartGame(options);
        desktop.CloseMessageBox(gameWindow);
        AssertOneSentence(reason, Outcome(game));
    }

    /// <summary>An option is typed where its answer is read, and with no display there is nowhere to show a box: such
    /// a refusal shows none, and the game ends at once.</summary>
    private void AssertRefusedWithNoBox(string reason, params string[] options) =>
        AssertOneSentence(reason, Outcome(desktop.StartGame(options)));

    private static void AssertOneSentence(string reason, (int ExitCode, string Output, string Errors) outcome)
    {
        Assert.Equal(1, outcome.ExitCode);
        Assert.Contains(reason, Assert.Single(outcome.Errors.Split('\n')));
    }
}
