/*
 * Turns records, meaning class objects with public fields, into compact bytes and back by
 * reflection. Writing starts in Serialize or SerializeArray and goes through WriteRecord, which
 * recurses for nested records; reading mirrors it through Deserialize and DeserializeArray,
 * passing one offset by reference that each read moves on. The bytes carry no types and no names
 * for the plain fields, so writer and reader must walk the same field list in the same order, and
 * a change on one side needs its twin on the other. Data that cannot be decoded raises
 * DamagedValueException, which the typed getters catch and report.
 */
using System.Collections;
using System.Reflection;
using System.Text;

namespace Tallowspire.CourseRace.Sim;

// The record encoding: the plain fields in declaration order, then the nested records by field name.
public static partial class LocalPrefs
{
    /// <summary>
    /// How a field is encoded, chosen by KindOf from its declared type. The kind itself is never
    /// written, so the order of the members does not affect stored data.
    /// </summary>
    private enum FieldKind
    {
        /// <summary>
        /// Neither written nor read: the field keeps what the record's constructor gave it.
        /// </summary>
        Other,
        IntArray,
        Long,
        Int,
        Bool,
        Float,
        Text,
        Time,
        RecordArray,
        RecordList,
        Record,
    }

    /// <summary>The record's bytes: its plain fields, then, when it has any, its nested records closed by a 0.</summary>
    public static byte[] Serialize(FieldInfo[] fieldinfo, object value)
    {
        var buff = new List<byte>();
        WriteRecord(buff, fieldinfo, value);
        return [.. buff];
    }

    /// <summary>A new record read at the offset, which moves past it.</summary>
    /// <exception cref="DamagedValueException">The data ends inside a text or a number of fixed size.</exception>
    public static object Deserialize(Type type, FieldInfo[] fieldinfo, byte[] data, ref int offset)
    {
        // Needs a public parameterless constructor. Its values survive in the fields that the data
        // does not set.
        var record = Activator.CreateInstance(type)!;
        foreach (var field in fieldinfo)
        {
            // Past the end of the data a varint reads as 0, so missing numbers become 0, flags
            // false, and texts and integer arrays empty; a float throws instead, since it needs
            // four bytes.
            ReadPlainField(record, field, data, ref offset);
        }

        // The same test as in WriteRecord: without a nested field in the type there is no closing
        // 0 to consume, and reading on would eat the next record of an array.
        if (!fieldinfo.Any(static field => IsNested(KindOf(field.FieldType))))
        {
            return record;
        }

        while (offset < data.Length)
        {
            // The byte length of a field name. A name is never empty, so a 0 here can serve as the
            // end mark.
            var length = ReadZigZagInt(data, ref offset);
            if (length <= 0)
            {
                break;
            }

            var name = Encoding.UTF8.GetString(Take(data, ref offset, length));
            if (fieldinfo.FirstOrDefault(field => field.Name == name) is not { } nested)
            {
                // Nothing tells how long the value of an unknown field is.
                break;
            }

            // Fields are matched by name, so nested fields may be reordered in the class without
            // harm to stored data.
            nested.SetValue(record, ReadNested(nested.FieldType, data, ref offset));
        }

        return record;
    }

    /// <summary>A null flag, the count, a map of the null entries when there are any, then each entry's record.</summary>
    public static byte[] SerializeArray(Type type, FieldInfo[] fieldinfo, IList data)
    {
        var buff = new List<byte>();
        WriteRecordArray(buff, fieldinfo, data);
        return [.. buff];
    }

    /// <exception cref="DamagedValueException">The data ends inside an entry.</exception>
    public static Array DeserializeArray(Type type, FieldInfo[] fieldinfo, byte[] bytes, ref int offset)
    {
        // No bytes at all read as flag 0 and count 0, which gives an empty array and no exception.
        var hasNulls = ReadZigZagInt(bytes, ref offset) == 1;
        var count = ReadZigZagInt(bytes, ref offset);
        if (count < 0)
        {
            throw new DamagedValueException($"a list of {count} records");
        }

        var nulls = hasNulls ? Take(bytes, ref offset, (count + 7) / 8) : [];
        // Entries whose bit in the map is clear have a record: 10 entries with 3 bits set leave 7
        // to read.
        var stored = hasNulls ? Enumerable.Range(0, count).Count(i => (nulls[i / 8] & (1 << (i % 8))) == 0) : count;
        // A record with at least one encodable field takes at least one byte, so more records than
        // bytes left means damage, caught before the array is allocated. Records with only Other
        // fields take no bytes and escape the test.
        if (stored > bytes.Length - offset && fieldinfo.Any(static field => KindOf(field.FieldType) != FieldKind.Other))
        {
            throw new DamagedValueException($"a list of {stored} records in {bytes.Length - offset} bytes");
        }

        // The entries start as null, so the loop only fills those that have a record.
        var array = Array.CreateInstance(type, count);
        for (var i = 0; i < count; i++)
        {
            if (!hasNulls || (nulls[i / 8] & (1 << (i % 8))) == 0)
            {
                array.SetValue(Deserialize(type, fieldinfo, bytes, ref offset), i);
            }
        }

        return array;
    }

    private static void WriteRecord(List<byte> buff, FieldInfo[] fieldinfo, object value)
    {
        // Nested fields pass through here too, but WritePlainField has no case for them and writes
        // nothing.
        foreach (var field in fieldinfo)
        {
            WritePlainField(buff, KindOf(field.FieldType), field.GetValue(value));
        }

        if (!fieldinfo.Any(static field => IsNested(KindOf(field.FieldType))))
        {
            return;
        }

        foreach (var field in fieldinfo)
        {
            var kind = KindOf(field.FieldType);
            // A null nested field is left out entirely, so after reading it holds whatever the
            // constructor set.
            if (!IsNested(kind) || field.GetValue(value) is not { } nested)
            {
                continue;
            }

            AddString(buff, field.Name);
            if (kind == FieldKind.Record)
            {
                // Recursion follows the object graph, which must have no cycle or it would not
                // end.
                WriteRecord(buff, FieldsOf(field.FieldType), nested);
            }
            else
            {
                WriteRecordArray(buff, FieldsOf(ElementOf(field.FieldType)), (IList)nested);
            }
        }

        // Written even when every nested field was null, because the reader decides by the type
        // and expects it.
        buff.Add(0);
    }

    private static void WritePlainField(List<byte> buff, FieldKind kind, object? value)
    {
        switch (kind)
        {
            case FieldKind.IntArray:
                var array = (int[]?)value;
                // The length -1 marks a null array, keeping it apart from an empty one with length
                // 0; in zig-zag form -1 is the single byte 1.
                AddZigZagint(buff, array?.Length ?? -1);
                foreach (var element in array ?? [])
                {
                    AddZigZagint(buff, element);
                }

                break;
            case FieldKind.Long:
                AddZigZagint(buff, (long)value!);
                break;
            case FieldKind.Int:
                AddZigZagint(buff, (int)value!);
                break;
            case FieldKind.Bool:
                AddZigZagint(buff, (bool)value! ? 1 : 0);
                break;
            case FieldKind.Float:
                var bits = BitConverter.SingleToInt32Bits((float)value!);
                // Lowest byte first on any machine: 1.0 has the bits 0x3F800000 and is stored as
                // 00 00 80 3F.
                buff.AddRange([(byte)bits, (byte)(bits >> 8), (byte)(bits >> 16), (byte)(bits >> 24)]);
                break;
            case FieldKind.Text:
                // Null is stored like "", so it reads back as "".
                AddString(buff, (string?)value);
                break;
            case FieldKind.Time:
                // Only the ticks are kept; the time reads back with an unspecified Kind.
                AddZigZagint(buff, ((DateTime)value!).Ticks);
                break;
        }
    }

    private static void WriteRecordArray(List<byte> buff, FieldInfo[] fieldinfo, IList data)
    {
        var hasNulls = data.Cast<object?>().Any(static element => element is null);
        AddZigZagint(buff, hasNulls ? 1 : 0);
        AddZigZagint(buff, data.Count);
        if (hasNulls)
        {
            var nulls = new byte[(data.Count + 7) / 8];
            for (var i = 0; i < data.Count; i++)
            {
                // One bit an entry, lowest first: a null at index 10 sets bit 2 of byte 1, and 10
                // entries need 2 bytes.
                nulls[i / 8] |= (byte)(data[i] is null ? 1 << (i % 8) : 0);
            }

            buff.AddRange(nulls);
        }

        foreach (var element in data)
        {
            if (element is not null)
            {
                WriteRecord(buff, fieldinfo, element);
            }
        }
    }

    private static void ReadPlainField(object record, FieldInfo field, byte[] data, ref int offset)
    {
        switch (KindOf(field.FieldType))
        {
            case FieldKind.IntArray:
                var count = ReadZigZagInt(data, ref offset);
                // Each number takes at least one byte, so a larger count is damage, caught before
                // allocation. A negative count passes and becomes null below.
                if (count > data.Length - offset)
                {
                    throw new DamagedValueException($"{count} numbers of \"{field.Name}\" in {data.Length - offset} bytes");
                }

                int[]? array = count < 0 ? null : new int[count];
                for (var i = 0; i < count; i++)
                {
                    array![i] = ReadZigZagInt(data, ref offset);
                }

                field.SetValue(record, array);
                break;
            case FieldKind.Long:
                field.SetValue(record, ReadZigZagLong(data, ref offset));
                break;
            case FieldKind.Int:
                field.SetValue(record, ReadZigZagInt(data, ref offset));
                break;
            case FieldKind.Bool:
                field.SetValue(record, ReadZigZagLong(data, ref offset) == 1);
                break;
            case FieldKind.Float:
                var bytes = Take(data, ref offset, 4);
                field.SetValue(record, BitConverter.Int32BitsToSingle(
                    bytes[0] | (bytes[1] << 8) | (bytes[2] << 16) | (bytes[3] << 24)));
                break;
            case FieldKind.Text:
                var length = ReadZigZagInt(data, ref offset);
                field.SetValue(record, Encoding.UTF8.GetString(Take(data, ref offset, length)));
                break;
            case FieldKind.Time:
                var ticks = ReadZigZagLong(data, ref offset);
                if (ticks != 0)
                {
                    // The range that DateTime accepts. Outside it the constructor would throw an
                    // ArgumentOutOfRangeException, which the getters do not catch.
                    field.SetValue(record, ticks is >= 0 and <= 3155378975999999999
                        ? new DateTime(ticks)
                        : throw new DamagedValueException($"{ticks} ticks in \"{field.Name}\""));
                }

                break;
        }
    }

    private static object ReadNested(Type type, byte[] data, ref int offset)
    {
        switch (KindOf(type))
        {
            case FieldKind.Record:
                return Deserialize(type, FieldsOf(type), data, ref offset);
            case FieldKind.RecordArray:
                return DeserializeArray(type.GetElementType()!, FieldsOf(type.GetElementType()!), data, ref offset);
            default:
                var element = ElementOf(type);
                var entries = DeserializeArray(element, FieldsOf(element), data, ref offset);
                // The entries arrive as an array, since lists and arrays share one encoding, and
                // are then copied, nulls included, into a list of the field's own type.
                var list = (IList)Activator.CreateInstance(type)!;
                foreach (var entry in entries)
                {
                    list.Add(entry);
                }

                return list;
        }
    }

    private static byte[] Take(byte[] data, ref int offset, int count)
    {
        // Comparing with the bytes left, not adding to the offset, keeps a huge count from
        // overflowing. The offset moves only after the test has passed.
        if (count < 0 || count > data.Length - offset)
        {
            throw new DamagedValueException($"{count} bytes wanted where {data.Length - offset} are left");
        }

        var taken = data[offset..(offset + count)];
        offset += count;
        return taken;
    }

    private static bool IsNested(FieldKind kind) => kind is FieldKind.RecordArray or FieldKind.RecordList or FieldKind.Record;

    /// <summary>
    /// Strings, arrays and collections are classes too and must be ruled out; structs are not
    /// records and fall to Other.
    /// </summary>
    private static bool IsRecord(Type type) => type.IsClass && type != typeof(string) && !type.IsArray
        && !typeof(IEnumerable).IsAssignableFrom(type);

    /// <summary>
    /// Meant for the RecordArray and RecordList kinds; a type that is neither an array nor generic
    /// has no argument to take and would throw.
    /// </summary>
    private static Type ElementOf(Type type) => type.IsArray ? type.GetElementType()! : type.GetGenericArguments()[0];

    private static FieldKind KindOf(Type type) => type switch
    {
        _ when type == typeof(int[]) => FieldKind.IntArray,
        _ when type == typeof(long) => FieldKind.Long,
        _ when type == typeof(int) => FieldKind.Int,
        _ when type == typeof(bool) => FieldKind.Bool,
        _ when type == typeof(float) => FieldKind.Float,
        _ when type == typeof(string) => FieldKind.Text,
        _ when type == typeof(DateTime) => FieldKind.Time,
        { IsArray: true } when IsRecord(type.GetElementType()!) => FieldKind.RecordArray,
        { IsGenericType: true } when type.GetGenericTypeDefinition() == typeof(List<>)
            && IsRecord(type.GetGenericArguments()[0]) => FieldKind.RecordList,
        _ when IsRecord(type) => FieldKind.Record,
        _ => FieldKind.Other,
    };

    /// <summary>Stored bytes that do not hold what their key's record needs.</summary>
    public sealed class DamagedValueException(string message) : Exception(message);
}
