using System.Diagnostics;
using System.Globalization;
using System.Text;
using Tallowspire.CourseRace.Sim;

namespace Tallowspire.Tests.CourseRace.Sim;

/// <summary>The transport and the cached replies: what a failing, refusing or silent server leaves behind.</summary>
public sealed class GameMainServerTests
{
    private const string Envelope =
        """{"account":[{"id":5,"nickname":"Mallory","adsvisible":1,"statver":9}],"recordstat":[],"carstat":[]}""";

    [Theory]
    [InlineData(500)]
    [InlineData(404)]
    [InlineData(503)]
    public void AReplyWithAnErrorStatusIsAnEmptyReplyWhateverItsBody(int status)
    {
        using var server = StandInServer.Answering(status, Envelope);
        using var game = new CourseGame(server: server.Address);

        game.RunReal(game.Main.OnStat(true, 9));

        Assert.True(game.Main.IsOffline);
        Assert.Equal("Player", game.Main.m_Nickname);
        Assert.Equal(0, LocalPrefs.GetInt("statver", 0));
        Assert.Equal("", LocalPrefs.GetString("recordstat_requesttime", ""));
        Assert.Null(LocalStorage.LoadData("stat00"));
        Assert.Null(LocalStorage.LoadData("recordstat00"));
        Assert.Contains("stat", server.Requests);
    }

    [Fact]
    public void TheSameReplyWithStatus200IsTakenAndCached()
    {
        using var server = StandInServer.Answering(200, Envelope);
        using var game = new CourseGame(server: server.Address);

        game.RunReal(game.Main.OnStat(true, 9));

        Assert.Equal((5, "Mallory"), (game.Main.m_AccountId, game.Main.m_Nickname));
        Assert.Equal(9, LocalPrefs.GetInt("statver", 0));
        Assert.Equal(Envelope, Encoding.UTF8.GetString(LocalStorage.LoadData("stat00")!));
    }

    [Fact]
    public void ASilentServerCostsTheStartOneTimeOutAndTheGameGoesOnOffline()
    {
        using var server = StandInServer.Silent();
        var clock = Stopwatch.StartNew();
        using var game = new CourseGame(server: server.Address, setUp: static _ => FreshRecordStat(hoursAgo: 1));

        // A second time-out would add its whole length; the rest of the start, a fraction of a second on a quiet
        // machine, may take seconds on one loaded many times over its cores.
        Assert.InRange(clock.Elapsed.TotalSeconds, GameMain.RequestTimeout - 0.5, (2 * GameMain.RequestTimeout) - 0.5);
        Assert.True(game.Main.IsOffline);
        Assert.Equal(GameMain.GameState.Lobby, game.Main.m_State);
        Assert.Equal(["login_account_110"], server.Requests);
    }

    [Fact]
    public void WithTheServerSetToNoneEveryRequestEndsAtOnce()
    {
        using var game = new CourseGame();
        Assert.Equal(GameMain.ServerKind.None, GameMain.ServerMode);

        var login = game.Main.StartRoutine(game.Main.Login());
        var stat = game.Main.StartRoutine(game.Main.OnStat(true, 4));
        game.Host.Tick();

        // One tick: the routines' own steps, with no transfer to wait for.
        Assert.True(login.IsDone && stat.IsDone);
        Assert.True(game.Main.IsOffline);
        Assert.Equal(0, LocalPrefs.GetInt("statver", 0));
    }

    [Theory]
    [InlineData(23.0, false)]
    [InlineData(25.0, true)]
    [InlineData(null, true)]
    public void FinishTimeStatisticsAreAskedForOnceADay(double? hoursAgo, bool asks)
    {
        using var server = StandInServer.Answering(200, """{"recordstat":[]}""");
        using var game = new CourseGame(server: server.Address, setUp: _ =>
        {
            if (hoursAgo is { } hours)
            {
                FreshRecordStat(hours);
            }
        });

        Assert.Equal(asks, server.Requests.Contains("recordstatall"));
    }

    [Fact]
    public void AnUnreadableRequestTimeADamagedCacheAndAnUnwritableOneEndNothing()
    {
        // A time that cannot be read is the earliest moment: the cache counts as old.
        Assert.Equal(DateTime.MinValue, GameMain.ReadDate("the day after tomorrow"));
        using (var server = StandInServer.Answering(200, """{"recordstat":[]}"""))
        using (var game = new CourseGame(server: server.Address, setUp: static _ =>
        {
            FreshRecordStat(hoursAgo: 1);
            LocalPrefs.SetString("recordstat_requesttime", "not a date");
        }))
        {
            Assert.Contains("recordstatall", server.Requests);
        }

        // A damaged cache is logged and passed over, and asked for again however fresh its time.
        using (var server = StandInServer.Answering(200, """{"recordstat":[]}"""))
        using (var game = new CourseGame(server: server.Address, setUp: static _ =>
        {
            FreshRecordStat(hoursAgo: 1);
            LocalStorage.SaveData([0xFF, 0xFE, 0x7B, 0x00], "recordstat00");
            LocalStorage.SaveData(Encoding.UTF8.GetBytes("""{"carstat":"""), "stat00");
        }))
        {
            Assert.Contains("recordstatall", server.Requests);
            Assert.Equal(2, game.Host.Logs.Count(static log => log.Message.Contains("cannot be read")));
            Assert.Equal("""{"recordstat":[]}""", Encoding.UTF8.GetString(LocalStorage.LoadData("recordstat00")!));
        }

        // A cache that cannot be written leaves the request time alone, so that the next start asks again.
        using (var server = StandInServer.Answering(200, """{"recordstat":[]}"""))
        using (var game = new CourseGame(server: server.Address, setUp: static _ => Directory.CreateDirectory(
            Path.Combine(World.Current.Options.DataFolder, "recordstat00.bin"))))
        {
            Assert.Equal(GameMain.GameState.Lobby, game.Main.m_State);
            Assert.Equal("", LocalPrefs.GetString("recordstat_requesttime", ""));
        }
    }

    /// <summary>A cached finish-time statistics reply, asked for so many hours ago.</summary>
    private static void FreshRecordStat(double hoursAgo)
    {
        LocalStorage.SaveData(Encoding.UTF8.GetBytes("""{"recordstat":[]}"""), "recordstat00");
        LocalPrefs.SetString("recordstat_requesttime",
            Clock.Now.AddHours(-hoursAgo).ToString(CultureInfo.CurrentCulture));
    }
}
