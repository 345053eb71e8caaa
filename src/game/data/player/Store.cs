using System.Globalization;

namespace Tallowspire.Game.Data.Player;

/// <summary>Typed values in the preference store. A damaged one is logged and replaced, never thrown.</summary>
internal static class Store
{
    private const int LongestLoggedValue = 200;

    /// <summary>Reads a number and brings it into its range; by default, that of a count.</summary>
    public static int ReadInt(StoreKey key, int fallback = 0, int min = 0, int max = int.MaxValue)
    {
        var stored = Read(key, fallback);
        var valid = Math.Clamp(stored, min, max);
        return stored == valid ? stored : Replace(key, stored, valid);
    }

    /// <summary>A flag is on only when it is stored as 1; any other number is off, and is written back as 0.</summary>
    public static bool ReadBool(StoreKey key, bool fallback = false)
    {
        var stored = Read(key, fallback ? 1 : 0);
        return stored is 0 or 1 ? stored == 1 : Replace(key, stored, 0) == 1;
    }

    /// <summary>Reads a member of an enum, stored by its exact name.</summary>
    public static T ReadName<T>(StoreKey key, T fallback)
        where T : struct, Enum
    {
        var stored = Read(key, fallback.ToString());
        return Enum.IsDefined(typeof(T), stored) ? Enum.Parse<T>(stored) : Replace(key, stored, fallback);
    }

    /// <summary>Reads a normalised amount that shares nothing with <paramref name="fallback"/>.</summary>
    public static StepGold ReadGold(StoreKey key, StepGold fallback)
    {
        var stored = Read(key, fallback.GetStringGoldStep());
        var isReadable = StepGold.TryParse(stored, out var parsed)
            && parsed.StepGoldList.Count == StepGold.GroupCount
            && parsed.StepGoldList.Min() >= 0;
        var gold = new StepGold(isReadable ? parsed! : fallback);
        gold.StepGold_Update();
        return isReadable && gold.StepGoldList.SequenceEqual(parsed!.StepGoldList) ? gold : Replace(key, stored, gold);
    }

    /// <summary>Reads a moment, no later than <paramref name="latest"/>; an absent or unreadable one is now.</summary>
    public static DateTime ReadDate(StoreKey key, DateTime? latest = null)
    {
        var stored = Read(key, DateText(Clock.Now));
        if (!DateTime.TryParse(stored, CultureInfo.InvariantCulture, out var moment))
        {
            return Replace(key, stored, Clock.Now);
        }

        return moment > latest ? Replace(key, stored, latest.Value) : moment;
    }

    /// <summary>A moment as the store and the snapshot hold it, to the second.</summary>
    public static string DateText(DateTime moment) => moment.ToString(CultureInfo.InvariantCulture);

    public static bool Has(StoreKey key) => Preferences.Has(key.Text);

    public static void Write(StoreKey key, int value) => Preferences.SetInt(key.Text, value);

    public static void Write(StoreKey key, bool value) => Write(key, value ? 1 : 0);

    public static void Write(StoreKey key, string value) => Preferences.SetString(key.Text, value);

    public static void Write(StoreKey key, StepGold value) => Write(key, value.GetStringGoldStep());

    /// <summary>Writes a list, one key for each entry, numbered from <paramref name="first"/>.</summary>
    public static void WriteEach<T>(Enum name, int first, IEnumerable<T> values, Action<StoreKey, T> write)
    {
        foreach (var (index, value) in values.Index())
        {
            write((name, first + index), value);
        }
    }

    public static void Delete(StoreKey key) => Preferences.Delete(key.Text);

    public static void Flush() => Preferences.Flush();

    /// <summary>Reports a damaged value once, and writes what stands in for it, for the next start to find.</summary>
    public static T Replace<T>(StoreKey key, object stored, T replacement)
        where T : notnull
    {
        Console.warning("The saved value \"{0}\" of {1} is not valid and was replaced", Shortened(stored), key.Text);
        switch (replacement)
        {
            case int number:
                Write(key, number);
                break;
            case StepGold gold:
                Write(key, gold);
                break;
            case DateTime moment:
                Write(key, DateText(moment));
                break;
            default:
                Write(key, replacement.ToString() ?? "");
                break;
        }

        Flush();
        return replacement;
    }

    // A damaged file may hold a value of any length.
    private static string Shortened(object stored)
    {
        var text = stored.ToString() ?? "";
        return text.Length <= LongestLoggedValue ? text : text[..(LongestLoggedValue - 1)] + "…";
    }

    private static T Read<T>(StoreKey key, T fallback)
        where T : notnull
    {
        return Preferences.Get(key.Text) switch
        {
            null => fallback,
            T value => value,
            var otherKind => Replace(key, otherKind, fallback),
        };
    }
}
