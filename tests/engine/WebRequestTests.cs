using System.Diagnostics;
using System.Net.Sockets;
using IPAddress = System.Net.IPAddress;

namespace Tallowspire.Tests.Engine;

/// <summary>
/// The tests that hold the wall clock to a limit. Beside the rest of the suite, which runs many games at once, the pool
/// threads that end a transfer may wait seconds for their turn, so these run apart from every other test.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WallClock
{
    public const string Name = "Timed on the wall clock";
}

[Collection(WallClock.Name)]
public sealed class WebRequestTests
{
    [Fact]
    public void TimingOutEveryTransferEndsEachAtOnceWithTheErrorOfATimeOut()
    {
        // The listener takes the connections and never answers.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        using var host = new HeadlessHost();
        var watch = Stopwatch.StartNew();
        var address = $"http://{listener.LocalEndpoint}";
        WebRequest[] requests = [Web.Get($"{address}/a"), Web.Get($"{address}/b")];
        Assert.Equal(2, WebRequest.InFlight);

        WebRequest.TimeOutAll();
        Assert.True(SpinWait.SpinUntil(() => WebRequest.InFlight == 0, TimeSpan.FromSeconds(Web.DefaultTimeout / 3)));
        host.Tick();

        Assert.All(requests, request => Assert.Equal(
            (true, "The request timed out.", true), (request.IsDone, request.Error, request.IsTimedOut)));
        Assert.InRange(watch.Elapsed.TotalSeconds, 0, Web.DefaultTimeout / 3);
    }
}
