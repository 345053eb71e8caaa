using System.Security.Cryptography;
using System.Text;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using Tallowspire.CourseRace.Sim;

namespace Tallowspire.Playtest.Soak.Course;

/// <summary>
/// Stands between the game and its server on loopback, and passes requests and replies on, or spoils them as
/// <see cref="Fault"/> says. Which form a fault takes follows the count of requests, so that a seed replays. A request
/// waits at the switch until <see cref="Release"/> lets it on: requests that the game sent together then reach the
/// server one at a time, in the order of their contents rather than of their arrival.
/// </summary>
public sealed class FaultSwitch : IAsyncDisposable
{
    /// <summary>Bodies that are JSON, and none of them an object of arrays as every reply is.</summary>
    private static readonly string[] NotEnvelopes =
        ["[]", "null", "42", "\"ok\"", """{"account":{"id":7}}""", """{"mission":[null],"gold":"lots"}"""];

    private static readonly HttpClient Client = new() { Timeout = Timeout.InfiniteTimeSpan };

    private readonly WebApplication app;
    private readonly string server;
    private readonly Trace trace;
    private readonly List<(string Key, TaskCompletionSource Gate)> waiting = [];
    private int requests;
    private int holding;
    private int working;

    private FaultSwitch(WebApplication app, string server, Trace trace)
    {
        this.app = app;
        this.server = server;
        this.trace = trace;
        app.Run(Answer);
    }

    /// <summary>Where the game is to send its requests.</summary>
    public string Address { get; private set; } = "";

    /// <summary>The fault of the requests to come; a slow one slows one request only, then the way is clear.</summary>
    public ServerFault Fault { get; set; }

    /// <summary>Requests that were spoiled, each kind counted.</summary>
    public Dictionary<ServerFault, int> Spoiled { get; } = [];

    /// <summary>The requests of a course whose reply was spoiled: the request's name and the form's track.</summary>
    public HashSet<(string Request, int Track)> SpoiledTracks { get; } = [];

    /// <summary>Slow replies held back until the game hangs up.</summary>
    public int Holding => Volatile.Read(ref holding);

    /// <summary>Requests that have arrived and wait to be let on.</summary>
    public int Waiting
    {
        get
        {
            lock (waiting)
            {
                return waiting.Count;
            }
        }
    }

    /// <summary>
    /// Lets on the first of the waiting requests in the order of their contents, once the one before it is done and
    /// every request on the way has arrived.
    /// </summary>
    /// <param name="onTheWay">The requests that the game has sent and not yet seen end.</param>
    /// <returns>Whether one was let on.</returns>
    public bool Release(int onTheWay)
    {
        lock (waiting)
        {
            if (waiting is [] || Volatile.Read(ref working) > 0 || waiting.Count + Holding < onTheWay)
            {
                return false;
            }

            var first = waiting.MinBy(static request => request.Key, StringComparer.Ordinal);
            waiting.Remove(first);
            Interlocked.Increment(ref working);
            first.Gate.SetResult();
            return true;
        }
    }

    /// <summary>Replies of the server itself that were no success, which the game never provokes.</summary>
    public List<string> ServerErrors { get; } = [];

    /// <param name="trace">Told of each request, its fault and the server's reply.</param>
    public static async Task<FaultSwitch> Start(string server, Trace trace)
    {
        var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions { Args = [] });
        builder.Logging.ClearProviders();
        builder.WebHost.UseUrls("http://127.0.0.1:0");
        var way = new FaultSwitch(builder.Build(), server, trace);
        await way.app.StartAsync();
        way.Address = way.app.Services.GetRequiredService<IServer>().Features
            .GetRequiredFeature<IServerAddressesFeature>().Addresses.First();
        return way;
    }

    public async ValueTask DisposeAsync()
    {
        await app.StopAsync();
        await app.DisposeAsync();
    }

    private async Task Answer(HttpContext context)
    {
        using var read = new MemoryStream();
        await context.Request.Body.CopyToAsync(read);
        var form = read.ToArray();
        var name = context.Request.Query["m"].ToString();
        var gate = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        lock (waiting)
        {
            waiting.Add(($"{name}?{Encoding.UTF8.GetString(form)}", gate));
        }

        await gate.Task;
        try
        {
            await Pass(context, name, form);
        }
        finally
        {
            Interlocked.Decrement(ref working);
        }
    }

    private async Task Pass(HttpContext context, string name, byte[] form)
    {
        var (fault, count) = (Fault, Interlocked.Increment(ref requests));
        if (fault == ServerFault.Slow)
        {
            Fault = ServerFault.None;
        }
        lock (Spoiled)
        {
            Spoiled[fault] = Spoiled.GetValueOrDefault(fault) + 1;
            if (fault != ServerFault.None && Field(form, "track") is { } track)
            {
                SpoiledTracks.Add((name, track));
            }
        }

        if (fault == ServerFault.Stopped || fault == ServerFault.ErrorStatus && count % 2 == 0)
        {
            trace.Add($"request {count} {name} {fault}: refused");
            await Refuse(context, fault);
            return;
        }

        var (status, body) = await Forward(context.Request, form);
        trace.Add($"request {count} {name} {fault}: {status} {Convert.ToHexStringLower(SHA256.HashData(body)[..6])}");
        if (status != StatusCodes.Status200OK)
        {
            lock (Spoiled)
            {
                ServerErrors.Add($"{name}: {status} {Encoding.UTF8.GetString(body)}");
            }
        }
        switch (fault)
        {
            case ServerFault.Slow:
                // The reply waits until the game has hung up, and a while longer should it not. Held, it lets the
                // next request on.
                var limit = TimeSpan.FromSeconds(GameMain.RequestTimeout * 3);
                Interlocked.Increment(ref holding);
                Interlocked.Decrement(ref working);
                try
                {
                    await Task.Delay(limit, context.RequestAborted).ContinueWith(static _ => { });
                }
                finally
                {
                    Interlocked.Increment(ref working);
                    Interlocked.Decrement(ref holding);
                }

                await Reply(context, status, body);
                break;
            case ServerFault.ErrorStatus:
                await Refuse(context, fault);
                break;
            case ServerFault.NotEnvelope:
                await Reply(context, StatusCodes.Status200OK, Encoding.UTF8.GetBytes(NotEnvelopes[count % NotEnvelopes.Length]));
                break;
            case ServerFault.CutShort:
                await Reply(context, status, body[..(body.Length / 2)]);
                break;
            default:
                await Reply(context, status, body);
                break;
        }
    }

    /// <summary>A whole number of the posted form; null when it has none.</summary>
    private static int? Field(byte[] form, string name) => Encoding.UTF8.GetString(form).Split('&')
        .Select(static pair => pair.Split('=', 2))
        .Where(pair => pair is [var key, _] && key == name)
        .Select(static pair => int.TryParse(Uri.UnescapeDataString(pair[1]), out var number) ? number : (int?)null)
        .FirstOrDefault();

    private async Task<(int Status, byte[] Body)> Forward(HttpRequest request, byte[] form)
    {
        using var sent = new HttpRequestMessage(HttpMethod.Post, server + request.Path + request.QueryString)
        {
            Content = new ByteArrayContent(form),
        };
        if (request.ContentType is { } type)
        {
            sent.Content.Headers.TryAddWithoutValidation("Content-Type", type);
        }

        using var reply = await Client.SendAsync(sent);
        return ((int)reply.StatusCode, await reply.Content.ReadAsByteArrayAsync());
    }

    private static async Task Refuse(HttpContext context, ServerFault fault)
    {
        if (fault == ServerFault.Stopped)
        {
            context.Abort();
            return;
        }

        await Reply(context, StatusCodes.Status503ServiceUnavailable, "{\"error\":[\"busy\"]}"u8.ToArray());
    }

    private static async Task Reply(HttpContext context, int status, byte[] body)
    {
        if (context.RequestAborted.IsCancellationRequested)
        {
            return;
        }

        context.Response.StatusCode = status;
        context.Response.ContentType = "application/json";
        await context.Response.Body.WriteAsync(body, context.RequestAborted).AsTask().ContinueWith(static _ => { });
    }
}
