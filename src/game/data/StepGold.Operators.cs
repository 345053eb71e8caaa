/*
 * Does arithmetic and comparison on gold amounts group by group in base 1000, with index 0 the
 * least significant. The three arithmetic operators work on a copy of the left operand, so neither
 * operand changes. Subtraction and scaling finish with StepGold_Update, which brings the groups
 * back into 0..999, while addition carries as it goes. The comparisons all rest on Compare.
 */
namespace Tallowspire.Game.Data;

public sealed partial class StepGold
{
    /// <summary>The sum. Its top group may exceed 999 until it is next normalised.</summary>
    public static StepGold operator +(StepGold v1, StepGold v2)
    {
        var sum = new StepGold(v1);
        var groups = sum.StepGoldList;
        for (var i = 0; i < GroupCount; i++)
        {
            groups[i] += v2.StepGoldList[i];
            // One carry is enough for normalised operands, as 999 + 999 + 1 is 1999. In 1,999 + 1,
            // group 0 reaches 1000 and becomes 0, and group 1 becomes 2.
            if (i < TopGroup && groups[i] >= GroupBase)
            {
                groups[i] -= GroupBase;
                groups[i + 1]++;
            }
        }

        return sum;
    }

    /// <summary>The difference. It has no meaning when <see cref="CheckPossibleMinus"/> says no.</summary>
    public static StepGold operator -(StepGold v1, StepGold v2)
    {
        if (v1 < v2)
        {
            Console.error("StepGold minus Error, v1 < v2");
        }

        var difference = new StepGold(v1);
        var groups = difference.StepGoldList;
        for (var i = 0; i < GroupCount; i++)
        {
            if (groups[i] < v2.StepGoldList[i])
            {
                difference.Borrow(i);
            }

            if (groups[i] >= v2.StepGoldList[i])
            {
                groups[i] -= v2.StepGoldList[i];
            }
        }

        difference.StepGold_Update();
        return difference;
    }

    /// <summary>Scales the two leading groups; the groups below them keep their values.</summary>
    public static StepGold operator *(StepGold v1, float value)
    {
        var product = new StepGold(v1);
        var top = product.HighestGroup();
        if (top < 0)
        {
            return product;
        }

        // For 1,500 * 2.5, scaled is 3750, which splits into 3 and 750. For 500 * 3 there is no
        // lower group: scaled is 1500000 and upper is 1500, which StepGold_Update carries into 1
        // and 500.
        var scaled = product.LeadingGroups(top) * value;
        var upper = Truncate(scaled / GroupBase);
        product.StepGoldList[top] = upper;
        if (top > 0)
        {
            // Hours of offline income push this product past 32 bits.
            product.StepGoldList[top - 1] = Truncate(scaled - (float)((long)upper * GroupBase));
        }

        product.StepGold_Update();
        return product;
    }

    public static bool operator <(StepGold v1, StepGold v2) => Compare(v1, v2, v1.StepGoldList.Count) < 0;

    public static bool operator >(StepGold v1, StepGold v2) => Compare(v1, v2, v1.StepGoldList.Count) > 0;

    public static bool operator <=(StepGold v1, StepGold v2) => !(v1 > v2);

    public static bool operator >=(StepGold v1, StepGold v2) => !(v1 < v2);

    /// <summary>
    /// Walks down from the top group, and the first difference decides. Groups that v2 lacks count
    /// as zero, but v1 is indexed directly, so groupCount must not exceed the length of its list.
    /// </summary>
    private static int Compare(StepGold v1, StepGold v2, int groupCount)
    {
        for (var i = groupCount - 1; i >= 0; i--)
        {
            var other = i < v2.StepGoldList.Count ? v2.StepGoldList[i] : 0;
            if (v1.StepGoldList[i] != other)
            {
                return v1.StepGoldList[i].CompareTo(other);
            }
        }

        return 0;
    }

    /// <summary>Infinity turns negative, so that normalising makes it zero rather than a fortune.</summary>
    private static int Truncate(float value) => float.IsPositiveInfinity(value) ? int.MinValue : (int)value;

    /// <summary>
    /// Takes one from the nearest higher group above zero and spreads it downwards. In 1,000,000 -
    /// 1, group 2 drops to 0, group 1 becomes 999 and group 0 becomes 1000. Without a lender,
    /// nothing changes.
    /// </summary>
    private void Borrow(int index)
    {
        var lender = index + 1;
        while (lender < GroupCount && StepGoldList[lender] <= 0)
        {
            lender++;
        }

        if (lender == GroupCount)
        {
            return;
        }

        StepGoldList[lender]--;
        for (var between = index + 1; between < lender; between++)
        {
            StepGoldList[between] += GroupMax;
        }

        StepGoldList[index] += GroupBase;
    }
}
