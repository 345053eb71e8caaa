using System.Globalization;
using System.Reflection;
using System.Text;

namespace Tallowspire.CourseRace.Tools;

/// <summary>
/// Turns a spreadsheet's HTML export, one tab a table, into a data asset: each tab fills the asset's field of its
/// name, an array by matching column headers to field names, a single record by matching row keys. Cells are read in
/// the invariant culture, whatever the machine's.
/// </summary>
public static class GoogleSheetSerializer
{
    private const string FreezeBarCell = "freezebar-cell";

    private const BindingFlags InstanceFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>A new asset of the type, or null when the export lists no tabs.</summary>
    /// <exception cref="InvalidDataException">A key tab names a key twice, or a cell does not fit its field.</exception>
    public static object? Import(Type type, string src)
    {
        var asset = Activator.CreateInstance(type)!;
        if (FindTag(src, "ul", out var tabsEnd, 0) is not { } tabList)
        {
            return null;
        }

        var fields = FieldsOf(type);
        var from = tabsEnd;
        foreach (var tab in GetItems(tabList, "li", []))
        {
            if (FindTag(src, "table", out var tableEnd, from) is not { } table)
            {
                break;
            }

            from = tableEnd;
            if (FieldOfTab(fields, tab) is { } field)
            {
                field.SetValue(asset, field.FieldType.IsArray
                    ? CreateArray(field.FieldType.GetElementType()!, RowsOf(table))
                    : CreateIdValue(field.FieldType, RowsOf(table), 0, 1));
            }
        }

        return asset;
    }

    public static T? Import<T>(string src)
        where T : class => (T?)Import(typeof(T), src);

    public static T[] Deserialize<T>(List<string[]> rows) => (T[])CreateArray(typeof(T), rows);

    public static T DeserializeIdValue<T>(List<string[]> rows, int id_col, int value_col) =>
        (T)CreateIdValue(typeof(T), rows, id_col, value_col);

    /// <summary>One record a data row; a field takes the column whose header is its name, as written or normalised.</summary>
    public static Array CreateArray(Type type, List<string[]> rows)
    {
        var header = new Dictionary<string, int>();
        var names = rows.Count > 0 ? rows[0] : [];
        for (var i = 0; i < names.Length; i++)
        {
            header.TryAdd(names[i], i);
            header.TryAdd(Normalise(names[i]), i);
        }

        var array = Array.CreateInstance(type, Math.Max(rows.Count - 1, 0));
        for (var i = 1; i < rows.Count; i++)
        {
            array.SetValue(Create(rows[i], header, type), i - 1);
        }

        return array;
    }

    /// <summary>One record whose fields take the value cells of the rows that carry their names as keys.</summary>
    /// <exception cref="InvalidDataException">Two rows carry the same key.</exception>
    public static object CreateIdValue(Type type, List<string[]> rows, int id_col, int val_col)
    {
        var byKey = new Dictionary<string, string[]>();
        foreach (var row in rows.Skip(1).Where(row => row.Length > id_col && row[id_col] != ""))
        {
            var key = row[id_col].TrimEnd();
            if (!byKey.TryAdd(key, row))
            {
                throw new InvalidDataException($"The key \"{key}\" of {type.Name} is given twice.");
            }
        }

        var record = Activator.CreateInstance(type)!;
        foreach (var field in FieldsOf(type))
        {
            if (byKey.GetValueOrDefault(field.Name) is { } row)
            {
                SetValue(record, field, row.Length > val_col ? row[val_col] : null);
            }
            else
            {
                Log.Warning("Miss " + field.Name);
            }
        }

        return record;
    }

    public static object Create(string[] cols, Dictionary<string, int> table, Type type)
    {
        var record = Activator.CreateInstance(type)!;
        foreach (var field in FieldsOf(type))
        {
            if (table.TryGetValue(field.Name, out var column) && column < cols.Length)
            {
                SetValue(record, field, cols[column]);
            }
        }

        return record;
    }

    /// <summary>Converts the cell to the field's type; an empty cell leaves the field as it is.</summary>
    /// <exception cref="InvalidDataException">The cell does not read as the field's type.</exception>
    public static void SetValue(object v, FieldInfo fieldinfo, string? value)
    {
        if (string.IsNullOrEmpty(value))
        {
            return;
        }

        var type = fieldinfo.FieldType;
        try
        {
            if (type.IsArray)
            {
                var element = type.GetElementType()!;
                var parts = value.Split(',');
                var array = Array.CreateInstance(element, parts.Length);
                for (var i = 0; i < parts.Length; i++)
                {
                    array.SetValue(Convert(parts[i], element), i);
                }

                fieldinfo.SetValue(v, array);
            }
            else
            {
                fieldinfo.SetValue(v, Convert(value, type));
            }
        }
        catch (Exception fault) when (fault is FormatException or OverflowException or ArgumentException)
        {
            throw new InvalidDataException(
                $"\"{value}\" is not a value of {fieldinfo.DeclaringType?.Name}.{fieldinfo.Name} ({type.Name}).", fault);
        }
    }

    /// <summary>
    /// The inner text of the first element of the tag at or after the start, or null. A tag name counts only when
    /// the character after it ends it, so "li" never finds "link".
    /// </summary>
    /// <param name="att">The opening tag.</param>
    /// <param name="next">Where the closing tag begins; -1 when nothing is found.</param>
    public static string? FindTag(string src, string tag, out string att, out int next, int startIndex)
    {
        (att, next) = ("", -1);
        var start = FindName(src, "<" + tag, startIndex);
        var end = start < 0 ? -1 : src.IndexOf('>', start);
        if (end < 0)
        {
            return null;
        }

        var close = FindName(src, "</" + tag, end);
        if (close < 0)
        {
            return null;
        }

        (att, next) = (src[start..(end + 1)], close);
        return src[(end + 1)..close];
    }

    public static string? FindTag(string src, string tag, out int next, int startIndex) =>
        FindTag(src, tag, out _, out next, startIndex);

    /// <summary>The plain text of every element of the tag whose opening tag holds none of the words.</summary>
    public static string[] GetItems(string src, string itemtag, string[] bypass_att)
    {
        var items = new List<string>();
        for (var from = 0; FindTag(src, itemtag, out var att, out var next, from) is { } inner; from = next)
        {
            if (!Match(att, bypass_att))
            {
                items.Add(StripHtml(inner));
            }
        }

        return [.. items];
    }

    public static bool Match(string text, string[] keywords) =>
        keywords.Any(keyword => text.Contains(keyword, StringComparison.Ordinal));

    /// <summary>Drops every tag, then decodes the entities.</summary>
    public static string StripHtml(string col)
    {
        var text = new StringBuilder(col.Length);
        for (var i = 0; i < col.Length; i++)
        {
            var close = col[i] == '<' ? col.IndexOf('>', i) : -1;
            if (close >= 0)
            {
                i = close;
            }
            else
            {
                text.Append(col[i]);
            }
        }

        return HtmlDecode(text.ToString());
    }

    /// <summary>Character references and the four named entities of markup; any other entity is dropped and logged.</summary>
    public static string HtmlDecode(string html)
    {
        if (!html.Contains('&'))
        {
            return html;
        }

        var text = new StringBuilder(html.Length);
        var from = 0;
        for (var amp = html.IndexOf('&'); amp >= 0; amp = html.IndexOf('&', from))
        {
            var semicolon = html.IndexOf(';', amp);
            if (semicolon < 0)
            {
                break;
            }

            text.Append(html, from, amp - from).Append(Entity(html[amp..semicolon]));
            from = semicolon + 1;
        }

        return text.Append(html, from, html.Length - from).ToString();
    }

    public static bool IsEmptyArray(string[] row) => row.All(static cell => cell == "");

    private static List<string[]> RowsOf(string table)
    {
        var rows = new List<string[]>();
        for (var from = 0; FindTag(table, "tr", out var next, from) is { } row; from = next)
        {
            var cells = GetItems(row, "td", [FreezeBarCell]);
            if (!IsEmptyArray(cells))
            {
                rows.Add(cells);
            }
        }

        return rows;
    }

    private static FieldInfo? FieldOfTab(FieldInfo[] fields, string tab)
    {
        var name = tab.ToLowerInvariant();
        return fields.FirstOrDefault(field => field.Name.ToLowerInvariant() is var own && (own == name || own == "m_" + name))
            ?? fields.LastOrDefault(field =>
                (field.FieldType.IsArray ? field.FieldType.GetElementType()! : field.FieldType).Name.ToLowerInvariant() == name);
    }

    private static FieldInfo[] FieldsOf(Type type) =>
        [.. type.GetFields(InstanceFields).OrderBy(static field => field.MetadataToken)];

    /// <summary>Letters and digits only, in lower case: "Unlock Param" becomes "unlockparam".</summary>
    private static string Normalise(string name) =>
        string.Concat(name.Where(static c => c is >= 'a' and <= 'z' or >= '0' and <= '9' or >= 'A' and <= 'Z')
            .Select(static c => char.ToLowerInvariant(c)));

    private static object Convert(string text, Type type)
    {
        var culture = CultureInfo.InvariantCulture;
        if (type.IsEnum)
        {
            return Enum.Parse(type, text.Trim());
        }

        if ((type == typeof(int) || type == typeof(long) || type == typeof(short)) && text.Contains('.'))
        {
            var rounded = Math.Round(double.Parse(text, NumberStyles.Float, culture), MidpointRounding.ToEven);
            return System.Convert.ChangeType(rounded, type, culture);
        }

        return type switch
        {
            _ when type == typeof(string) => text,
            _ when type == typeof(int) => int.Parse(text, NumberStyles.Integer, culture),
            _ when type == typeof(long) => long.Parse(text, NumberStyles.Integer, culture),
            _ when type == typeof(short) => short.Parse(text, NumberStyles.Integer, culture),
            _ when type == typeof(float) => float.Parse(text, NumberStyles.Float, culture),
            _ when type == typeof(double) => double.Parse(text, NumberStyles.Float, culture),
            _ when type == typeof(bool) => bool.Parse(text.Trim()),
            _ => System.Convert.ChangeType(text, type, culture),
        };
    }

    /// <summary>The text of one entity, given from its "&amp;" up to its ";".</summary>
    private static string Entity(string entity)
    {
        var culture = CultureInfo.InvariantCulture;
        if (entity.StartsWith("&#x", StringComparison.OrdinalIgnoreCase)
            && int.TryParse(entity[3..], NumberStyles.AllowHexSpecifier, culture, out var hex) && IsCharacter(hex))
        {
            return char.ConvertFromUtf32(hex);
        }

        if (entity.StartsWith("&#", StringComparison.Ordinal)
            && int.TryParse(entity[2..], NumberStyles.None, culture, out var code) && IsCharacter(code))
        {
            return char.ConvertFromUtf32(code);
        }

        switch (entity)
        {
            case "&quot":
                return "\"";
            case "&amp":
                return "&";
            case "&lt":
                return "<";
            case "&gt":
                return ">";
            default:
                Log.Warning("????:" + entity);
                return "";
        }
    }

    private static bool IsCharacter(int code) => code is >= 0 and <= 0x10FFFF and not (>= 0xD800 and <= 0xDFFF);

    private static int FindName(string src, string name, int from)
    {
        for (var at = src.IndexOf(name, from, StringComparison.Ordinal); at >= 0;
             at = src.IndexOf(name, at + 1, StringComparison.Ordinal))
        {
            var after = at + name.Length;
            if (after == src.Length || src[after] is '>' or '/' || char.IsWhiteSpace(src[after]))
            {
                return at;
            }
        }

        return -1;
    }
}
