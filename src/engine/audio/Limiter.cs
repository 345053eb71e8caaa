namespace Tallowspire.Engine.Audio;

/// <summary>
/// Turns the mix down for a moment wherever it would pass <see cref="Ceiling"/>, both sides alike. It looks a little
/// ahead, so that the gain is already down when a loud sample arrives, and that much later every frame comes out.
/// </summary>
internal sealed class Limiter
{
    /// <summary>-1 dBFS: no sample comes out louder.</summary>
    public const float Ceiling = 0.891f;

    /// <summary>About 1.5 ms: how long the gain takes to come down, and by how much the sound is late.</summary>
    public const int LookAhead = 64;

    // After the loud moment the gain is held for about the length of a bass wave, so that it does not ripple with
    // each of them, and then comes back up, two thirds of the way in 80 ms.
    private const int HoldFrames = AudioClip.SampleRate / 40;
    private static readonly float Recovery = 1 - MathF.Exp(-1f / (0.08f * AudioClip.SampleRate));

    private readonly float[] delayed = new float[LookAhead * 2];
    private readonly float[] allowed = [.. Enumerable.Repeat(1f, LookAhead)];
    private readonly float[] lowest = [.. Enumerable.Repeat(1f, LookAhead)];
    private int next;
    private float gain = 1;
    private int held;

    /// <summary>Limits stereo frames in place, after the ones that came before them.</summary>
    public void Run(Span<float> frames)
    {
        for (var i = 0; i < frames.Length; i += 2)
        {
            var peak = Math.Max(Math.Abs(frames[i]), Math.Abs(frames[i + 1]));
            (delayed[next * 2], delayed[next * 2 + 1]) = (frames[i], frames[i + 1]);
            allowed[next] = peak > Ceiling ? Ceiling / peak : 1;

            // The lowest gain that any frame ahead allows, eased in over the look-ahead, is never more than the
            // gain that the frame now leaving allows.
            lowest[next] = Min(allowed);
            var eased = Average(lowest);
            if (eased <= gain)
            {
                (gain, held) = (eased, HoldFrames);
            }
            else if (held > 0)
            {
                held--;
            }
            else
            {
                gain += (eased - gain) * Recovery;
            }

            next = (next + 1) % LookAhead;
            (frames[i], frames[i + 1]) = (delayed[next * 2] * gain, delayed[next * 2 + 1] * gain);
        }
    }

    private static float Min(float[] values)
    {
        var least = values[0];
        foreach (var value in values)
        {
            least = Math.Min(least, value);
        }

        return least;
    }

    private static float Average(float[] values)
    {
        var sum = 0f;
        foreach (var value in values)
        {
            sum += value;
        }

        return sum / values.Length;
    }
}
