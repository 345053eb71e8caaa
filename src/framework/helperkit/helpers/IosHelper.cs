namespace HelperKit;

/// <summary>Compares dotted version texts, which may end in "-beta" and a number.</summary>
public static class IosHelper
{
    /// <summary>How the first version stands to the second.</summary>
    public enum VersionComparisonResult
    {
        Lesser = -1,
        Equal = 0,
        Greater = 1,
    }

    /// <summary>A beta comes before its release. A part that is missing, or no number, counts as 0.</summary>
    public static VersionComparisonResult CompareVersions(string versionA, string versionB)
    {
        var (a, b) = (versionA.Split("-beta"), versionB.Split("-beta"));
        var order = a[0] == b[0] ? Maturity(a).CompareTo(Maturity(b)) : 0;
        var (partsA, partsB) = (a[0].Split('.'), b[0].Split('.'));
        for (var i = 0; order == 0 && i < Math.Max(partsA.Length, partsB.Length); i++)
        {
            order = NumberAt(partsA, i).CompareTo(NumberAt(partsB, i));
        }

        return (VersionComparisonResult)Math.Sign(order);
    }

    private static long Maturity(string[] versionAndBeta) =>
        versionAndBeta.Length > 1 ? NumberAt(versionAndBeta, 1) : long.MaxValue;

    private static int NumberAt(string[] parts, int index) =>
        int.TryParse(parts.ElementAtOrDefault(index), out var number) ? number : 0;
}
