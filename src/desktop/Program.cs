using System.Globalization;
using Tallowspire.Content;
using Tallowspire.Content.Course;
using Tallowspire.CourseRace.Sim;
using Tallowspire.Desktop.Hosting;
using Tallowspire.Desktop.Text;
using Tallowspire.Game.Services;

namespace Tallowspire.Desktop;

/// <summary>Starts the game, or says in one sentence why it cannot.</summary>
internal static class Program
{
    private const int Refused = 1;
    private const int EndedUnsaved = 2;

    private static int Main(string[] arguments)
    {
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        Options options;
        try
        {
            options = Options.Parse(arguments);
        }
        catch (StartupException refusal)
        {
            // Options are typed where their answer is read.
            Console.Error.WriteLine(refusal.Message);
            return Refused;
        }

        if (options.WantsHelp)
        {
            Console.WriteLine(Options.Help);
            return 0;
        }

        try
        {
            return Play(options);
        }
        catch (StartupException refusal)
        {
            // One who started the game from a desktop menu reads no standard error: the sentence shows on the desktop
            // too, until it is closed.
            Console.Error.WriteLine(refusal.Message);
            GameWindow.Refuse(refusal.Message);
            return Refused;
        }
    }

    private static int Play(Options options)
    {
        using var folder = DataFolder.Claim(options.DataFolder);
        SystemTextShaper.Shared.WarmUp();
        // Each game's art is begun only for that game; the tools load what they use.
        if (options.Scene is null)
        {
            GameContent.WarmUp();
        }
        else if (options.Scene == CourseTitle.SceneName)
        {
            GameContent.WarmUpCourse();
        }

        using var window = new GameWindow();
        var save = new SaveFile(folder);
        using var store = save.Open();
        using var world = new World(new WorldOptions
        {
            Clock = new DeviceClock(),
            Seed = Random.Shared.Next(),
            Preferences = store,
            DataFolder = folder.FullPath,
            DeviceLanguage = DeviceLanguage.Read(),
            TextShaper = SystemTextShaper.Shared,
            WriteLog = WriteLog,
            OpenLink = OpenLink,
        });
        using var audio = new AudioDevice(Mixer.Current);
        GameContent.Install(world);
        if (save.Notice is { } notice)
        {
            Log.Warning(notice);
            NoticeBanner.Show(notice);
        }

        if (options.Server is { } server)
        {
            GameMain.ServerSetting = server;
        }

        // The course game's own server starts while the title shows, rather than when the lobby asks for it.
        if (options.Scene == CourseTitle.SceneName)
        {
            GameMain.BeginServer();
        }

        LoadFirstScene(options.Scene ?? GameContent.FirstScene);
        GameLoop.Run(world, window);
        if (SaveWatch.Loss is not { } loss)
        {
            return 0;
        }

        // The last commit of the quit has failed too, and the window stays until the player has read what is lost.
        Console.Error.WriteLine(loss);
        window.Warn(loss);
        return EndedUnsaved;
    }

    private static void LoadFirstScene(string name)
    {
        if (!Scenes.Names.Contains(name))
        {
            throw new StartupException($"There is no scene {name}; the scenes are {string.Join(", ", Scenes.Names)}.");
        }

        Scenes.Load(name);
    }

    private static void WriteLog(LogEntry entry) =>
        (entry.Level == LogLevel.Info ? Console.Out : Console.Error).WriteLine(entry.Message);

    private static void OpenLink(Uri link)
    {
        if (!SDL.SDL3.SDL_OpenURL(link.AbsoluteUri))
        {
            Log.Warning($"There is no browser to open {link.AbsoluteUri} in.");
        }
    }
}
