/*
 * Tests the request queue of a server manager and a download with a time limit. Echo stands at the
 * end of the queue: it notes the packet it is given and answers at once with the protocol number,
 * so Notes shows what was sent and on which tick.
 */
using System.Net;
using System.Net.Sockets;
using Zelv;

namespace Tallowspire.Tests.Framework;

public sealed class ServerTests : FrameworkFixture
{
    [Fact]
    public void RequestsLeaveOneInEachTickAsTheyWereWhenQueued()
    {
        var servers = Servers.instance;
        servers.createServer<Echo>(1, new Server.Crypt("iv", "key"));
        // Type 1 is already taken, so this creation is refused and Echo goes on serving the
        // requests.
        servers.createServer<Server>(1, null);
        var login = new Login { pid = 7, name = "Ann" };
        servers.request(1, login, reply => Notes.Add($"reply {reply.protocol}"));
        // The queued request already holds its text, so the new name shows only in the next one.
        login.name = "Bob";
        servers.request(1, login, _ => throw new InvalidOperationException());
        // No server has type 2, and the packet after this one has a protocol of zero; both are
        // refused without being queued.
        servers.request(2, login, _ => { });
        servers.request(1, new C2S(), _ => { });
        Assert.Equal(
            [
                "Duplicated server type 1",
                "Assertion failed: Failed request, server is null",
                "Invalid packet, protocol is zero",
            ],
            Complaints);

        Host.Tick();
        AssertNoted("""{"name":"Ann","pid":7}""", "reply 7");
        // An exception from a reply callback surfaces from the tick. The next tick does not repeat
        // the request, as Bob is noted once.
        Assert.Throws<AggregateException>(() => Host.Tick());
        Host.Tick();
        AssertNoted("""{"name":"Bob","pid":7}""");
    }

    [Fact]
    public void AStalledDownloadIsGivenUpAtItsLimit()
    {
        // It listens but never answers, so nothing but the time limit can end the wait.
        using var silent = new TcpListener(IPAddress.Loopback, 0);
        silent.Start();
        var download = new TimeOutWWW($"http://{silent.LocalEndpoint}/", timeout: 2);
        Host.RunUntil(() => !download.keepWaiting);
        Assert.True(download.timedOut);
        Assert.InRange(Time.Now, 2, 2.05);

        download.Dispose();
        // Disposing of the download aborts the open request, which then shows up as an error.
        LoopbackServer.Await(Host, () => download.Request.Error is not null);
    }

    private sealed class Servers : ServerManager<Servers>;

    private sealed class Login : C2S
    {
        public string name = "";
    }

    private sealed class Echo : Server
    {
        public override void process(int protocolType, string? packet, Component runner, Action<S2C>? callback)
        {
            Notes.Add(packet!);
            callback!(new S2C { pid = protocolType });
        }
    }
}
