using System.Diagnostics;
using System.Globalization;
using System.Net.Http.Json;
using System.Text;
using System.Text.Json;
using Tallowspire.CourseRace.Sim;
using Tallowspire.Tests.CourseRace.Sim;
using static Tallowspire.CourseRace.Sim.CourseDrive;

namespace Tallowspire.Tests.Journeys;

/// <summary>The course game with each server setting: its own server inside the game, none, and one that never
/// answers.</summary>
public sealed class CourseServerJourneys
{
    [Fact]
    public void ANewPlayerLogsInToTheGamesOwnServerAndACleanCourseRaisesTheirGoldThere()
    {
        using var game = new CourseTestGame(server: "");
        game.WaitForLobbyReal();
        var main = game.Main;

        // The first start's notice leads to the day's reward, which joins the day on the server as it opens: the
        // gold is compared once the join's reply has counted the day here too.
        game.CloseStartNotices();
        game.RunUntilReal(() => main.m_MissionData.Attendance == 1);
        var folder = game.Host.World.Options.DataFolder;

        Assert.False(main.IsOffline);
        Assert.True(File.Exists(Path.Combine(folder, EmbeddedServer.DatabaseFile)));
        var server = EmbeddedServer.For(folder).Address;
        Assert.StartsWith("http://127.0.0.1:", server);
        var account = Login(server, GameMain.GetAccountId());
        Assert.Equal(account.GetProperty("account")[0].GetProperty("id").GetInt32(), main.m_AccountId);
        var gold = account.GetProperty("mission")[0].GetProperty("Gold").GetInt32();
        Assert.Equal(gold, main.m_MissionData.Gold);
        Assert.Equal(account.GetProperty("havecar").EnumerateArray().Select(static car => car.GetInt32()),
            main.m_HaveCar);
        Assert.Contains(main.m_Nickname, game.ShownTexts);

        game.Press("SceneLobby/Start");
        game.RunUntilReal(() => main.m_State == GameMain.GameState.Play && !game.IsCovered);
        game.HoldLever(0);
        game.DriveUntilResult(CarefulDriver);
        game.RunUntilReal(() => main.m_MissionData.Gold > gold);
        var earned = Login(server, GameMain.GetAccountId()).GetProperty("mission")[0].GetProperty("Gold").GetInt32();
        Assert.Equal(earned, main.m_MissionData.Gold);
    }

    [Fact]
    public void WithTheServerSetToNoneTheGamePlaysOffline()
    {
        using var game = new CourseTestGame();
        game.WaitForLobbyReal(10);
        game.CloseStartNotices();

        Assert.True(game.Main.IsOffline);
        Assert.False(File.Exists(Path.Combine(game.Host.World.Options.DataFolder, EmbeddedServer.DatabaseFile)));
        game.Press("SceneLobby/Start");
        game.WaitForRace();
        Assert.Equal(GameMain.GameState.Play, game.Main.m_State);
    }

    /// <summary>
    /// Each of the start's requests that it sends to a silent server costs it a whole time-out: the login always, the
    /// car and course figures for a player whose stored version differs from the account's (offline, 0), and the
    /// finish-time statistics unless a cache of the last day holds them.
    /// </summary>
    [Theory]
    [InlineData(0, 0.0)]
    [InlineData(0, null)]
    [InlineData(3, 2.0)]
    public void AServerThatNeverAnswersHoldsTheStartForOneTimeOutThenTheGamePlaysOffline(
        int statver, double? cacheDaysOld)
    {
        using var silent = StandInServer.Silent();
        using var game = new CourseTestGame(server: silent.Address);
        LocalPrefs.SetInt("statver", statver);
        if (cacheDaysOld is { } days)
        {
            LocalStorage.SaveData(Encoding.UTF8.GetBytes("""{"recordstat":[]}"""), "recordstat00");
            var asked = Clock.Now.AddDays(-days);
            LocalPrefs.SetString("recordstat_requesttime", asked.ToString(CultureInfo.CurrentCulture));
        }

        var clock = Stopwatch.StartNew();

        game.WaitForLobbyReal(GameMain.RequestTimeout + 20);
        game.CloseStartNotices();

        // The time-out is real, so the wall clock tells that the start waited the login's. That it waited no other is
        // told by the requests, as each that the silent server takes costs a whole time-out: the wall clock cannot
        // tell one from two on a loaded machine, where the start's own work, 2.5 s when all is quiet, took 20 s.
        Assert.True(clock.Elapsed.TotalSeconds >= GameMain.RequestTimeout - 0.5, $"{clock.Elapsed} is too short.");
        Assert.Equal(["login_account_110"], silent.Requests);
        Assert.True(game.Main.IsOffline);
        Assert.Contains("Player", game.ShownTexts);
    }

    /// <summary>The account as the server holds it, read through a login of the same device.</summary>
    private static JsonElement Login(string server, string device)
    {
        using var http = new HttpClient { BaseAddress = new Uri(server) };
        using var form = new FormUrlEncodedContent(new Dictionary<string, string>
        {
            ["account"] = device,
            ["platform"] = "1",
            ["subversion"] = "1",
            ["version"] = "2",
            ["statver"] = "1",
            ["nickname"] = "",
            ["socialid"] = "",
        });
        using var reply = http.PostAsync("/service.php?m=login_account_110", form).GetAwaiter().GetResult();
        return reply.Content.ReadFromJsonAsync<JsonElement>().GetAwaiter().GetResult();
    }
}
