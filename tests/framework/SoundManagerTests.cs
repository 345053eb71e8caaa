/*
 * Tests a sound manager with one music source and two effect sources. The constructor registers
 * three clips named by their ids, matching getResPath, and notes the name of each clip the mixer
 * starts. Notes therefore tells a real start from a call that changed nothing, which most tests
 * here depend on.
 */
namespace Tallowspire.Tests.Framework;

public sealed class SoundManagerTests : FrameworkFixture
{
    private readonly Sounds sounds;

    public SoundManagerTests()
    {
        foreach (var name in new[] { "1", "2", "3" })
        {
            Assets.Add(name, () => new AudioClip(name, 1, () => []));
        }

        sounds = Place(new Sounds
        {
            m_bgm = Place(new AudioSource { Volume = 0.7f, Loops = true }),
            m_effects = [Place(new AudioSource()), Place(new AudioSource())],
        });
        Mixer.Current.Started += (_, clip) => Notes.Add(clip.Name);
    }

    [Fact]
    public void LoopsHoldTheirSourcesAndOneShotsDoNot()
    {
        sounds.playOneShot(3);
        sounds.playLoop(1);
        sounds.playLoop(1);
        sounds.playLoop(2);
        sounds.playOneShot(3);
        // Both loops find a source although the one-shot took one first, and the repeated loop is
        // not started again. With both sources held by loops, the second one-shot is refused.
        AssertNoted("3", "1", "2");
        Assert.Equal((true, "1,2"), (sounds.isAllPlayingEffects(), sounds.getPlayingEffectNames()));

        sounds.stopLoop(1);
        sounds.playLoop(9);
        sounds.playOneShot(3);
        // The stopped loop frees a source, and the loop that fails to load must not occupy it, so
        // the one-shot can play.
        AssertNoted("3");
        Assert.Equal(["Effect sound is all plyaing!", "Failed load audio clip 9"], Complaints);
    }

    [Fact]
    public void PausedEffectsGoOnAfterThePause()
    {
        sounds.playLoop(1);
        sounds.setPauseEffect(true);
        sounds.playOneShot(2);
        Assert.False(sounds.isPlayingLoop(1));
        sounds.setPauseEffect(false);
        Assert.True(sounds.isPlayingLoop(1));
        // The one-shot asked for during the pause is dropped, not queued, and the loop resumes
        // without a new start.
        AssertNoted("1");
    }

    [Fact]
    public void MusicThatWasMutedTwiceGetsItsVolumeBack()
    {
        sounds.m_bgm.Volume = 0.4f;
        sounds.setPauseBgm(true);
        // Were the volume remembered on this second call too, the stored 0.4 would be overwritten
        // by 0 and the music would stay silent.
        sounds.setPauseBgm(true);
        Assert.Equal(0, sounds.m_bgm.Volume);
        sounds.setPauseBgm(false);
        Assert.Equal(0.4f, sounds.m_bgm.Volume);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void MusicStartsOnlyWhenItChanges(int id, bool loops)
    {
        sounds.playBgm(id);
        Host.Run(2);
        sounds.playBgm(id);
        sounds.playBgm(0);
        // Clips last 1, so after 2 only the looping one still plays, although the source itself
        // was created with looping on. Asking for the same id does not restart the finished one,
        // and id 0 neither starts nor stops anything.
        Assert.Equal(loops, sounds.m_bgm.IsPlaying);
        AssertNoted($"{id}");

        sounds.Dispose();
        Assert.Equal((0, false), (sounds.playBgmId, sounds.m_bgm.IsPlaying));
    }

    private sealed class Sounds : Zelv.SoundManager<Sounds>
    {
        protected override string getResPath(int soundId) => $"{soundId}";

        protected override bool isLoop(int soundId) => soundId == 1;
    }
}
