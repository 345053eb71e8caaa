using System.Net;
using Microsoft.Extensions.Primitives;
using Tallowspire.CourseServer;

namespace Tallowspire.Tests.CourseServer;

/// <summary>Guessing players: an address that names unknown owners, and the address that a request came from.</summary>
public sealed class GuessTests
{
    private static readonly DateTimeOffset Noon = new(2026, 3, 5, 12, 0, 0, TimeSpan.Zero);

    [Theory]
    [InlineData("sqlite")]
    [PostgresData]
    public async Task AnAddressThatGuessesIsRefusedOnEveryServerAndNoHonestPlayerIsTouched(string store)
    {
        var time = new ManualTime(Noon);
        var options = TestServer.Options(time) with { Proxies = ClientAddress.ParseProxies("127.0.0.1,::1") };
        await using var server = await TestServer.Start(store, options);
        var (beside, besideClient) = await TestServer.Beside(server.Store, options);
        await using var besideServer = beside;
        using var second = besideClient;
        var player = await server.Client.NewPlayer();
        await server.Client.Post("take_rewarded_ad", ("owner", player), ("type", 7000));
        // A clear of no course answers the gold of a player and nothing for anyone else: a guess's clearest answer.
        Task<Reply> Ask(Client client, string from, long owner)
        {
            var request = new HttpRequestMessage(HttpMethod.Post, "/service.php?m=stageclear")
            {
                Content = new FormUrlEncodedContent(new Dictionary<string, string>
                {
                    ["owner"] = owner.ToString(),
                    ["track"] = "4242",
                    ["timerecord"] = "50000",
                    ["feverreward"] = "0",
                    ["star"] = "3",
                }),
            };
            request.Headers.Add("X-Forwarded-For", from);
            return client.Send(request);
        }

        // A game that kept an id its server no longer has names it again and again: it counts once.
        for (var i = 0; i < 3 * GuessLimit.PerMinute; i++)
        {
            Assert.True((await Ask(i % 2 == 0 ? server.Client : second, "198.51.100.7", 777_000_001)).IsEmpty);
        }

        // The guesser's tries count together on both servers; past the limit it is refused, also for a right guess.
        var guesser = "203.0.113.5";
        for (var i = 0; i < GuessLimit.PerMinute; i++)
        {
            var reply = await Ask(i % 2 == 0 ? server.Client : second, guesser, 900_000_000 + i);
            Assert.True(reply.Status == HttpStatusCode.OK && reply.IsEmpty, reply.ToString());
        }

        Assert.Equal(150, (await Ask(server.Client, guesser, player)).Gold);
        var past = await Ask(second, guesser, 900_000_100);
        Assert.Equal(HttpStatusCode.TooManyRequests, past.Status);
        Assert.Single(past.Section("error"));
        Assert.Equal(HttpStatusCode.TooManyRequests, (await Ask(second, guesser, player)).Status);
        // The other server learns of it at the address's next unknown owner, and refuses it from then on.
        Assert.Equal(HttpStatusCode.TooManyRequests, (await Ask(server.Client, guesser, 900_000_101)).Status);
        Assert.Equal(HttpStatusCode.TooManyRequests, (await Ask(server.Client, guesser, player)).Status);
        // A hop that the guesser wrote itself is not believed: the proxy's last hop is the guesser's own address.
        Assert.Equal(HttpStatusCode.TooManyRequests, (await Ask(second, $"192.0.2.9, {guesser}", player)).Status);

        // Other addresses and the requests that name no player go on as before; a minute later, so does the guesser.
        Assert.Equal(150, (await Ask(second, "203.0.113.6", player)).Gold);
        Assert.Equal(150, (await Ask(second, "198.51.100.7", player)).Gold);
        Assert.Equal(player, await second.Login(server.Client.OwnerDevices[player]));
        time.Now = Noon.AddSeconds(61);
        Assert.Equal(150, (await Ask(second, guesser, player)).Gold);
        Assert.Equal(150, (await Ask(server.Client, guesser, player)).Gold);
    }

    [Fact]
    public async Task AChallengeRankingOfAnUnknownOwnerIsAGuessToo()
    {
        var options = TestServer.Options(new ManualTime(Noon));
        await using var server = await TestServer.Start("sqlite", options);
        var player = await server.Client.NewPlayer();
        Task<Reply> Ranking(int owner) => server.Client.Post("enum_challengeranking", ("track", 1001), ("offset", 0),
            ("length", 20), ("owner", owner));
        for (var i = 0; i < GuessLimit.PerMinute; i++)
        {
            var reply = await Ranking(900_000_000 + i);
            Assert.True(reply.Has("challengeranking") && reply.Has("challenupdateleft") &&
                !reply.Has("mychallengeranking"));
        }

        Assert.Equal(HttpStatusCode.TooManyRequests, (await Ranking(900_000_100)).Status);
        Assert.Equal(HttpStatusCode.TooManyRequests, (await Ranking(player)).Status);
        Assert.True((await Ranking(0)).Has("challengeranking"));
    }

    [Theory]
    [InlineData("203.0.113.5", "", "", "203.0.113.5")]
    [InlineData("127.0.0.1", "198.51.100.7", "", "127.0.0.1")]
    [InlineData("127.0.0.1", "198.51.100.7", "127.0.0.1", "198.51.100.7")]
    [InlineData("::ffff:127.0.0.1", "198.51.100.7", "127.0.0.1", "198.51.100.7")]
    [InlineData("203.0.113.5", "198.51.100.7", "127.0.0.1", "203.0.113.5")]
    [InlineData("127.0.0.1", "192.0.2.9, 198.51.100.7", "127.0.0.1", "198.51.100.7")]
    [InlineData("127.0.0.1", "192.0.2.9, 198.51.100.7, 10.1.2.3", "127.0.0.1,10.0.0.0/8", "198.51.100.7")]
    [InlineData("127.0.0.1", "198.51.100.7:4411", "127.0.0.1", "198.51.100.7")]
    [InlineData("127.0.0.1", "192.0.2.9, not an address", "127.0.0.1", "127.0.0.1")]
    [InlineData("127.0.0.1", "2001:db8:1:2:aaaa::1", "127.0.0.1", "2001:db8:1:2::/64")]
    [InlineData("2001:db8:1:2:bbbb::7", "", "", "2001:db8:1:2::/64")]
    public void TheClientIsTheNearestHopThatNoNamedProxySent(string connection, string forwarded, string proxies,
        string client) =>
        Assert.Equal(client, ClientAddress.Of(IPAddress.Parse(connection), new StringValues(forwarded),
            ClientAddress.ParseProxies(proxies)));
}
