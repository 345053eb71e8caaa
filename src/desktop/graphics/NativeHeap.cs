using System.Runtime.InteropServices;

namespace Tallowspire.Desktop.Graphics;

/// <summary>Tunes the C library's allocator for a driver that draws in software.</summary>
internal static partial class NativeHeap
{
    private const int TrimThreshold = -1;
    private const int MappingThreshold = -3;
    private const int MostArenas = -8;
    private const int KeptBytes = 16 << 20;
    private const int LargestHeapBlock = 2 << 20;

    /// <summary>
    /// The driver frees megabytes after each frame. Handing them back to the system and faulting them in again
    /// takes three times as long as the drawing itself. Workers share an arena, or each would keep as much.
    /// </summary>
    public static void KeepFreedMemory() => WherePossible(static () =>
    {
        _ = SetOption(TrimThreshold, KeptBytes);
        _ = SetOption(MappingThreshold, LargestHeapBlock);
        _ = SetOption(MostArenas, 2);
    });

    /// <summary>Hands all that is free back to the system.</summary>
    public static void Trim() => WherePossible(static () => _ = TrimTo(0));

    private static void WherePossible(Action call)
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            call();
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // Other C libraries have no such switch.
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int TrimTo(nuint spareBytes);
}
