namespace Tallowspire.Game.Gameplay.Lobby.Sounds;

/// <summary>Plays the music and two channels of effect sounds.</summary>
public sealed class SoundManager : Singleton<SoundManager>
{
    /// <summary>For so many seconds after a basic sound, a repeat of the last one is dropped.</summary>
    private const float LIMIT_TIME = 0.05f;

    private readonly Dictionary<SOUNDLIST, AudioClip?> SoundList = [];
    private readonly Dictionary<BGMLIST, AudioClip?> BGM_List = [];
    private SOUNDLIST Last_Sound = SOUNDLIST.NON;
    private bool Is_Limit_Now;
    private float _second;

    public required AudioSource BGMAudio { get; init; }

    /// <summary>The basic channel: buttons, merges, boxes, popups and counters.</summary>
    public required AudioSource EfAudio { get; init; }

    /// <summary>The secondary channel, which popups mute: race sounds and the gold of a lap.</summary>
    public required AudioSource EfSAudio { get; init; }

    /// <summary>How many pieces <see cref="WaitForSound"/> has seen end, wrapping at the number loaded.</summary>
    public int Sound_Index { get; private set; }

    /// <summary>The resource path of a sound or a piece of music.</summary>
    public static string PathOf(Enum clip) => $"Sound/{clip}";

    /// <summary>Loads every effect and applies the player's switches.</summary>
    public void Init_SoundManager()
    {
        for (var sound = SOUNDLIST.NON + 1; sound < SOUNDLIST.MAX; sound++)
        {
            GetSound(sound);
        }

        Set_BGM(UserData.instance.PlayerInfo.IsBGM);
        Set_EffectSound(UserData.instance.PlayerInfo.IsSE);
    }

    public void SoundStart(SOUNDLIST _index, bool IsBasic)
    {
        if (Is_Limit_Now && _index == Last_Sound)
        {
            return;
        }

        if (IsBasic)
        {
            (Is_Limit_Now, Last_Sound) = (true, _index);
            EfAudio.PlayOneShot(GetSound(_index));
        }
        else if (UserData.instance.PlayerInfo.IsSE)
        {
            EfSAudio.PlayOneShot(GetSound(_index));
        }
    }

    /// <summary>Starts a piece from its beginning, even the one that is playing.</summary>
    public void BGMChange(BGMLIST key)
    {
        BGMAudio.Stop();
        BGMAudio.Clip = BGM_List.GetOrAdd(key, static music => Load(music));
        BGMAudio.Play();
    }

    public void Set_BGM(bool _value) => BGMAudio.Volume = _value ? 1 : 0;

    public void Set_EffectSound(bool _value) => EfAudio.Volume = _value ? 1 : 0;

    /// <summary>Mutes or unmutes the secondary channel.</summary>
    public void SetEfAudioMuteEnable(bool IsEnable) => EfSAudio.IsMuted = IsEnable;

    public void SetSound(float _bgm, float _effect) => (BGMAudio.Volume, EfAudio.Volume) = (_bgm, _effect);

    public AudioClip? GetSound(SOUNDLIST type) => SoundList.GetOrAdd(type, static sound => Load(sound));

    public void Sound_AllOff() => EfAudio.IsMuted = BGMAudio.IsMuted = true;

    public void Sound_Rewind() => EfAudio.IsMuted = BGMAudio.IsMuted = false;

    /// <summary>Goes on to the intro's music once the present piece has ended, whichever clip is given.</summary>
    public IEnumerator<Wait> WaitForSound(AudioClip? Sound = null)
    {
        yield return Wait.While(() => BGMAudio.IsPlaying);
        if (++Sound_Index == BGM_List.Count)
        {
            Sound_Index = 0;
        }

        BGMChange(BGMLIST.BGM_Intro);
    }

    protected override void Update()
    {
        _second += Is_Limit_Now ? Time.Delta : 0;
        if (_second > LIMIT_TIME)
        {
            (Is_Limit_Now, Last_Sound, _second) = (false, SOUNDLIST.NON, 0);
        }
    }

    private static AudioClip? Load(Enum name)
    {
        var clip = Assets.Load<AudioClip>(PathOf(name));
        if (clip is null)
        {
            Console.error("There is no sound {0}", name);
        }

        return clip;
    }
}
