namespace Tallowspire.Engine.Audio;

/// <summary>Plays one clip, and any number of one-shots over it. All of it ends when the source is disabled.</summary>
public sealed class AudioSource : Component
{
    private Voice? voice;
    private double secondsLeft;
    private double oneShotSecondsLeft;

    public AudioClip? Clip { get; set; }

    public bool Loops { get; set; }

    public bool PlaysOnEnable { get; init; }

    public float Volume { get; set => field = Maths.Clamp01(value); } = 1;

    public bool IsMuted { get; set; }

    public float Pitch { get; set; } = 1;

    public bool IsPaused { get; private set; }

    /// <summary>Goes by the game's time, so it is the same with and without an audio device.</summary>
    public bool IsPlaying => !IsPaused && (secondsLeft > 0 || oneShotSecondsLeft > 0);

    /// <summary>Plays <see cref="Clip"/> from its start.</summary>
    public void Play()
    {
        voice?.Stop();
        IsPaused = false;
        secondsLeft = IsRunning ? Clip?.Seconds ?? 0 : 0;
        voice = secondsLeft > 0 ? Mixer.Current.Start(this, Clip!, 1, isOneShot: false) : null;
    }

    public void PlayOneShot(AudioClip? clip, float volume = 1)
    {
        if (clip is not null && IsRunning)
        {
            oneShotSecondsLeft = Math.Max(oneShotSecondsLeft, clip.Seconds);
            Mixer.Current.Start(this, clip, volume, isOneShot: true);
        }
    }

    public void Stop()
    {
        (secondsLeft, oneShotSecondsLeft, IsPaused) = (0, 0, false);
        Mixer.Current.StopAll(this);
    }

    public void Pause() => IsPaused |= IsPlaying;

    public void Resume() => IsPaused = false;

    internal override void Animate()
    {
        if (IsPlaying && !Mixer.Current.IsPaused)
        {
            secondsLeft -= Loops ? 0 : Time.UnscaledDelta * Pitch;
            oneShotSecondsLeft -= Time.UnscaledDelta * Pitch;
        }
    }

    protected override void OnEnable()
    {
        if (PlaysOnEnable)
        {
            Play();
        }
    }

    protected override void OnDisable() => Stop();
}
