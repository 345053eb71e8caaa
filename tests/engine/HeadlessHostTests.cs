/*
 * Checks that RunUntilReal gives up only when its limit has passed on both the wall clock and the
 * game's clock, once with slow ticks and once with a condition that is never met.
 */
using System.Diagnostics;

namespace Tallowspire.Tests.Engine;

public sealed class HeadlessHostTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>Ticks that come slowly, as on a loaded machine, use up the wall clock's limit long before the game's.
    /// </summary>
    [Fact]
    public void AWaitInRealTimeOutlastsItsWallClockLimitWhileTheGameHasNotHadItsOwn()
    {
        // Forty ticks of at least 40 ms take 1.6 s, past the limit of 1 s, while the game has
        // counted only about two thirds of a second.
        host.Ticking += static () => Thread.Sleep(40);
        var watch = Stopwatch.StartNew();

        host.RunUntilReal(() => Time.Tick >= 40, limitSeconds: 1);

        Assert.True(watch.Elapsed > TimeSpan.FromSeconds(1.5), $"{watch.Elapsed} passed");
    }

    [Fact]
    public void AWaitInRealTimeFailsOnlyOnceBothClocksHaveHadTheirLimit()
    {
        var watch = Stopwatch.StartNew();

        Assert.Throws<TimeoutException>(() => host.RunUntilReal(static () => false, limitSeconds: 0.5));

        Assert.True(watch.Elapsed >= TimeSpan.FromSeconds(0.5), $"{watch.Elapsed} passed");
        Assert.True(Time.Tick >= 0.5 * Time.TicksPerSecond, $"{Time.Tick} ticks");
    }
}
