/*
 * Most methods forward to Zelv's helpers. The checks in front only log an error, and only while
 * Logx.isActive, so the call goes ahead either way. AdImplementor relies on forEachEnum to set up
 * a turn for each format, and on isInternetReachable before it asks a network.
 */
namespace HelperKit;

/// <summary>The kit's text, list and link helpers. They check their arguments while the logger is on.</summary>
public static class SystemHelper
{
    public static bool isInternetReachable() => Zelv.SystemHelper.isInternetReachable();

    public static void openMarket(string packageName) => Zelv.ApplicationHelper.openMarket(packageName);

    public static void openUrl(string url) => Zelv.ApplicationHelper.openUrl(url);

    /// <summary>Sends nothing: no report ever leaves the device by mail.</summary>
    public static void sendExceptionMail(string body, string mailAddress, string data)
    {
    }

    public static List<string> fsplit(string src, char delim)
    {
        // An empty text trips this check as well as null, and the split still runs.
        Logx.Check(!string.IsNullOrEmpty(src), "src is null");
        return Zelv.SystemHelper.fsplit(src, delim);
    }

    public static List<string> fsplit(string src, string delim)
    {
        Logx.Check(!string.IsNullOrEmpty(src), "src is null");
        Logx.Check(!string.IsNullOrEmpty(delim), "delim is null");
        return Zelv.SystemHelper.fsplit(src, delim);
    }

    public static List<string> fsplit(string src, IReadOnlyList<string>? delims)
    {
        Logx.Check(!string.IsNullOrEmpty(src), "src is null");
        Logx.Check(delims is not null, "delims is null");
        // Null delimiters become an empty list, so the inner split does not receive null.
        return Zelv.SystemHelper.fsplit(src, delims ?? []);
    }

    public static string toStr(object? value, bool isDigit) => Zelv.SystemHelper.toStr(value, isDigit);

    public static string[] enumToStrings<T>()
        where T : struct, Enum =>
        Zelv.SystemHelper.enumToStrings<T>();

    public static bool exist<T>(ICollection<T>? list, T value)
    {
        // Null and empty lists both skip the search and end in false, with a warning while the
        // logger is on.
        if (list is { Count: > 0 })
        {
            return list.Contains(value);
        }

        if (Logx.isActive)
        {
            Logx.warn("list is null or empty");
        }

        return false;
    }

    public static void forEachEnum<T>(Action<T>? callback)
        where T : struct, Enum
    {
        Logx.Check(callback is not null, "callback is null");
        // GetValues sorts by unsigned magnitude, so Order is what puts negative members first;
        // eAdFormat comes as Banner, Interstitial, Reward, Native.
        foreach (var value in Enum.GetValues<T>().Order())
        {
            callback?.Invoke(value);
        }
    }

    /// <summary>Exchanges each element in turn with any element.</summary>
    public static void shuffle1<T>(IList<T> list) => Zelv.SystemHelper.shuffle(list);

    /// <summary>Exchanges each element, from the last down, with an earlier one.</summary>
    public static void shuffle2<T>(IList<T> list)
    {
        // Stops at 1 because the first element has none before it; a list of three makes two
        // exchanges, at i = 2 and i = 1, and an empty or single-element list makes none.
        for (var i = list.Count - 1; i >= 1; i--)
        {
            // The bound of i - 1 keeps an element from being exchanged with itself.
            var other = Chance.Range(0, i - 1);
            (list[i], list[other]) = (list[other], list[i]);
        }
    }

    public static void swap<T>(ref T t1, ref T t2) => Zelv.SystemHelper.swap(ref t1, ref t2);
}
