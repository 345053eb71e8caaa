/*
 * Follows GameMain from start-up into the lobby and checks what it keeps in memory and what it
 * writes to LocalPrefs: course, car, nickname, advertising grace period and social login. Most
 * tests let CourseGame reach the lobby first; one stops it on the way to act during the start. The
 * device id needs no game at all, just a HeadlessHost, which plays the part of one install. A
 * nonzero m_AccountId is what makes a game online here.
 */
using Tallowspire.CourseRace.Screens;
using Tallowspire.CourseRace.Sim;

namespace Tallowspire.Tests.CourseRace.Sim;

/// <summary>The start from the splash to the lobby, and the device's credential.</summary>
public sealed class GameMainLoginTests
{
    [Fact]
    public void APickInTheLobbyDuringTheStartLaunchesNothingAndTheLobbyCourseLoads()
    {
        using var game = new CourseGame(untilLobby: false);
        var main = game.Main;
        // Stops in the short window where the lobby is already the state but the start has not
        // ended; picks made now have to be ignored.
        game.Host.RunUntil(() => main.m_State == GameMain.GameState.Lobby && main.m_StartingUp);

        // What the lobby's buttons call: a challenge, a course, and the way out of a challenge.
        main.StartChallenge(1001);
        main.LaunchGame(1, GameMain.DefaultCar);
        main.ResetChallenge();
        game.UntilLobby();
        game.Host.Run(2);

        // Stage 1 or challenge 1001 would show here if a pick had got through; the two seconds
        // before give a late launch time to appear.
        Assert.Equal((0, 0, -1), (main.m_CurrentStage, main.m_SelectTrackId, main.m_ChallengeId));
        Assert.Equal(GameMain.GameState.Lobby, main.m_State);
        Assert.NotNull(Gameplay.s_Gameplay);

        // Once the lobby stands, the same pick launches.
        game.StartCourse(1);
        Assert.Equal(1, main.m_CurrentStage);
    }

    [Fact]
    public void AFirstStartIsOfflineWithTheDefaultCarAndAGracePeriodWithoutAdvertising()
    {
        // The stored car 9 is written before the start, which falls back to the default car and
        // also writes that back.
        using var game = new CourseGame(setUp: static _ => LocalPrefs.SetInt("selectcar", 9));

        Assert.Equal(("Player", GameMain.DefaultCar), (game.Main.m_Nickname, game.Main.m_SelectCarId));
        Assert.Equal(GameMain.DefaultCar, LocalPrefs.GetInt("selectcar", 0));
        Assert.Equal(0, game.Main.m_SelectTrackId);

        // The grace period runs on the game's clock, which a device whose clock is set forward does not move.
        var grace = TableManager.Const.AdsDisableTime;
        // The range is 60 seconds wide because the start itself has already used some of the
        // period.
        Assert.InRange(game.Main.AdsDisableLeftTime(), grace - 60, grace);
        game.Host.Clock.Tamper(TimeSpan.FromDays(3));
        Assert.InRange(game.Main.AdsDisableLeftTime(), grace - 60, grace);
        // If the start took 5 seconds, 25 are left here, and the 61 seconds added below bring that
        // to -36.
        game.Host.Clock.Advance(TimeSpan.FromSeconds(grace - 30));
        Assert.InRange(game.Main.AdsDisableLeftTime(), 0, 60);
        game.Host.Clock.Advance(TimeSpan.FromSeconds(61));
        Assert.True(game.Main.AdsDisableLeftTime() < 0);
    }

    [Fact]
    public void TheDeviceIdIsRandomPerInstallAndKept()
    {
        string first, again, other;
        using (var host = new HeadlessHost())
        {
            first = GameMain.GetAccountId();
            again = GameMain.GetAccountId();
        }

        // A fresh host counts as another install, so the id has to differ; within one host both
        // calls agree.
        using (var host = new HeadlessHost())
        {
            other = GameMain.GetAccountId();
        }

        Assert.Equal(first, again);
        Assert.NotEqual(first, other);
        Assert.Matches("^[0-9a-f]{32}$", first);
        Assert.DoesNotContain(Environment.MachineName.ToLowerInvariant(), first);
        // A Linux machine id is also 32 lowercase hex digits, so the pattern above would accept
        // it; it is compared wherever the file exists.
        if (File.Exists("/etc/machine-id"))
        {
            Assert.NotEqual(File.ReadAllText("/etc/machine-id").Trim(), first);
        }
    }

    [Fact]
    public void AnOfflineNicknameLastsForTheRunAndAnOnlineOneIsStored()
    {
        using var game = new CourseGame();
        game.Main.UpdateNickname("Rin");
        game.Host.Run(1);
        Assert.Equal(("Rin", "", 0), (game.Main.m_Nickname, LocalPrefs.GetString("nickname", ""),
            LocalPrefs.GetInt("updatenickname", 0)));

        // With an account id the same call stores the name and sets updatenickname to 1.
        game.Main.m_AccountId = 12;
        game.Main.UpdateNickname("Ana");
        game.Host.Run(1);
        Assert.Equal(("Ana", 1), (LocalPrefs.GetString("nickname", ""), LocalPrefs.GetInt("updatenickname", 0)));
    }

    [Fact]
    public void ASignInWithoutAPlatformPlayerSwitchesSocialLoginOffAndItsLinkFailsWithANotice()
    {
        using var game = new CourseGame(setUp: static main =>
        {
            LocalPrefs.SetInt("sociallogin", 1);
            // Both the stored flag and this component are in place before the start, which enables
            // the component, finds no platform player and clears the flag.
            main.m_SocialLogin = Scenes.Add(new SceneObject("SignIn")).Add(new SocialLogin { Enabled = false });
        });
        Assert.True(game.Main.m_SocialLogin!.Enabled);
        Assert.Equal(0, LocalPrefs.GetInt("sociallogin", 1));

        // Measured on the real clock, because linking waits at least three seconds for a platform
        // player before it gives up.
        var started = Time.Real;
        game.Run(game.Main.SocialLogin());

        Assert.True(Time.Real - started >= 3);
        Assert.Equal(StringUtil.GetIngameText("sociallogin_fail") ?? "sociallogin_fail",
            game.DataOf<PopupConfirmData>(GameMain.PopupConfirmName)!.message);
        Assert.Equal(0, LocalPrefs.GetInt("sociallogin", 1));
    }

    /// <summary>A platform player without a display name leaves the player's own name alone.</summary>
    [Fact]
    public void AReloginWithoutAPlatformNameKeepsTheName()
    {
        using var game = new CourseGame();
        var signIn = Scenes.Add(new SceneObject("SignIn")).Add(new SocialLogin { PlatformUserId = "g-5" });
        game.Host.Tick();
        // Reports a successful platform sign-in that carries a user id but no display name.
        signIn.ProcessAuthentication(true);
        game.Main.m_SocialLogin = signIn;

        game.Run(game.Main.ReSocialLogin(GameMain.GetAccountId()));

        // The default "absent" comes back just when no nickname was stored, so the store is shown
        // to be untouched as well.
        Assert.Equal(("Player", "absent"), (game.Main.m_Nickname, LocalPrefs.GetString("nickname", "absent")));
    }
}
