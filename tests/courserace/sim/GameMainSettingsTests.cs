/*
 * Checks the settings and saved progress that the game's main object reads, mends and applies. The
 * plain rules, such as the level of detail or the device language, are called as static methods
 * with bare values. The rest build a CourseGame, whose setUp callback fills LocalPrefs before the
 * start reads it; a value stored after construction would come too late for these checks. Results
 * are then read from game.Main and, where the start mends a value, from LocalPrefs again.
 */
using Tallowspire.CourseRace.Sim;
using Tallowspire.CourseRace.Sim.Data;
using Tallowspire.Engine.Audio;

namespace Tallowspire.Tests.CourseRace.Sim;

public sealed class GameMainSettingsTests
{
    /// <summary>
    /// The step is not plus or minus one in the level's number: at a rate of 14, level 3 goes to 4
    /// but level 4 goes to 2. Level 4 shows the three outcomes: 2 at a rate of 14, unchanged at 20,
    /// and 3 at 36.
    /// </summary>
    [Theory]
    [InlineData(0, 14, 1)]
    [InlineData(3, 14, 4)]
    [InlineData(4, 14, 2)]
    [InlineData(4, 20, 4)]
    [InlineData(2, 26, 3)]
    [InlineData(3, 26, 3)]
    [InlineData(2, 30, 2)]
    [InlineData(0, 60, 0)]
    [InlineData(4, 36, 3)]
    public void TheLevelOfDetailMovesOneStepFromTheRacesFrameRate(int level, int rate, int next) =>
        Assert.Equal(next, GameMain.NextLevelOfDetail(level, rate));

    /// <summary>
    /// The limit of three seconds is exclusive. 3.5 seconds with 70 frames is a rate of 20, which
    /// takes level 2 to 3; exactly 3 seconds has the same rate and leaves level 2 alone.
    /// </summary>
    [Theory]
    [InlineData(3.5f, 3)]
    [InlineData(3, 2)]
    public void OnlyARaceOfMoreThanThreeCountedSecondsRetunesTheLevelWhenTheResultIsLeft(float seconds, int level)
    {
        using var game = new CourseGame();
        game.StartCourse(0);
        Gameplay.s_Gameplay!.SetLOD(2);
        // The result comes first, so that the move to the lobby leaves a result, and so that the
        // frame count and time set next are the ones judged.
        game.Main.GameResult(GameMain.ResultTimeout, 0);
        (game.Main.m_FrameCount, game.Main.m_FrameTime) = ((int)(seconds * 20), seconds);

        game.Main.SetGameState(GameMain.GameState.Lobby);

        Assert.Equal(level, Gameplay.m_GlobalLod);
    }

    /// <summary>
    /// With a mean of 10 and a deviation of 2, z = 1.96 is passed as 13.92 and has 0.975 of the
    /// bell below it. The comparison is to three decimals.
    /// </summary>
    [Theory]
    [InlineData(0, 0.5f)]
    [InlineData(1.96f, 0.975f)]
    [InlineData(-1, 0.1587f)]
    public void TheNormalDistributionFollowsTheTable(float z, float p) =>
        Assert.Equal(p, GameMain.NormalDistribution(10 + (2 * z), 10, 2), 3);

    [Fact]
    public void TheSoundSwitchSilencesTheMixerAndGivesItBackItsGain()
    {
        using var game = new CourseGame();
        // The test game starts with its sound off, so switching to 1 is a real change and not a
        // repeat of the starting state.
        Assert.Equal(0, game.Main.m_Sound);
        Assert.Equal(0, Mixer.Current.Gain);

        game.Main.SetSound(1, true);
        Assert.Equal(1, Mixer.Current.Gain);
        game.Main.SetSound(0, true);
        Assert.Equal(0, Mixer.Current.Gain);
    }

    /// <summary>
    /// Chinese is told apart by script or region: Hans gives zhcn, while Hant, or HK without a
    /// script, gives zhtw. A language without texts of its own falls back to en.
    /// </summary>
    [Theory]
    [InlineData("ja-JP", GameMain.Language.ja)]
    [InlineData("ko", GameMain.Language.ko)]
    [InlineData("zh-Hans-CN", GameMain.Language.zhcn)]
    [InlineData("zh-Hant-TW", GameMain.Language.zhtw)]
    [InlineData("zh-HK", GameMain.Language.zhtw)]
    [InlineData("de-DE", GameMain.Language.en)]
    public void TheDeviceLanguageChoosesTheTextLanguage(string device, GameMain.Language language) =>
        Assert.Equal(language, GameMain.DeviceLanguage(device));

    [Fact]
    public void DamagedBestTimesAndStarsAreMendedOnePerCourseKeepingTheClearsAndSavedAgain()
    {
        var courses = 0;
        using var game = new CourseGame(setUp: _ =>
        {
            courses = Tallowspire.CourseRace.Screens.TableManager.Instance.m_Course.Count;
            // Three leading values and one per course make three too many. 31500 becomes 31.5
            // seconds, -7 and int.MaxValue become 0, meaning no time, and the surplus is cut from
            // the end, which leaves courses - 3 entries of 90 seconds.
            LocalPrefs.SetIntArray("trackrecord", [31500, -7, int.MaxValue, .. Enumerable.Repeat(90_000, courses)], 0);
            LocalPrefs.SetIntArray("trackver", [-1, 3], 0);
            // Stars are held between 0 and 3, so 99 becomes 3 and -2 becomes 0.
            LocalPrefs.SetIntArray("trackstar", [3, 99, -2], 0);
        });

        var main = game.Main;
        Assert.Equal([31.5f, 0, 0, .. Enumerable.Repeat(90f, courses - 3)], main.m_TrackRecord);
        Assert.Equal([0, 3], main.m_TrackVer);
        Assert.Equal([3, 3, 0], main.m_TrackStar);
        // The saved form is whole milliseconds and the live one float seconds, so the live list is
        // converted before the two are compared.
        Assert.Equal([.. main.m_TrackRecord.Select(GameMain.Milliseconds)], LocalPrefs.GetIntArray("trackrecord", 0));
        Assert.Equal([.. main.m_TrackStar], LocalPrefs.GetIntArray("trackstar", 0));
    }

    [Fact]
    public void ASavedTimeReadBackAsSecondsIsTheSameMillisecondAgain()
    {
        // Covers each millisecond up to 1000 seconds. A float cannot hold most of these exactly,
        // so a careless cut could lose a millisecond at each save and load.
        var changed = Enumerable.Range(0, 1_000_001).Where(static ms => GameMain.Milliseconds(ms / 1000f) != ms);

        Assert.Empty(changed);
        // The fraction is cut and not rounded: 32480.9 milliseconds become 32480.
        Assert.Equal(32_480, GameMain.Milliseconds(32.4809f));
    }

    [Fact]
    public void ADeviceIdThatTheServerCouldNotReadIsMadeAfresh()
    {
        foreach (var damaged in new[] { "\0gar, bage", "", new string('a', 300) })
        {
            using var game = new CourseGame(setUp: _ => LocalPrefs.SetString("deviceid", damaged));

            var id = GameMain.GetAccountId();
            Assert.Matches("^[0-9a-f]{32}$", id);
            // The new id is also saved under the same key, so that the device keeps it from then
            // on.
            Assert.Equal(id, LocalPrefs.GetString("deviceid", ""));
        }
    }

    [Fact]
    public void TheStartReadsTheSavedProgressAndSettingsAndASavedLanguageBeatsTheDevices()
    {
        using var game = new CourseGame(setUp: _ =>
        {
            LocalPrefs.SetIntArray("trackrecord", [31500], 0);
            LocalPrefs.SetIntArray("trackstar", [3], 0);
            LocalPrefs.SetInt("language", (int)GameMain.Language.zhtw);
            LocalPrefs.SetInt("controllertype", 1);
            LocalPrefs.SetInt("selectcar", 2);
            LocalPrefs.SetValue("missiondata", new MissionData { Gold = 300 });
        });

        Assert.Equal([31.5f], game.Main.m_TrackRecord);
        // With one course finished, the last track is index 1, the course after it.
        Assert.Equal((3, 1), (game.Main.GetTotalTrackStar(), game.Main.GetLastTrack()));
        Assert.Equal(1, game.Main.m_CurrentStage);
        Assert.Equal((GameMain.Language.zhtw, 1, 2), (game.Main.m_Language, game.Main.m_ControllerType,
            game.Main.SelectCarId));
        // The shown gold starts at the saved amount instead of counting up from zero.
        Assert.Equal(300, game.Main.m_BlendGold);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(5)]
    [InlineData(int.MaxValue)]
    [InlineData(int.MinValue)]
    public void ASavedLanguageLayoutOrLastCourseThatNoneIsCountsAsNoneChosen(int damaged)
    {
        using var game = new CourseGame(setUp: _ =>
        {
            LocalPrefs.SetIntArray("trackrecord", [31500, 32000, 33000], 0);
            LocalPrefs.SetInt("language", damaged);
            LocalPrefs.SetInt("controllertype", damaged);
            LocalPrefs.SetInt("last_stageid", damaged);
        });

        // A damaged language falls back to the device's language, so the expected value is worked
        // out from App.DeviceLanguage and holds on a machine of another locale.
        var device = GameMain.DeviceLanguage(App.DeviceLanguage);
        Assert.Equal((device, 0), (game.Main.m_Language, game.Main.m_ControllerType));
        Assert.InRange(game.Main.GetLastTrack(), 0, 2);
    }

    [Fact]
    public void AGoldRewardIsHeldBackUntilReleasedAndThenCountedUpInOneSecond()
    {
        using var game = new CourseGame();
        game.Main.m_GoldText = new Label();
        game.Main.m_MissionData.Gold = 100;
        game.Main.SetGoldEffect(true);
        game.Main.m_MissionData.Gold = 160;
        // The bias is set while the 60 new gold are still unshown, so a whole second of running
        // leaves the label at 100.
        game.Main.SetGoldBias();
        game.Host.Run(1);
        Assert.Equal("100", game.Main.m_GoldText.Text);

        game.Main.ResetGoldBias();
        // The return value tells whether there is a difference left to count: true here, false
        // once 160 is reached.
        Assert.True(game.Main.SetGoldEffect(false));
        game.Host.Run(0.5f);
        // Half of the way from 100 to 160 is 130; the margin of 5 allows for the length of a tick.
        Assert.InRange(game.Main.m_BlendGold, 125, 135);
        game.Host.Run(0.6f);
        Assert.Equal("160", game.Main.m_GoldText.Text);
        Assert.False(game.Main.SetGoldEffect(false));
    }

    [Fact]
    public void TheLobbyAndTheLoadingDrawAtHalfRateAndARaceAtFullRate()
    {
        using var game = new CourseGame();
        Assert.Equal(2, Quality.FrameInterval);

        game.Main.StartRoutine(game.Main.LoadingAndPlay(1, 1, false, 0));
        // The routine is left running and watched, because the full rate is due as soon as the
        // state is Ready.
        game.Host.RunUntil(() => game.Main.m_State == GameMain.GameState.Ready);
        Assert.Equal(1, Quality.FrameInterval);

        game.Run(game.Main.LeaveGame(false, false, false, false));
        Assert.Equal(2, Quality.FrameInterval);
    }
}
