using Tallowspire.Content.Sounds;

namespace Tallowspire.Tests.Content;

/// <summary>The game's sounds as the speakers get them: through the mixer, its master level and its limiter.</summary>
public sealed class MixLevelTests : IDisposable
{
    private const int FramesATick = AudioClip.SampleRate / 60;

    /// <summary>-1 dBFS, where the limiter holds the mix.</summary>
    private const float Ceiling = 0.891f;

    private readonly HeadlessHost host = new();

    public MixLevelTests()
    {
        SoundBank.Install();
        Mixer.Current.HasDevice = true;
        Task.WaitAll([.. SoundBank.All.Select(clip => clip.Prepare())]);
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void LobbyPlayPeaksJustUnderFullScaleAndIsNoLongerQuiet()
    {
        var music = Source();
        music.Loops = true;
        music.Clip = Clip("BGM_Lobby");
        music.Play();
        var effects = Source();

        // A busy minute of the lobby: a merge every second and a half, buttons, the track's gold, a new car, a level.
        var heard = Mix(60, second =>
        {
            var sound = second switch
            {
                17 => "SF_Car_Get",
                41 => "SF_LevelUp",
                _ when second % 3 == 0 => "SF_Car_Merge",
                _ when second % 5 == 1 => "SF_Button_Normal",
                _ => "SF_Get_Gold",
            };
            effects.PlayOneShot(Clip(sound));
        });

        Assert.InRange(Decibels(heard.Max(Math.Abs)), -3, -0.5);
        Assert.InRange(Decibels(Rms(heard)), -22, -12);
    }

    [Fact]
    public void APileOfTheLoudestSoundsNeverReachesFullScale()
    {
        var music = Source();
        music.Clip = Clip("BGM_Racing01");
        music.Play();
        string[] loudest = ["SF_Car_Clash4", "SF_Result_Win", "SF_Car_Get", "SF_LevelUp", "SF_VS_Down", "SF_Count_GO"];
        var effects = Source();
        var heard = Mix(3, _ =>
        {
            foreach (var name in loudest.Concat(loudest))
            {
                effects.PlayOneShot(Clip(name));
            }
        });

        var peak = Decibels(heard.Max(Math.Abs));
        Assert.True(peak < -0.95f, $"The pile peaks at {peak:F2} dBFS");
    }

    /// <summary>
    /// The master stage raises every sound alike, so that they stay as loud beside each other as they were made. Only
    /// a sound whose raised peak passes the ceiling is turned down, and by no more than that overshoot.
    /// </summary>
    [Fact]
    public async Task EverySoundAloneIsRaisedByTheMasterGainAndNoMore()
    {
        foreach (var clip in SoundBank.All)
        {
            var source = Source();
            source.PlayOneShot(clip);
            var heard = Mix(clip.Seconds + 0.1f, _ => { });
            source.Owner.Destroy();
            var made = await clip.Prepare();

            var overshoot = Math.Max(Decibels(made.Max(Math.Abs) * SoundBank.MasterGain) - Decibels(Ceiling), 0);
            var raised = Decibels(Loudest(heard, 2)) - Decibels(Loudest(made, clip.Channels) * SoundBank.MasterGain);
            Assert.True(raised is < 0.2f && raised > -overshoot - 0.2f, $"{clip} is {raised:F2} dB off the master gain");
        }
    }

    private static AudioSource Source() => Scenes.Add(new SceneObject()).Add(new AudioSource());

    private static AudioClip Clip(string name) => Assets.Load<AudioClip>($"Sound/{name}")!;

    private static float Decibels(float level) => 20 * MathF.Log10(level);

    private static float Rms(ReadOnlySpan<float> samples)
    {
        var sum = 0.0;
        foreach (var sample in samples)
        {
            sum += sample * sample;
        }

        return (float)Math.Sqrt(sum / samples.Length);
    }

    /// <summary>The RMS of the loudest tenth of a second.</summary>
    private static float Loudest(float[] samples, int channels) =>
        samples.Chunk(AudioClip.SampleRate / 10 * channels).Max(part => Rms(part));

    /// <summary>Plays for so long, telling <paramref name="cue"/> each whole second as it begins.</summary>
    private float[] Mix(float seconds, Action<int> cue)
    {
        var heard = new float[(int)(seconds * 60) * FramesATick * 2];
        for (var tick = 0; tick * FramesATick * 2 < heard.Length; tick++)
        {
            if (tick % 60 == 0)
            {
                cue(tick / 60);
            }

            host.Run(1 / 60f);
            Mixer.Current.Fill(heard.AsSpan(tick * FramesATick * 2, FramesATick * 2));
        }

        return heard;
    }
}
