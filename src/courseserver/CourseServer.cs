using System.Data.Common;
using System.Text;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace Tallowspire.CourseServer;

/// <summary>What a server needs beyond its store and address; the defaults are the files beside it.</summary>
public sealed record CourseServerOptions
{
    public string TablesFolder { get; init; } = CourseTables.DefaultFolder;

    public string RivalsFile { get; init; } = Rivals.DefaultFile;

    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>
    /// The zone of the day that the database keeps from this start on; null keeps the database's own, UTC for a new
    /// one. Only the game's own server gives one, its player's, as it alone serves its file.
    /// </summary>
    public TimeZoneInfo? DayZone { get; init; }

    /// <summary>
    /// Draws the ids of new accounts and the ghost among the nearest; null draws ids that cannot be guessed. A run that
    /// must go the same way each time, a test's, gives one with a seed, and sends its requests one at a time.
    /// </summary>
    public Random? Chance { get; init; }

    /// <summary>
    /// Whether the server makes itself ready before it listens: opens its pool of connections and answers one of
    /// each request on a rehearsal that leaves no trace. A shared server does, so that its first rush of players is
    /// answered as fast as the later ones; the game's own, for one player, starts sooner without it.
    /// </summary>
    public bool WarmUp { get; init; }

    /// <summary>
    /// The proxies in front of the server, addresses or networks: only from them is a forwarded address (the last
    /// hops of X-Forwarded-For) taken for the client's. None by default, when the connection's address is the client.
    /// </summary>
    public IReadOnlyList<System.Net.IPNetwork> Proxies { get; init; } = [];

    /// <summary>Where the server's own log goes; none when the game embeds it and keeps its own log.</summary>
    public Action<ILoggingBuilder>? Logging { get; init; }
}

/// <summary>
/// The course game's web server, the same code whether the game starts it inside itself on 127.0.0.1 or it runs on
/// its own for many players: it answers at "/service.php?m=NAME" with one JSON object of arrays.
/// </summary>
public sealed class CourseServer(CourseServerOptions? options = null) : IAsyncDisposable
{
    /// <summary>The largest form a request may post: a ghost replay with room to spare.</summary>
    public const int MaxForm = 64 * 1024;

    /// <summary>A SQLite file has one writer at a time; a few readers beside it are enough.</summary>
    private const int WarmSqliteConnections = 8;

    private readonly CourseServerOptions options = options ?? new CourseServerOptions();
    private WebApplication? app;
    private Store? store;

    /// <summary>The address the server answers at, such as "http://127.0.0.1:40123", once started.</summary>
    public string Address { get; private set; } = "";

    /// <summary>
    /// Opens the store (a SQLite file or a PostgreSQL connection string), creates what a fresh database lacks, loads
    /// the rivals, and listens at <paramref name="urls"/>: by default on 127.0.0.1 at a free port. Returns the bound
    /// address.
    /// </summary>
    public async Task<string> StartAsync(string storeConnection, string urls = "http://127.0.0.1:0",
        CancellationToken cancellation = default)
    {
        if (app is not null)
        {
            throw new InvalidOperationException("The server is already running.");
        }

        var tables = CourseTables.Load(options.TablesFolder);
        var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions
        {
            EnvironmentName = "Production",
            ContentRootPath = AppContext.BaseDirectory,
            Args = [],
        });
        builder.Logging.ClearProviders();
        builder.Logging.AddFilter("Microsoft", LogLevel.Warning);
        options.Logging?.Invoke(builder.Logging);
        builder.WebHost.UseUrls(urls);
        builder.WebHost.ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            kestrel.Limits.MaxRequestBodySize = MaxForm;
            kestrel.Limits.MaxRequestHeadersTotalSize = 16 * 1024;
        });
        builder.Services.Configure<FormOptions>(Refusals.Configure);

        var opened = Store.Open(storeConnection);
        try
        {
            var built = builder.Build();
            var logger = built.Services.GetRequiredService<ILoggerFactory>().CreateLogger("CourseServer");
            await opened.CreateSchema();
            await GuessLimit.CreateTable(opened);
            await Rivals.Load(opened, tables, options.RivalsFile, logger);
            var clock = await DatabaseClock.Open(opened, options.Time, options.DayZone);
            var service = new Service(opened, tables, clock, logger, options.Chance);
            if (options.WarmUp)
            {
                await WarmUp(opened, service, logger);
            }

            var guesses = new GuessLimit(opened, options.Time, options.Proxies, logger);
            var refusals = new RefusalLog(logger, options.Time);
            built.Run(context => Answer(context, service, guesses, logger, refusals));
            await built.StartAsync(cancellation);
            app = built;
            store = opened;
        }
        catch
        {
            await opened.DisposeAsync();
            throw;
        }

        var addresses = app.Services.GetRequiredService<IServer>().Features
            .GetRequiredFeature<IServerAddressesFeature>();
        Address = addresses.Addresses.First().Replace("[::]", "localhost", StringComparison.Ordinal);
        return Address;
    }

    /// <summary>Waits until the host is told to stop (a signal or Ctrl+C when run on its own).</summary>
    public Task WaitForShutdownAsync() => app?.WaitForShutdownAsync() ?? Task.CompletedTask;

    public async Task StopAsync()
    {
        if (app is not null)
        {
            await app.StopAsync();
            await app.DisposeAsync();
            app = null;
        }

        if (store is not null)
        {
            await store.DisposeAsync();
            store = null;
        }
    }

    public async ValueTask DisposeAsync() => await StopAsync();

    private static async Task Answer(HttpContext context, Service service, GuessLimit guesses, ILogger logger,
        RefusalLog refusals)
    {
        var request = context.Request;
        // The game's address names the server's folder, so that a proxy may put it under a path of its own.
        if (request.Path.Value?.EndsWith("/service.php", StringComparison.Ordinal) != true)
        {
            await Refuse(context, refusals, null, StatusCodes.Status404NotFound, "there is nothing here");
            return;
        }

        var name = request.Query["m"].ToString();
        if (!Service.Requests.Contains(name))
        {
            await Refuse(context, refusals, null, StatusCodes.Status404NotFound, "m names no request");
            return;
        }

        if (!HttpMethods.IsPost(request.Method))
        {
            context.Response.Headers.Allow = "POST";
            await Refuse(context, refusals, name, StatusCodes.Status405MethodNotAllowed, "requests are posted forms");
            return;
        }

        Form form;
        try
        {
            form = await Refusals.Read(request, context.RequestAborted);
        }
        catch (FormTooLargeException error)
        {
            await Refuse(context, refusals, name, StatusCodes.Status413PayloadTooLarge, error.Message);
            return;
        }
        catch (BadFieldException error)
        {
            await Refuse(context, refusals, name, StatusCodes.Status400BadRequest, error.Message);
            return;
        }
        catch (Exception error) when (error is IOException or OperationCanceledException)
        {
            // The client went away while sending.
            return;
        }

        try
        {
            var (status, reply) = await guesses.Answer(context, form, () => service.Handle(name, form));
            await Write(context, status, reply);
        }
        catch (BadFieldException error)
        {
            await Refuse(context, refusals, name, StatusCodes.Status400BadRequest, error.Message);
        }
        catch (Exception error) when (!context.RequestAborted.IsCancellationRequested)
        {
            // The form is never logged: it carries the device id.
            logger.LogError("{Request} failed: {Kind}: {Message}", name, error.GetType().Name, error.Message);
            await Write(context, StatusCodes.Status500InternalServerError, Error("the server could not answer"));
        }
    }

    private static async Task Refuse(HttpContext context, RefusalLog refusals, string? request, int status,
        string why)
    {
        refusals.Write(request, status, why);
        await Write(context, status, Error(why));
    }

    /// <summary>A warm-up that fails costs only time: the server starts all the same, and says why.</summary>
    private static async Task WarmUp(Store store, Service service, ILogger logger)
    {
        try
        {
            await store.OpenPool(store.IsPostgres ? Store.PoolKept : WarmSqliteConnections);
            await service.Rehearse();
        }
        catch (Exception error) when (error is DbException or BadFieldException or InvalidOperationException)
        {
            logger.LogError("The warm-up failed: {Kind}: {Message}", error.GetType().Name, error.Message);
        }
    }

    private static JsonObject Error(string message) => new() { ["error"] = new JsonArray(message) };

    private static async Task Write(HttpContext context, int status, JsonObject reply)
    {
        if (context.Response.HasStarted)
        {
            return;
        }

        context.Response.StatusCode = status;
        context.Response.ContentType = "application/json; charset=utf-8";
        context.Response.Headers.CacheControl = "no-store";
        await context.Response.Body.WriteAsync(Encoding.UTF8.GetBytes(reply.ToJsonString()));
    }
}
