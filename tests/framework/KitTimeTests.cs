/*
 * Checks version comparison, nested pauses, splitting of seconds, cool-downs and an interval
 * timer. Most cases are plain calls, while the cool-down test moves the fixture's clock.
 */
using HelperKit;

namespace Tallowspire.Tests.Framework;

public sealed class KitTimeTests : FrameworkFixture
{
    /// <summary>
    /// A missing or non-numeric part counts as zero, and 10 beats 9 because parts compare as
    /// numbers. A beta ranks below its release, and betas rank by number. The test compares both
    /// ways round to catch a lopsided order.
    /// </summary>
    [Theory]
    [InlineData("1.2", "1.2.0", 0)]
    [InlineData("1.10", "1.9", 1)]
    [InlineData("1.a", "1.0", 0)]
    [InlineData("2.0-beta3", "2.0", -1)]
    [InlineData("2.0-beta3", "2.0-beta10", -1)]
    [InlineData("2.1-beta1", "2.0", 1)]
    public void VersionsCompareByTheirNumbers(string a, string b, int order) =>
        Assert.Equal((order, -order), ((int)IosHelper.CompareVersions(a, b), (int)IosHelper.CompareVersions(b, a)));

    [Fact]
    public void TimeStandsStillUntilEveryPauseIsOver()
    {
        // A scale other than 1 shows that the last resume restores the earlier speed. The surplus
        // resume must not be saved up, or the final pause would fail to stop time.
        Time.Scale = 2;
        Action[] steps = [TimeHelper.pause, TimeHelper.pause, TimeHelper.resume, TimeHelper.resume, TimeHelper.resume];
        var speeds = Array.ConvertAll([.. steps, TimeHelper.pause], (Action step) =>
        {
            step();
            return Time.Scale;
        });
        Assert.Equal([0, 0, 0, 2, 2, 0], speeds);
    }

    /// <summary>
    /// 90,061 is 86,400 + 3,600 + 60 + 1. Without a day part, the day becomes 24 more hours;
    /// negative input gives zeros.
    /// </summary>
    [Theory]
    [InlineData(90_061, "1 1 1 1", "25 1 1")]
    [InlineData(-5, "0 0 0 0", "0 0 0")]
    public void SecondsSplitIntoDaysOrHours(int seconds, string byDay, string byHour)
    {
        TimeHelper.secondToTime(seconds, out var d, out var h, out var m, out var s);
        Assert.Equal(byDay, $"{d} {h} {m} {s}");
        TimeHelper.secondToTime(seconds, out h, out m, out s);
        Assert.Equal(byHour, $"{h} {m} {s}");
        Assert.Empty(Complaints);
    }

    [Fact]
    public void ACoolDownIgnoresTheDevicesClock()
    {
        var end = TimeHelper.getCoolTime(10);
        var text = DateTimeHelper.toString(new DateTime(end));
        Host.Clock.Tamper(TimeSpan.FromDays(1));
        Host.Clock.Advance(TimeSpan.FromSeconds(2.5));
        // Of 10 seconds 7.5 are left, cut to 7 despite the device clock's extra day. The second
        // method counts from the end to now, hence the minus.
        Assert.Equal((7, -7), (TimeHelper.getRemainSecond(end), TimeHelper.getSecondUntilNow(text)));
        Assert.Equal((true, false), (TimeHelper.isCoolTime(text), TimeHelper.isCoolTime("no date")));
        Host.Clock.Advance(TimeSpan.FromSeconds(8));
        Assert.False(TimeHelper.isCoolTime(end));
    }

    [Fact]
    public void AnIntervalTimerDropsTheExcess()
    {
        var timer = new UpdateTimer();
        timer.initialize(1, immediately: true);
        // The first call fires without waiting. Then 0.6 + 0.6 passes 1 and fires, and the extra
        // 0.2 is dropped; if kept, 0.9 would fire too.
        Assert.Equal([true, false, true, false], Array.ConvertAll([0, 0.6f, 0.6f, 0.9f], timer.update));
    }
}
