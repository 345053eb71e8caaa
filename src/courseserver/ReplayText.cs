namespace Tallowspire.CourseServer;

/// <summary>
/// The ghost replay text: Base64 of zig-zag numbers in 7-bit groups, half of them position steps, half heading steps,
/// one sample every 0.1 s. The server keeps a text only when it reads back whole with at least two samples.
/// </summary>
public static class ReplayText
{
    public const int MaxLength = 48 * 1024;

    public static bool IsReadable(string text)
    {
        if (text.Length is 0 or > MaxLength)
        {
            return false;
        }

        var bytes = new byte[text.Length * 3 / 4 + 3];
        if (!Convert.TryFromBase64String(text, bytes, out var length))
        {
            return false;
        }

        var numbers = 0;
        var shift = 0;
        for (var i = 0; i < length; i++)
        {
            if (shift > 28)
            {
                return false;
            }

            if ((bytes[i] & 0x80) == 0)
            {
                numbers++;
                shift = 0;
            }
            else
            {
                shift += 7;
            }
        }

        // A number cut short, or fewer than two samples of position and heading.
        return shift == 0 && numbers >= 4;
    }
}
