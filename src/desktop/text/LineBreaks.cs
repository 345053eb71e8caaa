namespace Tallowspire.Desktop.Text;

/// <summary>Finds the places where a line may begin. Korean breaks at its spaces, as Latin does.</summary>
internal static class LineBreaks
{
    private const char ZeroWidthSpace = '\u200B';
    private const string NeverFirst = "!%),.:;?]}»’”…‥、。，．：；！？％）］｝〉》」』】〕・ー〜～々ゝゞヽヾ"
        + "ぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶๆฯ।";
    private const string NeverLast = "([{«‘“（［｛〈《「『【〔¿¡";

    /// <summary>For each character of the text, whether a line may begin with it.</summary>
    public static void Find(string text, Span<bool> starts)
    {
        starts = starts[..text.Length];
        starts.Clear();
        if (text.AsSpan().ContainsAnyInRange('ก', '๛'))
        {
            ThaiWords.Mark(text, starts);
        }

        var lastInk = '\0';
        for (var i = 1; i < text.Length; i++)
        {
            var (before, after) = (text[i - 1], text[i]);
            lastInk = before == ' ' ? lastInk : before;
            var allowed = Scripts.IsThai(before) && Scripts.IsThai(after) ? starts[i] : Parts(before, after);
            starts[i] = allowed && after != ' ' && !NeverFirst.Contains(after) && !NeverLast.Contains(lastInk);
        }
    }

    private static bool Parts(char before, char after) =>
        before is ' ' or ZeroWidthSpace
        || (before is '-' or '–' or '—' && char.IsLetter(after))
        || Scripts.IsIdeographic(before)
        || Scripts.IsIdeographic(after);
}
