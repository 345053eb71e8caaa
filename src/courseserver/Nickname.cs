using System.Buffers;
using System.Globalization;
using System.Text;

namespace Tallowspire.CourseServer;

/// <summary>
/// What a nickname may hold: the letters, marks and symbols of every script, in one line, and nothing that shows as
/// nothing or turns the text of a ranking row around. The game applies the same rule before it sends a name, so that
/// it shows what the server keeps.
/// </summary>
public static class Nickname
{
    /// <summary>The most characters a name may have, counted as the reader sees them, as the game's field counts.
    /// </summary>
    public const int Longest = 30;

    /// <summary>
    /// A name that takes more room than this in the text is cut, whatever it counts: a character of an emoji sequence
    /// takes a few units, and one a single letter buried under a heap of marks would take without end.
    /// </summary>
    public const int LongestText = 8 * Longest;

    private const char Joiner = '\u200D';

    /// <summary>
    /// Drops control and format characters (the bidirectional controls, zero-width spaces and joiners, a byte-order
    /// mark) but for a joiner that joins two visible characters into one, as in an emoji sequence; drops halves of
    /// characters, fillers that show nothing, and marks with nothing to combine with; makes a line break a space; and
    /// keeps at most <see cref="Longest"/> characters. A name with nothing visible left is no name:
    /// <paramref name="fallback"/>.
    /// </summary>
    public static string Clean(string text, string fallback)
    {
        var kept = new StringBuilder(text.Length);
        foreach (var rune in Runes(text))
        {
            var category = Rune.GetUnicodeCategory(rune);
            if (category is UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator)
            {
                kept.Append(' ');
            }
            else if (rune.Value == Joiner ||
                (category is not (UnicodeCategory.Control or UnicodeCategory.Format) && !IsBlank(rune)))
            {
                kept.Append(rune.ToString());
            }
        }

        var clean = new StringBuilder(kept.Length);
        var count = 0;
        var characters = StringInfo.GetTextElementEnumerator(kept.ToString().Trim());
        while (characters.MoveNext() && count < Longest)
        {
            var character = Visible(characters.GetTextElement());
            if (clean.Length + character.Length > LongestText)
            {
                break;
            }

            if (character.Length > 0)
            {
                clean.Append(character);
                count++;
            }
        }

        var name = clean.ToString().Trim();
        return name.Length == 0 ? fallback : name;
    }

    /// <summary>One character as the reader sees it, less what in it shows nothing: none when it is a mark or a
    /// joiner with no character before it to combine with.</summary>
    private static string Visible(string character)
    {
        var runes = Runes(character).ToArray();
        if (IsMark(runes[0]) || runes[0].Value == Joiner)
        {
            return "";
        }

        var visible = new StringBuilder(character.Length);
        for (var i = 0; i < runes.Length; i++)
        {
            // A joiner stays only between two characters that it joins into one.
            if (runes[i].Value != Joiner ||
                (i + 1 < runes.Length && !IsMark(runes[i + 1]) && runes[i + 1].Value != Joiner))
            {
                visible.Append(runes[i].ToString());
            }
        }

        return visible.ToString();
    }

    /// <summary>The text's characters, less the halves of characters that have lost their other half.</summary>
    private static IEnumerable<Rune> Runes(string text)
    {
        for (var i = 0; i < text.Length;)
        {
            if (Rune.DecodeFromUtf16(text.AsSpan(i), out var rune, out var length) == OperationStatus.Done)
            {
                yield return rune;
            }

            i += length;
        }
    }

    private static bool IsMark(Rune rune) => Rune.GetUnicodeCategory(rune) is UnicodeCategory.NonSpacingMark or
        UnicodeCategory.SpacingCombiningMark or UnicodeCategory.EnclosingMark;

    /// <summary>The letters that Korean text keeps as fillers, and the blank braille cell: they take room and show
    /// nothing, so a name of them alone would show as none.</summary>
    private static bool IsBlank(Rune rune) => rune.Value is 0x115F or 0x1160 or 0x3164 or 0xFFA0 or 0x2800;
}
