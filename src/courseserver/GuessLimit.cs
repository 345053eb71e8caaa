using System.Collections.Concurrent;
using System.Globalization;
using System.Net;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging;

namespace Tallowspire.CourseServer;

/// <summary>
/// The limit on guessing players. After its login a game names its player by the account id alone, so whoever knows
/// an id can act as that player; but an id must be known first, and a guess shows itself: an honest game never names
/// a player that is not there. One client address may name <see cref="PerMinute"/> unknown players in a minute (the
/// same one again counts once, as a game may keep an id that a database no longer has); past that, every request
/// of that address that names a player is refused for a minute, so that a guess tells nothing, right or wrong.
/// </summary>
/// <remarks>
/// The tries are counted in the database, so that several servers of one database share the count. A server that
/// counts a try past the limit refuses that address at once; the other servers learn of it at the address's next
/// unknown player, when they count it too. An address gets the limit and a try more for each server, a minute.
/// Requests of honest players never reach the database here: only an unknown player is counted.
/// </remarks>
public sealed class GuessLimit(Store store, TimeProvider time, IReadOnlyList<IPNetwork> proxies, ILogger logger)
{
    public const int PerMinute = 10;

    private static readonly TimeSpan Window = TimeSpan.FromMinutes(1);

    /// <summary>The addresses this server refuses, until when.</summary>
    private readonly ConcurrentDictionary<string, DateTimeOffset> refused = new();

    /// <summary>Creates the table of tries that a fresh database lacks.</summary>
    public static Task CreateTable(Store store) => store.Run(async unit =>
    {
        await unit.LockSetUp();
        await unit.Execute(
            """
            CREATE TABLE IF NOT EXISTS guesses (client TEXT NOT NULL, owner BIGINT NOT NULL, at BIGINT NOT NULL,
              PRIMARY KEY (client, owner))
            """);
        await unit.Execute("CREATE INDEX IF NOT EXISTS guesses_by_time ON guesses (at)");
        return 0;
    });

    /// <summary>Whether <paramref name="owner"/> is a player's account, for a request that only reads.</summary>
    public static async Task<bool> IsPlayer(Store.Unit unit, long owner) =>
        await unit.Scalar<long?>("SELECT id FROM accounts WHERE id = @owner AND rival = 0", ("owner", owner))
            is not null;

    /// <summary>
    /// Answers a request through <paramref name="handle"/>, unless its client is refused; counts the unknown player
    /// that it names. Status 429 with its <c>error</c>, which the game takes for no reply, or 200.
    /// </summary>
    public async Task<(int Status, JsonObject Reply)> Answer(HttpContext context, Form form,
        Func<Task<JsonObject>> handle)
    {
        var client = ClientAddress.Of(context.Connection.RemoteIpAddress,
            context.Request.Headers[ClientAddress.ForwardedFor], proxies);
        if (NamesPlayer(form) && IsRefused(client, out var until))
        {
            return Refusal(context, until);
        }

        try
        {
            return (StatusCodes.Status200OK, await handle());
        }
        catch (UnknownOwnerException unknown)
        {
            return await Count(client, unknown.Owner) is { } refusedUntil ? Refusal(context, refusedUntil)
                : (StatusCodes.Status200OK, unknown.Reply);
        }
    }

    private static bool NamesPlayer(Form form) => long.TryParse(form.OptionalText("owner").Trim(),
        NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var owner) && owner > 0;

    private bool IsRefused(string client, out DateTimeOffset until) =>
        refused.TryGetValue(client, out until) && until > time.GetUtcNow();

    /// <summary>Counts one try; the end of the client's refusal when it is past the limit.</summary>
    private async Task<DateTimeOffset?> Count(string client, long owner)
    {
        var now = time.GetUtcNow();
        var tried = await store.Run(async unit =>
        {
            await unit.Execute("DELETE FROM guesses WHERE at <= @since",
                ("since", (now - Window).ToUnixTimeMilliseconds()));
            await unit.Execute(
                """
                INSERT INTO guesses (client, owner, at) VALUES (@client, @owner, @now)
                ON CONFLICT (client, owner) DO UPDATE SET at = excluded.at
                """, ("client", client), ("owner", owner), ("now", now.ToUnixTimeMilliseconds()));
            return await unit.Scalar<int>("SELECT COUNT(*) FROM guesses WHERE client = @client", ("client", client));
        });
        if (tried <= PerMinute)
        {
            return null;
        }

        var until = now + Window;
        if (!refused.ContainsKey(client))
        {
            logger.LogWarning("{Client} named {Tried} unknown players within a minute: its requests that name a " +
                "player are refused for a minute", client, tried);
        }

        refused[client] = until;
        foreach (var (key, end) in refused)
        {
            if (end <= now)
            {
                refused.TryRemove(key, out _);
            }
        }

        return until;
    }

    private (int, JsonObject) Refusal(HttpContext context, DateTimeOffset until)
    {
        var wait = Math.Max(1, (int)Math.Ceiling((until - time.GetUtcNow()).TotalSeconds));
        context.Response.Headers.RetryAfter = Math.Min(wait, (int)Window.TotalSeconds)
            .ToString(CultureInfo.InvariantCulture);
        return (StatusCodes.Status429TooManyRequests,
            new JsonObject { ["error"] = new JsonArray("too many unknown players from this address") });
    }
}

/// <summary>
/// A request named an owner that is no player's account: it changes nothing and gets <see cref="Reply"/>, its usual
/// refusal, once the server has counted the try against its client (<see cref="GuessLimit"/>).
/// </summary>
public sealed class UnknownOwnerException(long owner, JsonObject reply) : Exception("the owner is no player")
{
    public long Owner => owner;

    public JsonObject Reply => reply;
}
