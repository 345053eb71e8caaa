using Tallowspire.CourseServer;

namespace Tallowspire.CourseRace.Sim;

/// <summary>
/// The game's own server, started inside the process on 127.0.0.1 at a free port, with its SQLite database in the
/// game's data folder. It starts beside the game: requests wait for its start before they are sent, and a server
/// that cannot start leaves the game offline.
/// </summary>
public sealed class EmbeddedServer : IDisposable
{
    /// <summary>The database's file in the data folder.</summary>
    public const string DatabaseFile = "courseserver.db";

    private static readonly WorldLocal<EmbeddedServer?> Current = new();

    /// <summary>Its clock is the game's, so that a game run faster than real time is believed at its own pace; and its
    /// one player's day is theirs: attendance and the advertisements' limit turn at the device's midnight, as the
    /// game's own count of advertisements does.</summary>
    private readonly CourseServer.CourseServer server = new(new CourseServerOptions
    {
        DayZone = World.Current.Options.Clock.LocalTimeZone,
        Time = World.Current.Options.Clock,
    });
    private readonly Task<string> starting;
    private bool reported;

    private EmbeddedServer(string dataFolder)
    {
        var store = $"Data Source={Path.Combine(dataFolder, DatabaseFile)}";
        starting = Task.Run(() => server.StartAsync(store));
    }

    /// <summary>The server has started or given up.</summary>
    public bool IsSettled => starting.IsCompleted;

    /// <summary>Where it answers, such as "http://127.0.0.1:40123"; empty while it starts or when it failed.</summary>
    public string Address
    {
        get
        {
            if (starting.IsCompletedSuccessfully)
            {
                return starting.Result;
            }

            if (starting.IsFaulted && !reported)
            {
                reported = true;
                Log.Warning($"The game's server cannot start: {starting.Exception?.GetBaseException().Message}");
            }

            return "";
        }
    }

    /// <summary>The server of this game, started on the first call.</summary>
    public static EmbeddedServer For(string dataFolder) => Current.Value ??= new EmbeddedServer(dataFolder);

    /// <summary>Stops the server with the game; a stop that hangs is given up after a few seconds.</summary>
    public void Dispose()
    {
        try
        {
            Task.Run(async () => await server.DisposeAsync()).Wait(TimeSpan.FromSeconds(5));
        }
        catch (AggregateException)
        {
            // A server that failed to start has nothing to stop.
        }
    }
}
