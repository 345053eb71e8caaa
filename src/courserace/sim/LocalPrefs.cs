using System.Reflection;
using System.Text;

namespace Tallowspire.CourseRace.Sim;

/// <summary>
/// The course game's keys in the preference store: whole numbers, texts, and byte strings kept as Base64, with compact
/// encodings of integer arrays and of records. Values are stored in the clear.
/// </summary>
public static partial class LocalPrefs
{
    private const int ArrayTypeVarint = 0;
    private const int ArrayTypeByte = 1;
    private const int ArrayTypeNibble = 2;
    private const byte NibblePad = 0xE;
    private const byte NibbleEnd = 0xFF;

    private static readonly WorldLocal<string> Head = new(static () => "");

    // Each damaged key is reported once a run, however often it is read.
    private static readonly WorldLocal<HashSet<string>> Reported = new(static () => []);

    /// <summary>The prefix of every store key.</summary>
    public static string m_Head => Head.Value;

    public static void SetHead(string head) => Head.Value = head;

    /// <summary>The default also for a key that holds a text, which is reported once.</summary>
    public static int GetInt(string key, int defaultValue)
    {
        if (Preferences.Get(m_Head + key) is { } stored and not int)
        {
            ReportDamaged(key, "it is not a whole number");
            return defaultValue;
        }

        return Preferences.GetInt(m_Head + key, defaultValue);
    }

    /// <summary>Left for the store to save in its own time.</summary>
    public static void SetInt(string key, int value) => Preferences.SetInt(m_Head + key, value);

    /// <summary>The default also for a key that holds a number, which is reported once.</summary>
    public static string GetString(string key, string defaultValue)
    {
        if (Preferences.Get(m_Head + key) is { } stored and not string)
        {
            ReportDamaged(key, "it is not a text");
            return defaultValue;
        }

        return Preferences.GetString(m_Head + key, defaultValue);
    }

    /// <summary>Saved at once.</summary>
    public static void SetString(string key, string value)
    {
        Preferences.SetString(m_Head + key, value);
        Preferences.Flush();
    }

    public static void DeleteKey(string key)
    {
        Preferences.Delete(m_Head + key);
        Preferences.Flush();
    }

    public static void SetByte(string key, byte[] value) => SetString(key, Convert.ToBase64String(value));

    public static void SetByteArray(string key, byte[] value) => SetByte(key, value);

    /// <summary>No bytes for an absent key, or for text that is not Base64.</summary>
    public static byte[] GetByte(string key)
    {
        var text = GetString(key, "");
        try
        {
            return Convert.FromBase64String(text);
        }
        catch (FormatException)
        {
            ReportDamaged(key, "it is not Base64");
            return [];
        }
    }

    public static byte[] GetByteArray(string key) => GetByte(key);

    public static void SetIntArray(string key, int[] value, int type) => SetByte(key, PackIntArray(value, type));

    /// <summary>Empty for an absent or damaged key.</summary>
    public static int[] GetIntArray(string key, int type) => UnpackIntArray(GetByte(key), type);

    public static void SetValue<T>(string key, T data)
        where T : class => SetByteArray(key, Serialize(FieldsOf(typeof(T)), data));

    /// <summary>A record of default values for an absent or damaged key.</summary>
    public static T GetValue<T>(string key)
        where T : class, new()
    {
        var data = GetByte(key);
        try
        {
            var offset = 0;
            return (T)Deserialize(typeof(T), FieldsOf(typeof(T)), data, ref offset);
        }
        catch (DamagedValueException damage)
        {
            ReportDamaged(key, damage.Message);
            var offset = 0;
            return (T)Deserialize(typeof(T), FieldsOf(typeof(T)), [], ref offset);
        }
    }

    public static void SetArray<T>(string key, T?[] data)
        where T : class => SetByteArray(key, SerializeArray(typeof(T), FieldsOf(typeof(T)), data));

    /// <summary>An empty array for an absent or damaged key.</summary>
    public static T?[] GetArray<T>(string key)
        where T : class, new()
    {
        var data = GetByte(key);
        try
        {
            var offset = 0;
            return (T?[])DeserializeArray(typeof(T), FieldsOf(typeof(T)), data, ref offset);
        }
        catch (DamagedValueException damage)
        {
            ReportDamaged(key, damage.Message);
            return [];
        }
    }

    /// <summary>The public instance fields of a record type in declaration order: the order of its encoding.</summary>
    public static FieldInfo[] FieldsOf(Type type) =>
        [.. type.GetFields(BindingFlags.Public | BindingFlags.Instance).OrderBy(static field => field.MetadataToken)];

    /// <summary>Appends a signed value in zig-zag order, seven bits a byte, lowest first.</summary>
    public static void AddZigZagint(List<byte> buff, long value)
    {
        var code = (ulong)((value << 1) ^ (value >> 63));
        while (code >= 0x80)
        {
            buff.Add((byte)(code | 0x80));
            code >>= 7;
        }

        buff.Add((byte)code);
    }

    /// <summary>Appends the UTF-8 byte count as a varint, then the bytes.</summary>
    public static void AddString(List<byte> buff, string? value)
    {
        var bytes = Encoding.UTF8.GetBytes(value ?? "");
        AddZigZagint(buff, bytes.Length);
        buff.AddRange(bytes);
    }

    /// <summary>A varint cut off by the end of the data ends there.</summary>
    public static long ReadZigZagLong(byte[] data, ref int off)
    {
        ulong code = 0;
        for (var taken = 0; off < data.Length; taken++)
        {
            var part = data[off++];
            code |= (ulong)(part & 0x7F) << (7 * taken % 64);
            if ((part & 0x80) == 0)
            {
                break;
            }
        }

        return (long)(code >> 1) ^ -(long)(code & 1);
    }

    /// <summary>The low 32 bits of a varint.</summary>
    public static int ReadZigZagInt(byte[] data, ref int off) => unchecked((int)ReadZigZagLong(data, ref off));

    public static byte[] PackIntArray(int[] value, int type)
    {
        var buff = new List<byte>(value.Length);
        switch (type)
        {
            case ArrayTypeByte:
                buff.AddRange(value.Select(static element => unchecked((byte)element)));
                break;
            case ArrayTypeNibble:
                PackNibbles(buff, value);
                break;
            default:
                foreach (var element in value)
                {
                    AddZigZagint(buff, element);
                }

                break;
        }

        return [.. buff];
    }

    public static int[] UnpackIntArray(byte[] data, int type)
    {
        switch (type)
        {
            case ArrayTypeByte:
                return [.. data.Select(static part => (int)part)];
            case ArrayTypeNibble:
                return UnpackNibbles(data);
            default:
                var values = new List<int>();
                for (var off = 0; off < data.Length;)
                {
                    values.Add(ReadZigZagInt(data, ref off));
                }

                return [.. values];
        }
    }

    private static void PackNibbles(List<byte> buff, int[] value)
    {
        for (var i = 0; i + 1 < value.Length; i += 2)
        {
            buff.Add((byte)((value[i] & 0xF) | ((value[i + 1] & 0xF) << 4)));
        }

        if (value.Length % 2 == 1)
        {
            buff.Add((byte)((value[^1] & 0xF) | (NibblePad << 4)));
        }
        else if (value.Length > 0 && (value[^1] & 0xF) >= NibblePad)
        {
            // Without the closing byte the last element would read as the padding of an odd count.
            buff.Add(NibbleEnd);
        }
    }

    private static int[] UnpackNibbles(byte[] data)
    {
        var values = new List<int>(data.Length * 2);
        for (var i = 0; i < data.Length; i++)
        {
            var part = data[i];
            var isLast = i == data.Length - 1;
            if (isLast && part == NibbleEnd)
            {
                break;
            }

            values.Add(part & 0xF);
            if (!isLast || part >> 4 != NibblePad)
            {
                values.Add(part >> 4);
            }
        }

        return [.. values];
    }

    private static void ReportDamaged(string key, string reason)
    {
        if (Reported.Value.Add(m_Head + key))
        {
            Log.Warning($"The saved value \"{m_Head + key}\" is damaged ({reason}); its default is used instead.");
        }
    }
}
