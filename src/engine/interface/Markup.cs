using System.Globalization;
using System.Text;

namespace Tallowspire.Engine.Interface;

/// <summary>Reads the colour tags of a text. Anything that is no well-formed tag stays as it was written.</summary>
internal static class Markup
{
    private const string OpenTag = "<color=#";
    private const string CloseTag = "</color>";

    /// <summary>Returns the text without its tags, and lists where in it the colour changes.</summary>
    public static string Strip(string text, List<ColorChange> changes)
    {
        changes.Clear();
        if (!text.Contains(OpenTag, StringComparison.OrdinalIgnoreCase))
        {
            return text;
        }

        var plain = new StringBuilder(text.Length);
        var open = new Stack<Color>();
        for (var rest = text.AsSpan(); !rest.IsEmpty;)
        {
            if (ReadOpenTag(rest, out var color, out var length))
            {
                open.Push(color);
            }
            else if (rest.StartsWith(CloseTag, StringComparison.OrdinalIgnoreCase) && open.TryPop(out _))
            {
                length = CloseTag.Length;
            }
            else
            {
                plain.Append(rest[0]);
                rest = rest[1..];
                continue;
            }

            changes.Add(new ColorChange(plain.Length, open.Count > 0 ? open.Peek() : null));
            rest = rest[length..];
        }

        return plain.ToString();
    }

    private static bool ReadOpenTag(ReadOnlySpan<char> text, out Color color, out int length)
    {
        color = default;
        length = text.StartsWith(OpenTag, StringComparison.OrdinalIgnoreCase) ? text.IndexOf('>') + 1 : 0;
        if (length == 0)
        {
            return false;
        }

        var digits = text[OpenTag.Length..(length - 1)];
        if (digits.Length is not (6 or 8) || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out var rgba))
        {
            return false;
        }

        rgba = digits.Length == 6 ? (rgba << 8) | 0xFF : rgba;
        color = Color.Hex(rgba >> 8).WithAlpha((byte)rgba / 255f);
        return true;
    }
}

/// <summary>From this character on, the text has this colour; null is the label's own.</summary>
internal readonly record struct ColorChange(int Index, Color? Color);
