using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Tallowspire.Game.Data;

/// <summary>An amount of gold: fifteen groups of three decimal digits.</summary>
public sealed partial class StepGold
{
    public const int GroupCount = (int)STEP_GOLD.MAX;
    public const int GroupBase = 1000;

    private const int TopGroup = GroupCount - 1;
    private const int GroupMax = GroupBase - 1;

    /// <summary>The groups, least significant first.</summary>
    public List<int> StepGoldList = new(GroupCount);

    public StepGold() => Pad();

    public StepGold(StepGold _gold)
    {
        StepGoldList.AddRange(_gold.StepGoldList);
        Pad();
    }

    /// <summary>Reads the stored form: the groups from the top down, separated by commas.</summary>
    public StepGold(string _str)
    {
        var items = _str.Split(',');
        for (var i = items.Length - 1; i >= 0; i--)
        {
            StepGoldList.Add(int.Parse(items[i], CultureInfo.InvariantCulture));
        }

        Pad();
    }

    public StepGold(ulong num)
    {
        for (var rest = num; rest > 0; rest /= GroupBase)
        {
            StepGoldList.Add((int)(rest % GroupBase));
        }

        Pad();
    }

    /// <summary>Reads the stored form from a text that may be damaged.</summary>
    public static bool TryParse(string text, [NotNullWhen(true)] out StepGold? gold)
    {
        var isValid = text.Split(',').All(item => int.TryParse(item, CultureInfo.InvariantCulture, out _));
        gold = isValid ? new StepGold(text) : null;
        return isValid;
    }

    public bool CheckZeroMoney()
    {
        for (var i = 0; i < GroupCount; i++)
        {
            if (StepGoldList[i] > 0)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Whether this amount is enough to pay <paramref name="v2"/>.</summary>
    public bool CheckPossibleMinus(StepGold v2) => Compare(this, v2, GroupCount) >= 0;

    public void Reset()
    {
        for (var i = 0; i < GroupCount; i++)
        {
            StepGoldList[i] = 0;
        }
    }

    /// <summary>Brings every group into 0..999; the top group saturates.</summary>
    public void StepGold_Update()
    {
        Pad();
        for (var i = 0; i < TopGroup; i++)
        {
            var group = Math.Max(StepGoldList[i], 0);
            StepGoldList[i + 1] += group / GroupBase;
            StepGoldList[i] = group % GroupBase;
        }

        StepGoldList[TopGroup] = Math.Clamp(StepGoldList[TopGroup], 0, GroupMax);
    }

    /// <summary>The stored form, as saves and tables hold it.</summary>
    public string GetStringGoldStep()
    {
        Pad();
        var groups = StepGoldList.Take(GroupCount).Reverse();
        return string.Join(", ", groups.Select(group => group.ToString(CultureInfo.InvariantCulture)));
    }

    /// <summary>The two leading groups and a suffix, as in "1,234K".</summary>
    public string Get_UIStepGold()
    {
        var top = HighestGroup();
        if (top < 0)
        {
            return "0";
        }

        var shown = top == 0 ? StepGoldList[0] : (int)LeadingGroups(top);
        var suffix = top >= 2 ? ((STEP_GOLD)(top - 1)).ToString() : "";
        return shown == 0 ? "0" : shown.ToString("#,###", CultureInfo.InvariantCulture) + suffix;
    }

    /// <summary>The index of the highest group that is not zero, or -1.</summary>
    private int HighestGroup()
    {
        var index = TopGroup;
        while (index >= 0 && StepGoldList[index] == 0)
        {
            index--;
        }

        return index;
    }

    /// <summary>The group at <paramref name="top"/> and the one below it, read as one number.</summary>
    private float LeadingGroups(int top) =>
        (float)((long)StepGoldList[top] * GroupBase) + (top > 0 ? StepGoldList[top - 1] : 0);

    private void Pad()
    {
        while (StepGoldList.Count < GroupCount)
        {
            StepGoldList.Add(0);
        }
    }
}
