namespace Zelv;

/// <summary>Plays music on one source and effects on a fixed set of others, by sound id.</summary>
public abstract class SoundManager<T> : MonoSingleton<T>, IDisposable
    where T : SoundManager<T>
{
    private const int NoSound = 0;

    private readonly Dictionary<int, AudioClip> m_effectClips = [];
    private readonly Dictionary<int, AudioSource> m_loopEffectSources = [];
    private AudioClip? m_bgmClip;
    private float m_oldBgmVolume;

    public required AudioSource m_bgm { get; init; }

    public required IReadOnlyList<AudioSource> m_effects { get; init; }

    /// <summary>The music last started, even after it has ended; 0 for none.</summary>
    public int playBgmId { get; private set; }

    public bool isPauseBgm { get; private set; }

    public bool isPauseEffect { get; private set; }

    public void playOneShot(int soundId)
    {
        if (soundId != NoSound && !isPauseEffect && getEffectSource() is { } source)
        {
            source.Loops = false;
            source.PlayOneShot(getEffectClip(soundId));
        }
    }

    /// <summary>Holds a source until <see cref="stopLoop"/>.</summary>
    public void playLoop(int soundId)
    {
        if (soundId != NoSound && !isPauseEffect && !m_loopEffectSources.ContainsKey(soundId)
            && getEffectSource() is { } source && getEffectClip(soundId) is { } clip)
        {
            (source.Loops, source.Clip) = (true, clip);
            source.Play();
            m_loopEffectSources.Add(soundId, source);
        }
    }

    public void stopLoop(int soundId)
    {
        if (m_loopEffectSources.Remove(soundId, out var source))
        {
            source.Stop();
            source.Clip = null;
        }
    }

    public bool isPlayingLoop(int soundId) => m_loopEffectSources.GetValueOrDefault(soundId) is { IsPlaying: true };

    public void playBgm(int soundId)
    {
        if (soundId == NoSound || soundId == playBgmId)
        {
            return;
        }

        m_bgm.Stop();
        playBgmId = soundId;
        m_bgmClip = getBgmClip(soundId);
        if (isLoop(soundId))
        {
            m_bgm.Clip = m_bgmClip;
            m_bgm.Play();
        }
        else
        {
            m_bgm.PlayOneShot(m_bgmClip);
        }
    }

    /// <summary>Holds the effects that sound and refuses new ones, or lets the held ones go on.</summary>
    public void setPauseEffect(bool isPause)
    {
        isPauseEffect = isPause;
        foreach (var source in m_effects)
        {
            setPause(source, isPause);
        }
    }

    /// <summary>Mutes the music, which goes on unheard, or gives it back its volume.</summary>
    public void setPauseBgm(bool isPause)
    {
        if (isPause && !isPauseBgm)
        {
            m_oldBgmVolume = m_bgm.Volume;
        }

        isPauseBgm = isPause;
        m_bgm.Volume = isPause ? 0 : m_oldBgmVolume;
    }

    public bool isAllPlayingEffects() => m_effects.All(IsBusy);

    public string getPlayingEffectNames() => string.Join(",", m_effects.Where(IsBusy).Select(busy => busy.Clip!.Name));

    /// <summary>Stops all sound and lets go of the clips. The two pause switches stay.</summary>
    public virtual void Dispose() => Dispose(true);

    protected abstract string getResPath(int soundId);

    /// <summary>Whether a piece of music repeats, as far as the music source is set to.</summary>
    protected abstract bool isLoop(int soundId);

    protected override void OnCreate()
    {
        base.OnCreate();
        m_oldBgmVolume = m_bgm.Volume;
    }

    protected virtual void Dispose(bool disposing)
    {
        if (!disposing)
        {
            return;
        }

        foreach (var source in m_effects.Prepend(m_bgm))
        {
            source.Stop();
            source.Clip = null;
        }

        unload(ref m_bgmClip);
        m_effectClips.Clear();
        m_loopEffectSources.Clear();
        playBgmId = NoSound;
    }

    /// <summary>One-shots overlap freely, so only a source's own clip makes it busy.</summary>
    private static bool IsBusy(AudioSource source) => source is { IsPlaying: true, Clip: not null };

    /// <summary>A clip that nobody holds goes, with its samples, at the next unloading of unused assets.</summary>
    private static void unload(ref AudioClip? clip) => clip = null;

    private static void setPause(AudioSource source, bool isPause)
    {
        if (isPause)
        {
            source.Pause();
        }
        else
        {
            source.Resume();
        }
    }

    private AudioSource? getEffectSource()
    {
        var free = m_effects.FirstOrDefault(static source => !IsBusy(source));
        if (free is null)
        {
            Console.warning("Effect sound is all plyaing!");
        }

        return free;
    }

    private AudioClip? getEffectClip(int soundId)
    {
        if (!m_effectClips.TryGetValue(soundId, out var clip) && (clip = loadClip(soundId)) is not null)
        {
            m_effectClips.Add(soundId, clip);
        }

        return clip;
    }

    private AudioClip? getBgmClip(int soundId) => loadClip(soundId);

    private AudioClip? loadClip(int soundId)
    {
        var path = getResPath(soundId);
        var clip = Assets.Load<AudioClip>(path);
        if (clip is null)
        {
            Console.error("Failed load audio clip {0}", path);
        }

        return clip;
    }
}
