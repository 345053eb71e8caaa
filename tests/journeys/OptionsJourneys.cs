/*
 * Covers the options popup and what lies behind it: sound and quality, sign-in, reports, consent,
 * the list of other games and quitting. Tests that need other settings register them through
 * Prepare on the saved game. Windows belonging to the platform, such as consent and reports, are
 * pressed with PressOnDevice, and those of the game with Press. The list of games is loaded beside
 * the game loop, so tests that depend on it wait with LoopbackServer.Await instead of running a
 * fixed time.
 */
using System.Diagnostics;
using Tallowspire.Content.Sprites;
using Tallowspire.Platform;

namespace Tallowspire.Tests.Journeys;

public sealed class OptionsJourneys
{
    [Fact]
    public void SettingsApplyAtOnceAndSurviveARestart()
    {
        using var game = TestGame.InLobby();
        OpenSettings();

        game.Press("MusicRow/Switch");
        game.Press($"Quality{Quality.Low}");
        // The same checks run before and after the kill: first that the settings take effect at
        // once, then that they were saved.
        AssertSettings();
        game.Restart(kill: true);
        OpenSettings();
        AssertSettings();

        void OpenSettings()
        {
            game.Press("TopBar/Options");
            game.Press("SettingsTab");
        }

        void AssertSettings()
        {
            var (options, sound) = (game.Popups._OptionPopup, SoundManager.instance);
            // Music is switched off while the effects keep full volume, so the two switches do not
            // affect each other.
            Assert.Equal((0f, 1f, Quality.Low), (sound.BGMAudio.Volume, sound.EfAudio.Volume, Quality.Level));
            Assert.Equal([false, false, true], options.ChoiceImages.Select(mark => mark.Enabled));
            // Entry 1 of a pair is the picture for off and entry 0 the one for on.
            Assert.True(options.objBGM[1].IsActive && options.objSE[0].IsActive);
        }
    }

    [Fact]
    public void SigningInNamesThePlayerFromThenOn()
    {
        using var game = TestGame.InLobby(new SavedGame { Values = { ["Racing_Win"] = 3, ["Racing_Lose"] = 1 } });
        var name = game.Platform.Settings.PlayerName;
        game.Press("TopBar/Options");
        // Three wins and one loss make 75%.
        Assert.Contains("75%", game.ShownTexts);

        game.Platform.Faults = PlatformFault.SignIn;
        game.Press("SignIn");
        // A failed sign-in must leave the name out and the button in place, since it is pressed
        // again below.
        Assert.DoesNotContain(name, game.ShownTexts);

        game.Platform.Faults = PlatformFault.None;
        game.Press("SignIn");
        // The name now stands in two places, and the button has gone.
        Assert.Equal(2, game.ShownTexts.Count(text => text == name));
        Assert.Empty(game.FindAll("SignIn"));

        game.Restart();
        Assert.Contains(name, game.ShownTexts);
    }

    [Fact]
    public void ReportedAchievementsAndScoresCanBeLookedAt()
    {
        using var game = TestGame.InLobby();
        GPGSManager.instance.ShowAchievements();
        game.Run(1);
        Assert.Contains(Texts.NothingYet.Text, game.ShownTexts);
        // The report window has to be closed before the leaderboard is asked for; the score then
        // shows with a thousands separator.
        game.PressOnDevice("Reports/Close");

        GPGSManager.instance.SetScoreToLeaderBoard(1200, "Laps");
        GPGSManager.instance.ShowLeaderBoard();

        Assert.Contains("1,200", game.ShownTexts);
    }

    [Fact]
    public void RequiredConsentIsAskedOnceInThePlayersLanguageAndCanBeChanged()
    {
        // Built directly and not with InLobby, because the question stands before the lobby and
        // has to be answered first.
        using var game = new TestGame(new SavedGame
        {
            Language = "German",
            Prepare = static () =>
                Assets.Add(PlatformSettings.AssetPath, static () => new PlatformSettings { IsConsentRequired = true }),
        });
        game.Run(1);
        Assert.Contains("Datenschutz", game.ShownTexts);
        game.PressOnDevice("Consent/No");
        game.WaitForLobby();
        Assert.DoesNotContain(game.Host.Logs, entry => entry.Level == LogLevel.Error);
        // No consent press follows this restart, so the options can be reached only if the first
        // answer was kept.
        game.Restart();

        game.Press("TopBar/Options");
        game.Press("OptionsPopup/Consent");
        game.PressOnDevice("Consent/Yes");

        Assert.True(game.CanPress(game.Find("OptionsPopup/Consent")));
    }

    [Fact]
    public void WithTheDefaultSettingsNoLinkLeavesTheMachine()
    {
        using var game = TestGame.InLobby();
        game.Press("TopBar/Options");
        Assert.Empty(game.FindAll("OptionsPopup/Consent"));
        game.Press("OptionsPopup/Privacy");
        game.Press("OptionsPopup/MoreGames");
        Assert.Empty(game.FindAll("MoreGamesPopup/Yes"));
        // Six tiles can be pressed even though there is no address to send the player to.
        Assert.Equal(6, game.FindAll("MoreGamesPopup/App").Count(game.CanPress));

        game.Press("MoreGamesPopup/Featured");
        game.Press("MoreGamesPopup/App");
        // One Back closes the list of games and leaves the options beneath it open.
        game.Back();

        Assert.Empty(game.Host.OpenedLinks);
        Assert.Single(game.Host.Logs, entry => entry.Message.StartsWith("Analytics: Moregame Click=com.brivant."));
        Assert.True(game.Popups._OptionPopup.IsOpen && !game.Popups._CrossPopup.IsOpen);
    }

    [Fact]
    public void TheBackKeyAsksBeforeItQuits()
    {
        using var game = TestGame.InLobby();
        game.Back();
        // The question shares its popup with the list of games; No closes it without asking the
        // world to quit.
        game.Press("MoreGamesPopup/No");
        Assert.False(game.Host.World.IsQuitRequested || game.Popups._CrossPopup.IsOpen);

        game.Back();
        game.Press("MoreGamesPopup/Yes");

        Assert.True(game.Host.World.IsQuitRequested);
    }

    [Fact]
    public void AListOfGamesThatCannotBeDownloadedStillLetsThePlayerQuit()
    {
        using var game = TestGame.InLobby(new SavedGame
        {
            Prepare = static () =>
                Assets.Add(ServiceSettings.AssetPath, static () => new ServiceSettings { CrossAppAddress = "nowhere" }),
        });

        game.Back();

        // The list is read beside the game, so its failure shows a few ticks later.
        LoopbackServer.Await(game.Host, () => game.ShownTexts.Contains(Texts.NoInternet.Text));
        Assert.True(game.CanPress(game.Find("MoreGamesPopup/Yes")));
    }

    [Fact]
    public void AHostileListOfGamesHoldsUpNothingAndOnlyWhatThePanelShowsIsTaken()
    {
        const int Apps = 40;
        using var server = new LoopbackServer();
        var codec = new PictureCodec();
        var small = codec.EncodePng(new Texture(2, 2, new byte[2 * 2 * 4]));
        // The raw picture takes 4096 * 4096 * 4 bytes, or 64 MiB, though equal pixels pack into a
        // small download.
        var huge = codec.EncodePng(new Texture(4096, 4096, new byte[4096 * 4096 * 4]));
        // With two dollar signs, doubled braces insert a value and single ones stay part of the
        // JSON.
        var apps = Enumerable.Range(0, Apps).Select(app => $$"""{"package":"p{{app}}","icon":"icon{{app}}"}""");
        var main = """{"package":"p1","icon":"icon1"}""";
        server.Put("/list", $$"""{"ver":1,"mainData":{{main}},"normalDatas":[{{string.Join(",", apps)}}]}""");
        for (var app = 0; app < Apps; app++)
        {
            server.Files[$"/icon{app}"] = app % 2 == 0 ? small : huge;
        }

        // A start without the list is timed on the same machine as a yardstick. It runs first, so
        // it also bears the one-time cost of loading code.
        var plain = Stopwatch.StartNew();
        TestGame.InLobby().Dispose();
        var plainStart = plain.Elapsed;
        var hostile = Stopwatch.StartNew();
        using var game = TestGame.InLobby(new SavedGame
        {
            Prepare = () => Assets.Add(ServiceSettings.AssetPath, () => new ServiceSettings
            {
                CrossAppAddress = $"{server.Address}/",
                CrossAppListId = "list",
            }),
        });
        var hostileStart = hostile.Elapsed;
        game.Press("TopBar/Options");
        game.Press("OptionsPopup/MoreGames");
        // Even numbers have the small icon and odd ones the huge one, so half of the six tiles
        // asked for, three, can appear.
        LoopbackServer.Await(game.Host, () => game.FindAll("MoreGamesPopup/App").Count() == 3);
        game.Run(1);

        // The list, the featured icon and one for each of two rows of tiles; the large icons show nowhere.
        Assert.Equal(1 + 1 + 6, server.Requests.Count);
        Assert.Equal(3, game.FindAll("MoreGamesPopup/App").Count(game.CanPress));
        Assert.InRange(hostileStart, TimeSpan.Zero, plainStart + TimeSpan.FromSeconds(2));
    }
}
