namespace Tallowspire.Engine.Audio;

/// <summary>Sums all that the sources play. An audio device pulls from it; with none, the game is silent.</summary>
public sealed class Mixer
{
    private const int MaxVoices = 32;

    private static readonly WorldLocal<Mixer> Local = new(static () => new Mixer());

    private readonly World world = World.Current;
    private readonly Lock gate = new();
    private readonly List<Voice> voices = [];
    private readonly Limiter limiter = new();

    /// <summary>Raised on the main thread for every clip that a source starts, heard or not.</summary>
    public event Action<AudioSource, AudioClip>? Started;

    public static Mixer Current => Local.Value;

    /// <summary>Set by the host once a device calls <see cref="Fill"/>. Until then no samples are made.</summary>
    public bool HasDevice { get; set; }

    /// <summary>The master level, by which the sum of all voices is raised before the limiter.</summary>
    public float Gain { get; set; } = 1;

    /// <summary>Holds all sound where it is.</summary>
    public bool IsPaused { get; set; }

    /// <summary>
    /// Writes stereo frames at <see cref="AudioClip.SampleRate"/>, never louder than -1 dBFS and
    /// <see cref="Limiter.LookAhead"/> frames after the voices play them. Any thread may call this.
    /// </summary>
    public void Fill(Span<float> frames)
    {
        frames.Clear();
        if (IsPaused || world.IsPaused)
        {
            return;
        }

        lock (gate)
        {
            for (var i = voices.Count - 1; i >= 0; i--)
            {
                if (!voices[i].MixInto(frames))
                {
                    voices.RemoveAt(i);
                }
            }
        }

        foreach (ref var sample in frames)
        {
            sample *= Gain;
        }

        limiter.Run(frames);
    }

    internal Voice? Start(AudioSource source, AudioClip clip, float volume, bool isOneShot)
    {
        Started?.Invoke(source, clip);

        // One-shots that cannot be heard now would otherwise all sound together later.
        if (!HasDevice || (isOneShot && (IsPaused || world.IsPaused)))
        {
            return null;
        }

        var voice = new Voice(source, clip, volume, isOneShot);
        lock (gate)
        {
            if (voices.Count >= MaxVoices)
            {
                voices.Find(static oldest => oldest.IsOneShot)?.Stop();
            }

            voices.Add(voice);
        }

        return voice;
    }

    internal void StopAll(AudioSource source)
    {
        lock (gate)
        {
            foreach (var voice in voices)
            {
                if (voice.Source == source)
                {
                    voice.Stop();
                }
            }
        }
    }
}
