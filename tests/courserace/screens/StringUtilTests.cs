/*
 * Checks the text helpers for ordinals, times, amounts and right-to-left writing by comparing
 * their results with fixed strings. The time helpers take seconds, whole milliseconds or a
 * TimeSpan, and one test runs the first two against each other over ten minutes of values. Nothing
 * is carried from one call to the next, so the order of the assertions does not matter.
 */
using Tallowspire.CourseRace.Screens;

namespace Tallowspire.Tests.CourseRace.Screens;

public sealed class StringUtilTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The last two digits count before the last one: 112 ends in 12 and takes th, while 21 takes
    /// st. Zero and the negative value take th as well, so -1 does not become -1st.
    /// </summary>
    [Theory]
    [InlineData(1, "1st")]
    [InlineData(2, "2nd")]
    [InlineData(3, "3rd")]
    [InlineData(4, "4th")]
    [InlineData(11, "11th")]
    [InlineData(12, "12th")]
    [InlineData(13, "13th")]
    [InlineData(21, "21st")]
    [InlineData(112, "112th")]
    [InlineData(0, "0th")]
    [InlineData(-1, "-1th")]
    public void OrdinalsTakeThe11To13OfEveryHundredAsTh(int value, string text) =>
        Assert.Equal(text, StringUtil.ToStringOrdinalNumber(value));

    [Fact]
    public void TimesArePaddedAndTheirLargestUnitIsNotCapped()
    {
        var span = new TimeSpan(1, 2, 3, 4, 567);

        Assert.Equal("01:01.500", StringUtil.ToStringTimeMinSecMilliSec(61.5f));
        // 7500 seconds are 125 minutes, which stay minutes because this form has no hours to carry
        // into.
        Assert.Equal("125:00.000", StringUtil.ToStringTimeMinSecMilliSec(7500));
        Assert.Equal("01:02:05", StringUtil.ToStringTimeHourMinSec(3725));
        Assert.Equal("26:03:04", StringUtil.ToStringTimeHourMinSec(span));
        // The day and the hours are folded into the minutes: 26 * 60 + 3 = 1563.
        Assert.Equal("1563:04", StringUtil.ToStringTimeMinSec(span));
        Assert.Equal("1563m 04s", StringUtil.ToStringTimeMinSecMS(span));
        // This form differs from its neighbours: it shows only the span's own 3 minutes, dropping
        // the day and the hours, and puts a colon before the milliseconds.
        Assert.Equal("03:04:567", StringUtil.ToStringMinSecMilliSec(span));
        Assert.Equal("26h 03m", StringUtil.ToStringTimeHourMinHM(span));
        Assert.Equal("1d 02h", StringUtil.ToStringTimeDayHour(span));
        Assert.Equal("26:03", StringUtil.ToStringTimeHourMin(span));
    }

    /// <summary>Every time of whole milliseconds up to ten minutes shows those milliseconds, from seconds as from the
    /// integer; in floats, a stored 0.251 s came out as 00:00.250.</summary>
    [Fact]
    public void ATimeShowsItsWholeMillisecondsWhetherGivenInSecondsOrInMilliseconds()
    {
        for (var ms = 0; ms < 600_000; ms++)
        {
            // Built with integer division alone, so no float rounding enters the expected text:
            // 61500 gives 01, 01 and 500.
            var expected = $"{ms / 60000:00}:{ms / 1000 % 60:00}.{ms % 1000:000}";
            var whole = StringUtil.ToStringTimeMilliseconds(ms);
            var seconds = StringUtil.ToStringTimeMinSecMilliSec(ms / 1000f);
            if (whole != expected || seconds != expected)
            {
                Assert.Fail($"{ms} ms shows as {whole} and {seconds}, not {expected}.");
            }
        }
    }

    [Fact]
    public void AmountsTakeTheGroupSeparatorsOfTheCulture() =>
        Assert.Equal(("1,234,567", "-12"), (StringUtil.ToStringCostType(1234567), StringUtil.ToStringCostType(-12)));

    [Fact]
    public void RightToLeftReversesArabicLettersAndKeepsOtherRunsInOrder()
    {
        // The runs change places and only the Arabic one is reversed inside: ab, alef beh, cd
        // becomes cd, beh alef, ab.
        Assert.Equal("cd\u0628\u0627ab", StringUtil.RTL("ab\u0627\u0628cd"));
        Assert.Equal("", StringUtil.RTL(""));
        // The first two are the outer ends of the presentation forms and count as Arabic; U+0700
        // comes just after the basic Arabic block and does not.
        Assert.True(StringUtil.IsArabic('\uFB50') && StringUtil.IsArabic('\uFEFF') && !StringUtil.IsArabic('\u0700'));
    }
}
