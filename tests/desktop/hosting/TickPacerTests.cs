/*
 * Feeds frame times to one TickPacer and checks how many game ticks it answers with, both over ten
 * seconds and frame by frame.
 */
using Tallowspire.Desktop.Hosting;

namespace Tallowspire.Tests.Desktop.Hosting;

public sealed class TickPacerTests
{
    private readonly TickPacer pacer = new(TimeSpan.FromSeconds(Time.TickSeconds));

    [Theory]
    [InlineData(25)]
    [InlineData(75)]
    [InlineData(144)]
    public void TheGameKeepsItsSpeedOnAnyMonitor(int hertz) =>
        Assert.InRange(Enumerable.Range(0, 10 * hertz).Sum(_ => Advance(1000.0 / hertz)), 599, 601);

    [Fact]
    public void AStallIsCaughtUpOnlyALittleAndJitterSkipsNoFrame()
    {
        Assert.Equal(TickPacer.MostTicksAtOnce, Advance(3000));
        // At about sixty ticks a second, 15.7 ms is shorter than a tick and 17.6 ms longer, yet
        // each must give exactly one.
        Assert.All([15.7, 17.6, 16.0, 17.4], milliseconds => Assert.Equal(1, Advance(milliseconds)));
    }

    private int Advance(double milliseconds) => pacer.Advance(TimeSpan.FromMilliseconds(milliseconds));
}
