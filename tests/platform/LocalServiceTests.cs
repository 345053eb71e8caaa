/*
 * Tries the ads, saved games and achievements of the platform services on a headless host, with
 * scripted dialogs answering for the player. Results come through callbacks, and an ad's loading
 * and events arrive only with a later tick, so the tests tick the host before they look.
 */
using Tallowspire.Platform;

namespace Tallowspire.Tests.Platform;

public sealed class LocalServiceTests
{
    private readonly ScriptedDialogs dialogs = new();

    private static PlatformServices Services => PlatformServices.Current;

    [Theory]
    [InlineData(true, "opened earned closed failed")]
    [InlineData(false, "opened closed failed")]
    public void AnAdShowsOnceAndEarnsOnlyWhenWatchedOut(bool watchedOut, string expected)
    {
        using var host = new HeadlessHost(dialogs.Install);
        var events = new List<string>();
        IAd? ad = null;
        Services.Ads.Load(AdKind.Rewarded, "", new AdRequest(), (loaded, _) => ad = loaded);
        Assert.Null(ad);
        host.Tick();
        ad!.Opened += () => events.Add("opened");
        ad.Closed += () => events.Add("closed");
        ad.FailedToShow += _ => events.Add("failed");

        ad.Show(() => events.Add("earned"));
        dialogs.Answer(watchedOut);
        // The second answer must change nothing, and no event comes before a tick. The second Show
        // finds the ad used up and accounts for the "failed" at the end.
        dialogs.Answer(true);
        Assert.Empty(events);
        Assert.True(Services.Dialogs.IsOpen);
        ad.Show();
        host.Tick(3);

        Assert.Equal(expected, string.Join(' ', events));
        Assert.False(Services.Dialogs.IsOpen);
    }

    [Fact]
    public void ASavedGameStartsEmptyAndOutlastsAFailedWriteAndARestart()
    {
        using var host = new HeadlessHost();
        // The name doubles as a relative path; the last assertion checks that it leaves no file
        // directly in the data folder.
        var game = new SaveSlot("../UserData");
        Assert.Equal(SavedGameStatus.AuthenticationError, Commit([9]));
        SignIn(host);
        Assert.Empty(Read());

        Assert.Equal(SavedGameStatus.Success, Commit([1, 2]));
        // The failed write of 3 must leave the earlier 1, 2 in place, and the restart shows that
        // they were really stored.
        Services.Faults = PlatformFault.SavedGameWrite;
        Assert.Equal(SavedGameStatus.InternalError, Commit([3]));
        host.Restart(kill: true);
        Assert.Null(Services.GameService.User);
        SignIn(host);

        Assert.Equal([1, 2], Read());
        Assert.Empty(Directory.GetFiles(App.DataFolder));

        SavedGameStatus? Commit(byte[] content)
        {
            SavedGameStatus? result = null;
            Services.SavedGames.Commit(game, content, (status, _) => result = status);
            host.Tick();
            return result;
        }

        byte[] Read()
        {
            byte[]? result = null;
            Services.SavedGames.Read(game, (_, content) => result = content);
            host.Tick();
            return result!;
        }
    }

    [Fact]
    public void AchievementReportsAreKeptAndNeverGoBack()
    {
        using var host = new HeadlessHost(dialogs.Install);
        SignIn(host);
        Services.GameService.ReportProgress("laps", 40, Assert.True);
        // The lower report succeeds but leaves the 40 as it is, and the increment then makes 45.
        Services.GameService.ReportProgress("laps", 10, Assert.True);
        Services.GameService.Increment("laps", 5, Assert.True);
        host.Tick();
        host.Restart();
        // Nobody has signed in since the restart, so this fails and adds nothing: the total stays
        // 45, not 50.
        Services.GameService.Increment("laps", 5, Assert.False);
        Services.GameService.ShowAchievements();
        host.Tick();

        Assert.Equal(45, dialogs.Achievements!["laps"]);
    }

    private static void SignIn(HeadlessHost host)
    {
        Services.GameService.SignIn(Assert.True);
        host.Tick();
    }
}
