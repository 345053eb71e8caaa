/*
 * Compares the set of placeholders in each language's text with the English set, then looks for
 * braces left over once the placeholders are removed.
 */
using System.Text.RegularExpressions;

namespace Tallowspire.TablePack;

/// <summary>A text can be formatted with the same values in every language.</summary>
internal static partial class TextRules
{
    public static void Check(Sheets sheets)
    {
        foreach (var row in sheets.Strings.Rows)
        {
            var english = Placeholders(row.String_List[(int)LANG.English]);
            for (var language = LANG.Korean; language < LANG.MAX; language++)
            {
                var text = row.String_List[(int)language];
                // Sets ignore order and repetition, so "{1} {0} {0}" matches "{0} {1}", but
                // "{0:N0}" differs from "{0}".
                sheets.Strings.Require(
                    row, Placeholders(text).SetEquals(english), $"{language} has the same placeholders as English");
                sheets.Strings.Require(
                    row, !Placeholder().Replace(text, "").ContainsAny('{', '}'), $"{language} has no stray brace");
            }
        }
    }

    private static HashSet<string> Placeholders(string text) =>
        [.. Placeholder().Matches(text).Select(match => match.Value)];

    /// <summary>
    /// Alignment such as "{0,5}" and doubled braces do not match in full, so their braces are
    /// reported as stray.
    /// </summary>
    [GeneratedRegex(@"\{\d+(:[^{}]+)?\}")]
    private static partial Regex Placeholder();
}
