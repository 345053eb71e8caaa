/*
 * Checks the arithmetic, text forms and limits of StepGold, an amount held as fifteen groups of
 * three digits with the lowest group first. Random sums, differences and comparisons are held
 * against BigInteger, into which Value converts an amount. The other tests pin down chosen cases,
 * among them the places where StepGold departs from exact arithmetic.
 */
using Tallowspire.Game.Data;

namespace Tallowspire.Tests.Game.Data;

public sealed class StepGoldTests
{
    [Fact]
    public void SumsDifferencesAndOrderAgreeWithWholeNumbers()
    {
        var random = new Random(1);
        for (var round = 0; round < 2000; round++)
        {
            var (a, b) = (Draw(random), Draw(random));
            var (x, y) = (Value(a), Value(b));

            Assert.Equal(x + y, Value(a + b));
            Assert.InRange((a + b).StepGoldList.Max(), 0, 999);
            Assert.Equal(BigInteger.Abs(x - y), Value(x >= y ? a - b : b - a));
            Assert.Equal((x < y, x <= y, x > y, x >= y), (a < b, a <= b, a > b, a >= b));
            Assert.Equal(x >= y, a.CheckPossibleMinus(b));
            // Reading both operands again shows that none of the operators changed them.
            Assert.Equal((x, y), (Value(a), Value(b)));
        }
    }

    /// <summary>
    /// Only the two highest groups in use are multiplied: doubling 1,234,567 turns 1,234 into 2,468
    /// and leaves 567 alone. Fractions are dropped, so 5 times 1.5 is 7, and a negative or infinite
    /// factor clears the scaled groups.
    /// </summary>
    [Theory]
    [InlineData(1_234_567, 2f, 2_468_567)]
    [InlineData(1_234_567, 0f, 567)]
    [InlineData(1_500, 1.5f, 2_250)]
    [InlineData(5, 1.5f, 7)]
    [InlineData(999, 1000f, 999_000)]
    [InlineData(0, 3f, 0)]
    [InlineData(5_000, -1f, 0)]
    [InlineData(5_000, float.PositiveInfinity, 0)]
    [InlineData(512_000, 8192f, 4_194_304_000)]
    [InlineData(512_000_123, 65_536f, 33_554_432_000_123)]
    public void ScalingTouchesOnlyTheTwoLeadingGroups(ulong amount, float factor, ulong expected) =>
        Assert.Equal(expected, Value(new StepGold(amount) * factor));

    /// <summary>
    /// The suffix follows from the number of groups below the two shown: one gives K, two give M,
    /// five give aa and thirteen give ai.
    /// </summary>
    [Theory]
    [InlineData("0", "0")]
    [InlineData("250", "250")]
    [InlineData("5, 300", "5,300")]
    [InlineData("1, 0, 0", "1,000K")]
    [InlineData("12, 345, 678, 901", "12,345M")]
    [InlineData("7, 8, 0, 0, 0, 0, 0", "7,008aa")]
    [InlineData("1, 2, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0", "1,002ai")]
    public void ShowsTwoGroupsAndASuffix(string stored, string shown) =>
        Assert.Equal(shown, new StepGold(stored).Get_UIStepGold());

    [Fact]
    public void TheStoredFormListsFifteenGroupsFromTheTop()
    {
        var stored = new StepGold(1_234_567).GetStringGoldStep();

        Assert.Equal("0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 1, 234, 567", stored);
        Assert.Equal(1_234_567, Value(new StepGold(stored)));
        Assert.All(["", "1,,2", "1.5", "99999999999"], text => Assert.False(StepGold.TryParse(text, out _)));
    }

    [Fact]
    public void TheTopGroupOverflowsInASumAndSaturatesWhenNormalised()
    {
        var largest = new StepGold(string.Join(',', Enumerable.Repeat(999, StepGold.GroupCount)));
        var sum = largest + new StepGold(1);
        // The carry runs through all the groups and has nowhere to go from the top one, which is
        // left at 1000.
        Assert.Equal(1000, sum.StepGoldList[^1]);

        sum.StepGold_Update();
        Assert.Equal(999, sum.StepGoldList[^1]);
    }

    [Fact]
    public void OverdrawingIsLoggedAndNeverGoesNegative()
    {
        using var host = new HeadlessHost();

        // The ones borrow a thousand, 1005 - 10 = 995, and the thousands, which would fall below
        // zero, end at 0.
        Assert.Equal(995, Value(new StepGold(1_005) - new StepGold(2_010)));
        Assert.EndsWith("StepGold minus Error, v1 < v2", Assert.Single(host.Logs).Message);
    }

    /// <summary>Favours the groups that carry and borrow.</summary>
    private static StepGold Draw(Random random) =>
        new(string.Join(',', random.GetItems([0, 0, 1, 500, 999, 999], random.Next(1, StepGold.GroupCount))));

    /// <summary>
    /// The list starts with the ones, so it is reversed to build the number from the top group
    /// down.
    /// </summary>
    private static BigInteger Value(StepGold gold) =>
        gold.StepGoldList.AsEnumerable().Reverse().Aggregate(BigInteger.Zero, (sum, group) => sum * 1000 + group);
}
