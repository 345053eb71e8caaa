/*
 * Tests helpers for splitting text, for time and for shuffling. Those that depend on time or
 * chance run inside a host, whose clock the test moves by hand.
 */
using Zelv;

namespace Tallowspire.Tests.Framework;

public sealed class SystemHelperTests
{
    [Fact]
    public void SplittingKeepsEmptyPiecesAndPrefersTheEarlierListedDelimiter()
    {
        Assert.Equal(["a", "", "b", ""], SystemHelper.fsplit("a,,b,", ','));
        Assert.Equal(["a", "b"], SystemHelper.fsplit("a::b", "::"));
        // The earlier listed delimiter wins even over one that occurs earlier in the text: the cut
        // is made at \r\n first, so the \n before it stays inside its piece. The empty delimiter
        // is ignored.
        Assert.Equal(["x\ny", "z", ""], SystemHelper.fsplit("x\ny\r\nz\n", ["", "\r\n", "\r", "\n"]));
    }

    [Fact]
    public void TimesFollowTheGamesClock()
    {
        using var host = new HeadlessHost();
        var end = SystemHelper.getDateTimeAfterNow(3725);
        SystemHelper.secondToTime((int)SystemHelper.getRemainSecondFromNow($"{end}"), out var h, out var m, out var s);
        // 3725 seconds are 3600 + 2 × 60 + 5.
        Assert.Equal((1, 2, 5), (h, m, s));
        // A tick is 100 ns, so this is 1.2345678 seconds, cut to whole milliseconds; rounding
        // would give 1.235.
        Assert.Equal(1.234f, SystemHelper.tickToMS(12_345_678));

        host.Clock.Advance(TimeSpan.FromSeconds(3725));
        // The clock now stands exactly at the end, which still counts as cooling down; one tick
        // later it does not.
        Assert.True(SystemHelper.isCoolTime(end.Ticks));
        host.Tick();
        Assert.False(SystemHelper.isCoolTime(end.Ticks));
    }

    [Fact]
    public void ShufflesReorderWithoutLosingAnything()
    {
        using var host = new HeadlessHost();
        Action<IList<int>>[] shuffles = [SystemHelper.shuffle, HelperKit.SystemHelper.shuffle2];
        foreach (var shuffle in shuffles)
        {
            var cards = Enumerable.Range(0, 20).ToArray();
            shuffle(cards);

            Assert.NotEqual(Enumerable.Range(0, 20), cards);
            // Sorting brings back the full sequence only if no card was lost or doubled.
            Assert.Equal(Enumerable.Range(0, 20), cards.Order());
        }
    }
}
