namespace Zelv;

/// <summary>Helpers for texts, lists and times.</summary>
public static partial class SystemHelper
{
    public static bool isInternetReachable() => App.IsOnline;

    /// <summary>The pieces between the delimiters, empty ones included.</summary>
    public static List<string> fsplit(string src, char delim) => [.. src.Split(delim)];

    public static List<string> fsplit(string src, string delim) => [.. src.Split(delim)];

    /// <summary>Cuts at the first listed delimiter that still occurs, even when a later one occurs sooner.</summary>
    public static List<string> fsplit(string src, IReadOnlyList<string> delims)
    {
        var pieces = new List<string>();
        var start = 0;

        // A delimiter that no longer occurs cannot occur further on, so each is used up before the next is tried.
        foreach (var delim in delims.Where(delim => delim.Length > 0))
        {
            while (src.IndexOf(delim, start, StringComparison.Ordinal) is >= 0 and var end)
            {
                pieces.Add(src[start..end]);
                start = end + delim.Length;
            }
        }

        pieces.Add(src[start..]);
        return pieces;
    }

    /// <summary>The value's text; with <paramref name="isDigit"/>, as a whole number with grouped digits.</summary>
    public static string toStr(object? value, bool isDigit) => isDigit ? $"{value:#,##0}" : $"{value}";

    /// <summary>Traces the entries of a map on one line.</summary>
    public static void toStr<TKey, TValue>(string title, IEnumerable<KeyValuePair<TKey, TValue>> dic) =>
        Console.trace("{0} : {1}", title, string.Concat(dic.Select(entry => $"{entry.Key}, {entry.Value} / ")));

    /// <summary>Traces the items of a list on one line.</summary>
    public static void toStr<T>(string title, IEnumerable<T> list, string seperator) =>
        Console.trace("{0} : {1}", title, string.Concat(list.Select(item => $"{item} {seperator} ")));

    public static string[] enumToStrings<T>()
        where T : struct, Enum =>
        [.. Enum.GetValues<T>().Order().Select(value => value.ToString())];

    public static T pickRand<T>(IReadOnlyList<T> list) => Chance.Pick(list);

    public static void shuffle<T>(IList<T> list)
    {
        for (var i = 0; i < list.Count; i++)
        {
            var other = Chance.Range(0, list.Count);
            (list[i], list[other]) = (list[other], list[i]);
        }
    }

    public static void swap<T>(ref T t1, ref T t2) => (t1, t2) = (t2, t1);
}
