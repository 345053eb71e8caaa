/*
 * Binds three functions of the first ICU library that loads, once, before the class is first used.
 * Mark then walks ICU's line boundaries through them and sets a flag at each. When no library was
 * found or no iterator opens, MarkSyllables guesses from the spelling instead.
 */
using System.Runtime.InteropServices;

namespace Tallowspire.Desktop.Text;

/// <summary>Finds the words of Thai, which is written without spaces, in the dictionary of the system's ICU.</summary>
internal static unsafe class ThaiWords
{
    private const int LineIterator = 2;
    private const int NewestIcu = 99;
    private const int OldestIcu = 60;

    private static readonly delegate* unmanaged<int, byte*, char*, int, int*, nint> Open;
    private static readonly delegate* unmanaged<nint, int> Next;
    private static readonly delegate* unmanaged<nint, void> Close;

    static ThaiWords()
    {
        foreach (var (name, suffix) in Libraries())
        {
            if (NativeLibrary.TryLoad(name, out var icu)
                && NativeLibrary.TryGetExport(icu, "ubrk_open" + suffix, out var open))
            {
                Open = (delegate* unmanaged<int, byte*, char*, int, int*, nint>)open;
                Next = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(icu, "ubrk_next" + suffix);
                Close = (delegate* unmanaged<nint, void>)NativeLibrary.GetExport(icu, "ubrk_close" + suffix);
                return;
            }
        }
    }

    /// <summary>Marks the first character of each word; without a dictionary, of each certain syllable.</summary>
    public static void Mark(string text, Span<bool> starts)
    {
        // ICU reads the text in place, so it must stay pinned until the iterator is closed.
        fixed (char* characters = text)
        fixed (byte* locale = "th\0"u8)
        {
            var status = 0;
            var iterator = Open == null ? 0 : Open(LineIterator, locale, characters, text.Length, &status);
            if (iterator == 0)
            {
                MarkSyllables(text, starts);
                return;
            }

            // ICU returns -1 after the last boundary, which ends the loop. The boundary at the end
            // of the text is left out, as no character starts there. Flags are only set here, so
            // the caller clears them first.
            for (var i = Next(iterator); i > 0 && i < text.Length; i = Next(iterator))
            {
                starts[i] = true;
            }

            Close(iterator);
        }
    }

    /// <summary>The vowels that are written before their consonant always open a syllable.</summary>
    private static void MarkSyllables(string text, Span<bool> starts)
    {
        for (var i = 1; i < text.Length; i++)
        {
            // In "ไปเที่ยว" this marks index 2, the เ; the ไ at index 0 is skipped by the loop.
            starts[i] = text[i] is >= 'เ' and <= 'ไ';
        }
    }

    private static IEnumerable<(string Name, string Suffix)> Libraries()
    {
        yield return ("icu.dll", "");
        yield return ("libicucore.dylib", "");
        // Versioned libraries carry their number in the exported names too, so both are tried
        // together, newest first.
        for (var version = NewestIcu; version >= OldestIcu; version--)
        {
            yield return ($"libicuuc.so.{version}", $"_{version}");
        }
    }
}
