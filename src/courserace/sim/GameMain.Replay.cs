namespace Tallowspire.CourseRace.Sim;

/// <summary>
/// The replay text: a run resampled every tenth of a second, its distances and then its headings as differences
/// in 256ths, each a zig-zag number in groups of seven bits, all in Base64. No count, no header, no times.
/// </summary>
public sealed partial class GameMain
{
    /// <summary>The steps of the replay's values.</summary>
    private const float ReplayScale = 256;

    public static string EncodeRelayData(float[] ghostposition, float[] ghosttime, float[] ghostrotation)
    {
        var last = ghosttime.Length == 0 ? 0 : ghosttime[^1];
        var (positions, rotations) = (new List<int>(), new List<int>());
        var (positionSum, rotationSum) = (0, 0);
        for (var i = 0; i < 10 * last + 10 && i * Car.SampleSeconds < last; i++)
        {
            var at = Car.SampleTime(ghosttime, i * Car.SampleSeconds);
            positions.Add(Difference(Car.SampleValue(ghostposition, at), ref positionSum));
            rotations.Add(Difference(Car.SampleValue(ghostrotation, at), ref rotationSum));
        }

        return Convert.ToBase64String(EncodeArray([.. positions, .. rotations]));
    }

    /// <summary>One zig-zag number of seven-bit groups per entry, lowest group first.</summary>
    public static byte[] EncodeArray(int[] data)
    {
        var bytes = new List<byte>(data.Length * 2);
        foreach (var x in data)
        {
            var z = (ulong)(long)((x << 1) ^ (x >> 31));
            for (; z >= 0x80; z >>= 7)
            {
                bytes.Add((byte)(z | 0x80));
            }

            bytes.Add((byte)z);
        }

        return [.. bytes];
    }

    /// <summary>Reads numbers until the bytes are used up; a number cut short at the end is dropped.</summary>
    public static int[] DecodeArray(byte[] data) => ReadNumbers(data, out _);

    private static int[] ReadNumbers(byte[] data, out bool isCut)
    {
        var numbers = new List<int>(data.Length);
        var (z, shift) = (0UL, 0);
        foreach (var b in data)
        {
            z |= shift < 64 ? (ulong)(b & 0x7f) << shift : 0;
            shift += 7;
            if ((b & 0x80) == 0)
            {
                numbers.Add((z & 1) == 0 ? (int)(z >> 1) : -(int)(z >> 1) - 1);
                (z, shift) = (0, 0);
            }
        }

        isCut = shift != 0;
        return [.. numbers];
    }

    /// <summary>
    /// The samples of a replay text, each at its tenth of a second. Null for a text that is not one: not Base64, cut
    /// inside a number, or with fewer than two samples.
    /// </summary>
    public static (float[] Position, float[] Time, float[] Rotation)? DecodeRelayData(string? playdata)
    {
        if (string.IsNullOrEmpty(playdata))
        {
            return null;
        }

        var bytes = new byte[playdata.Length];
        if (!Convert.TryFromBase64String(playdata, bytes, out var written))
        {
            return null;
        }

        var numbers = ReadNumbers(bytes[..written], out var isCut);
        var n = numbers.Length / 2;
        if (isCut || n < 2)
        {
            return null;
        }

        var (position, time, rotation) = (new float[n], new float[n], new float[n]);
        var (positionSum, rotationSum) = (0, 0);
        for (var i = 0; i < n; i++)
        {
            positionSum += numbers[i];
            rotationSum += numbers[n + i];
            position[i] = positionSum / ReplayScale;
            time[i] = i * Car.SampleSeconds;
            rotation[i] = rotationSum / ReplayScale;
        }

        return (position, time, rotation);
    }

    /// <summary>The next step of a stream, measured against the stream's sum so far so that no error adds up.</summary>
    private static int Difference(float value, ref int sum)
    {
        var q = (int)((value + sum * (-1 / ReplayScale)) * ReplayScale);
        sum += q;
        return q;
    }
}
