namespace Tallowspire.Content.Sounds;

/// <summary>A recording in the making. On a tape that loops, whatever runs over the end sounds at the start.</summary>
public sealed class Tape(float seconds, bool loops = false, int channels = 1)
{
    private const float HighestPeak = 0.85f;
    private const int LoudnessWindow = AudioClip.SampleRate / 10;
    private const int FadeFrames = AudioClip.SampleRate / 25;

    private readonly float[] samples = new float[Frames(seconds) * channels];
    private readonly Random noise = new(1);

    // Music repeats its notes, and rendering one costs far more than copying it.
    private readonly Dictionary<(Instrument, Pitch, Pitch, float), float[]> notes = [];

    private int Length => samples.Length / channels;

    /// <summary>Plays a note. The pan runs from -1, left, to 1.</summary>
    public Tape Note(Instrument instrument, Pitch pitch, float length, float at = 0, float volume = 1, float pan = 0) =>
        Record(Render(instrument, pitch, pitch, length), at, volume, pan);

    public Tape Glide(Instrument instrument, Pitch from, Pitch to, float length, float at = 0, float volume = 1) =>
        Record(Render(instrument, from, to, length), at, volume, 0);

    /// <summary>Plays notes one after another, <paramref name="gap"/> apart; with no gap they are a chord.</summary>
    public Tape Run(Instrument instrument, string names, float gap, float length, float at = 0, float volume = 1)
    {
        foreach (var (index, name) in names.Split(' ').Index())
        {
            Note(instrument, name, length, at + index * gap, volume);
        }

        return this;
    }

    /// <summary>Adds three fading echoes, which on a stereo tape change sides.</summary>
    public Tape Echo(float delay, float share)
    {
        var dry = (float[])samples.Clone();
        for (var repeat = 1; repeat <= 3; repeat++)
        {
            var (offset, volume) = (Frames(delay * repeat), MathF.Pow(share, repeat));
            for (var i = 0; i < dry.Length; i++)
            {
                Add(i / channels + offset, repeat % channels, dry[i] * volume / channels);
            }
        }

        return this;
    }

    /// <summary>The samples, brought to a loudness: the RMS of their loudest tenth of a second.</summary>
    public float[] Finish(float loudness)
    {
        var loudest = samples.Chunk(LoudnessWindow * channels).Max(part => part.Sum(sample => sample * sample));
        var gain = Math.Min(
            loudness / MathF.Sqrt(loudest / (LoudnessWindow * channels)),
            HighestPeak / samples.Max(Math.Abs));
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] *= loops ? gain : gain * Math.Min((Length - 1f - i / channels) / FadeFrames, 1);
        }

        return samples;
    }

    private static int Frames(float time) => (int)MathF.Round(time * AudioClip.SampleRate);

    private float[] Render(Instrument instrument, Pitch from, Pitch to, float length)
    {
        var key = (instrument, from, to, length);
        return notes.GetValueOrDefault(key) ?? (notes[key] = instrument.Render(from, to, length, noise));
    }

    private Tape Record(float[] note, float at, float volume, float pan)
    {
        var start = Frames(at);
        for (var channel = 0; channel < channels; channel++)
        {
            var gain = volume * Math.Min(1 + (channel == 0 ? -pan : pan), 1);
            for (var i = 0; i < note.Length; i++)
            {
                Add(start + i, channel, note[i] * gain);
            }
        }

        return this;
    }

    private void Add(int frame, int channel, float sample)
    {
        if (loops || frame < Length)
        {
            samples[frame % Length * channels + channel] += sample;
        }
    }
}
