namespace Tallowspire.Content.Sounds;

public enum Wave
{
    Sine,
    Triangle,
    Saw,
    Square,

    /// <summary>Noise in a band around the pitch.</summary>
    Noise,
}

/// <summary>One voice of the synthesiser. Times are in seconds.</summary>
public sealed record Instrument(Wave Wave)
{
    private const float Step = 1f / AudioClip.SampleRate;

    public float Attack { get; init; } = 0.004f;

    /// <summary>The time in which the loudness falls two thirds of the way to <see cref="Sustain"/>.</summary>
    public float Decay { get; init; } = 0.2f;

    public float Sustain { get; init; }

    public float Release { get; init; } = 0.05f;

    /// <summary>Where the filter cuts off, as a multiple of the pitch; it closes as the note fades.</summary>
    public float Brightness { get; init; } = 8;

    public float Resonance { get; init; } = 0.7f;

    /// <summary>A second tone, at this multiple of the pitch, that bends the first into a bell or a bar.</summary>
    public (float Ratio, float Depth) Ring { get; init; }

    /// <summary>A second oscillator this many semitones off, for width.</summary>
    public float Detune { get; init; }

    /// <summary>The depth is a share of the pitch.</summary>
    public (float Hertz, float Depth) Vibrato { get; init; }

    /// <summary>How far above its pitch the note is struck, as a share of the pitch: the thump of a drum.</summary>
    public float Strike { get; init; }

    /// <summary>The samples of one note, which glides from one pitch to another, with its release.</summary>
    public float[] Render(Pitch from, Pitch to, float seconds, Random noise)
    {
        var samples = new float[(int)((seconds + Release) * AudioClip.SampleRate)];
        var detune = new Pitch(1).Up(Detune).Hertz;
        var filter = default(Filter);
        var phase = 0.0;
        for (var i = 0; i < samples.Length; i++)
        {
            var time = i * Step;
            var hertz = from.Hertz * MathF.Pow(to.Hertz / from.Hertz, Math.Min(time / seconds, 1)) * Bend(time);
            var body = Sustain + (1 - Sustain) * MathF.Exp(-time / Decay);
            phase += hertz * Step;
            var sample = Wave == Wave.Noise
                ? filter.Run(noise.NextSingle() * 2 - 1, hertz, Resonance).Band * MathF.Sqrt(4000 / hertz / Resonance)
                : filter.Run(Tone(phase, hertz, detune, body), hertz * (1 + Brightness * body), Resonance).Low;
            samples[i] = sample * body * Math.Min(time / Attack, 1) * Maths.Clamp01(1 - (time - seconds) / Release);
        }

        return samples;
    }

    private static float Sine(double phase) => MathF.Sin((float)(phase % 1) * MathF.Tau);

    /// <summary>A saw whose jump is rounded over one sample, which keeps high notes from turning harsh.</summary>
    private static float Saw(double phase, float step)
    {
        var t = (float)(phase % 1);
        var (after, before) = (Math.Max(1 - t / step, 0), Math.Max(1 - (1 - t) / step, 0));
        return 2 * t - 1 + after * after - before * before;
    }

    private float Bend(float time) =>
        1 + Strike * MathF.Exp(-time * 45) + Vibrato.Depth * Sine(time * Vibrato.Hertz);

    private float Tone(double phase, float hertz, float detune, float body)
    {
        var bent = phase + 1 + Ring.Depth * body * Sine(phase * Ring.Ratio);
        return Detune == 0 ? Shape(bent, hertz) : (Shape(bent, hertz) + Shape(bent * detune + 0.3, hertz)) * 0.6f;
    }

    private float Shape(double phase, float hertz) => Wave switch
    {
        Wave.Triangle => 4 * MathF.Abs((float)(phase % 1) - 0.5f) - 1,
        Wave.Saw => Saw(phase, hertz * Step),
        Wave.Square => (Saw(phase, hertz * Step) - Saw(phase + 0.5, hertz * Step)) * 0.6f,
        _ => Sine(phase),
    };

    /// <summary>A two-pole filter that stays stable while its cut-off moves.</summary>
    private struct Filter
    {
        private const float HighestCutOff = 14000;

        private float first;
        private float second;

        public (float Low, float Band) Run(float sample, float cutOff, float resonance)
        {
            var gain = MathF.Tan(MathF.PI * Math.Min(cutOff, HighestCutOff) * Step);
            var band = (first + gain * (sample - second)) / (1 + gain * (gain + 1 / resonance));
            var low = second + gain * band;
            (first, second) = (2 * band - first, 2 * low - second);
            return (low, band);
        }
    }
}
