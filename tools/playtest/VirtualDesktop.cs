using System.Buffers.Binary;
using System.Diagnostics;

namespace Tallowspire.Playtest;

/// <summary>An X server with a window manager and a data folder of its own, on which the real game is run.</summary>
public sealed class VirtualDesktop : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    /// <summary>How long a window that was asked to close is given before it is asked again.</summary>
    private static readonly TimeSpan AskedAgainAfter = TimeSpan.FromSeconds(10);
    private static readonly string GamePath = typeof(Tallowspire.Desktop.Options).Assembly.Location;

    private readonly string folder = Directory.CreateTempSubdirectory("tallowspire-").FullName;
    private readonly Stack<Process> processes = [];

    public VirtualDesktop()
    {
        var server = Start("Xvfb", "-displayfd", "1", "-screen", "0", "1280x1024x24", "-fbdir", folder, "-noreset");
        Variables["DISPLAY"] = $":{server.StandardOutput.ReadLine()}";
        Start("openbox", "--sm-disable");
        WaitUntil("the window manager runs", () => Xdotool("get_num_desktops") != "");
        WaitUntilWindowsAreManaged();
    }

    /// <summary>What is changed in the environment of the programs started; null removes a variable.</summary>
    public Dictionary<string, string?> Variables { get; } = new()
    {
        ["WAYLAND_DISPLAY"] = null,
        ["XDG_RUNTIME_DIR"] = null,
        ["SDL_AUDIO_DRIVER"] = "none",

        // The game collects garbage as it was built to, whatever the scripted player runs under.
        ["DOTNET_GCConserveMemory"] = null,
    };

    public string DataFolder => Path.Combine(folder, "data");

    /// <summary>The program that the game is started through, with its arguments: one that changes the user.</summary>
    public string[] Launcher { get; set; } = [];

    /// <summary>Waits for what a game in a window does, drawn in software: a machine that runs several threads at
    /// once on each core takes as many times longer over it, so the patience grows with each core's share of the
    /// load.</summary>
    public static void WaitUntil(string what, Func<bool> condition)
    {
        for (var watch = Stopwatch.StartNew(); !condition(); Thread.Sleep(50))
        {
            var perCore = (Bench.LoadAverage.LastMinute() ?? 0) / Environment.ProcessorCount;
            if (watch.Elapsed > Patience * Math.Max(1, perCore))
            {
                throw new TimeoutException($"Waited in vain until {what}.");
            }
        }
    }

    /// <summary>Waits for the end of a program.</summary>
    public static (int ExitCode, string Output, string Errors) Outcome(Process process, TimeSpan? patience = null) =>
        Outcome(process, process.StandardOutput.ReadToEndAsync(), process.StandardError.ReadToEndAsync(), patience);

    /// <summary>Closes the window of the game as a player would, until the game ends.</summary>
    /// <remarks>A window manager under load may lose the keyboard between activating a window and a key.</remarks>
    public (int ExitCode, string Output, string Errors) Close(Process game, string window)
    {
        var (output, errors) = (game.StandardOutput.ReadToEndAsync(), game.StandardError.ReadToEndAsync());
        for (var watch = Stopwatch.StartNew(); watch.Elapsed < Patience;)
        {
            AskToClose(window);
            if (game.WaitForExit(AskedAgainAfter))
            {
                break;
            }
        }

        return Outcome(game, output, errors);
    }

    /// <summary>Closes the window of the game as a player would, until the game shows a message box over it.</summary>
    /// <remarks>A window manager under load may lose the keyboard between activating a window and a key.</remarks>
    /// <exception cref="InvalidOperationException">The game ended without a box.</exception>
    public void CloseUntilMessageBox(Process game, string window)
    {
        var asked = Stopwatch.StartNew();
        AskToClose(window);
        WaitUntil("the message box shows", () =>
        {
            if (game.HasExited)
            {
                throw new InvalidOperationException($"The game ended with {game.ExitCode} and showed no message box.");
            }

            if (ShowsMessageBox(window))
            {
                return true;
            }

            if (asked.Elapsed > AskedAgainAfter)
            {
                AskToClose(window);
                asked.Restart();
            }

            return false;
        });
    }

    private void AskToClose(string window) => Xdotool($"windowactivate --sync {window} key alt+F4");

    /// <summary>Reads while it waits, so that a program with much to say is not stopped by a full pipe.</summary>
    private static (int ExitCode, string Output, string Errors) Outcome(
        Process process, Task<string> output, Task<string> errors, TimeSpan? patience = null)
    {
        if (!process.WaitForExit(patience ?? Patience))
        {
            process.Kill();
            process.WaitForExit();
            throw new TimeoutException(
                $"{process.StartInfo.FileName} does not end. It printed:\n{output.Result.Trim()}\n{errors.Result.Trim()}");
        }

        return (process.ExitCode, output.Result.Trim(), errors.Result.Trim());
    }

    /// <summary>Writes the save that the game will start from.</summary>
    public void Store(SavedGame save)
    {
        using var claimed = Engine.Storage.DataFolder.Claim(DataFolder);
        using var store = new SaveFile(claimed).Open();
        store.Commit(save.ToStore().Values.ToDictionary(entry => entry.Key, entry => (object?)entry.Value));
    }

    public Process Start(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program, arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var (name, value) in Variables)
        {
            start.Environment[name] = value;
        }

        processes.Push(Process.Start(start)!);
        return processes.Peek();
    }

    public Process StartGame(params string[] options)
    {
        string[] command = [.. Launcher, "dotnet", GamePath, "--data", DataFolder, .. options];
        return Start(command[0], command[1..]);
    }

    public string Xdotool(string command) => Outcome(Start("xdotool", command.Split(' '))).Output;

    /// <summary>Waits for the window of the game.</summary>
    public string FindWindow()
    {
        var window = "";
        WaitUntil("the window shows", () => (window = Xdotool("search --onlyvisible --name ^Tallowspire$")) != "");
        return window;
    }

    /// <summary>Waits for a message box of the game, other than its window, and closes it as a player would.</summary>
    /// <remarks>The desktop's search misses the box, which takes the keyboard as it shows.</remarks>
    public void CloseMessageBox(string? gameWindow = null)
    {
        WaitUntil("the message box shows", () => ShowsMessageBox(gameWindow));
        Xdotool("key Return");
    }

    /// <summary>Whether a window of the game other than its own has the keyboard, as its message box takes it.</summary>
    private bool ShowsMessageBox(string? gameWindow) => Xdotool("getactivewindow") is var active && active != ""
        && active != gameWindow && Xdotool($"getwindowname {active}") == Tallowspire.Engine.App.Name;

    /// <summary>The colour that the screen shows at the mouse, just left of its arrow.</summary>
    public Color ColorUnderMouse()
    {
        const int arrowMargin = 3;
        const int rowLengthAt = 48;
        const int paletteLengthAt = 76;
        const int paletteEntryBytes = 12;
        var place = Xdotool("getmouselocation").Split(' ', ':');
        var dump = File.ReadAllBytes(Path.Combine(folder, "Xvfb_screen0"));
        var start = Field(0) + Field(paletteLengthAt) * paletteEntryBytes;
        var column = int.Parse(place[1]) - arrowMargin;
        var pixel = start + int.Parse(place[3]) * Field(rowLengthAt) + column * sizeof(uint);
        return Color.Hex(BitConverter.ToUInt32(dump, pixel));

        int Field(int offset) => BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan(offset));
    }

    /// <summary>
    /// Waits until the window manager shows a window that asks to be shown. Just after it has announced itself, it may
    /// still drop such a request, and the window then stays hidden for good; a program that waits for its window to
    /// show, as the game's library does, would wait for ever. A probe window is asked again until it shows.
    /// </summary>
    private void WaitUntilWindowsAreManaged()
    {
        const string probe = "tallowspire-probe";
        var window = Start("xmessage", "-name", probe, "-timeout", "120", "probe");
        try
        {
            var asked = Stopwatch.StartNew();
            WaitUntil("the window manager shows windows", () =>
            {
                if (Xdotool($"search --onlyvisible --classname ^{probe}$") != "")
                {
                    return true;
                }

                if (asked.Elapsed > TimeSpan.FromSeconds(1) && Xdotool($"search --classname ^{probe}$") is [_, ..] ids)
                {
                    Xdotool($"windowmap {ids.Split('\n')[0]}");
                    asked.Restart();
                }

                return false;
            });
        }
        finally
        {
            window.Kill();
            window.WaitForExit();
        }
    }

    public void Dispose()
    {
        foreach (var process in processes)
        {
            process.Kill();
            process.WaitForExit();
            process.Dispose();
        }

        Directory.Delete(folder, recursive: true);
    }
}
