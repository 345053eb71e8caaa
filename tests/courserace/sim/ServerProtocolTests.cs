using System.Text.Json;
using Tallowspire.CourseRace.Screens;
using Tallowspire.CourseRace.Sim;
using Tallowspire.CourseServer;
using Tallowspire.Tests.CourseServer;

namespace Tallowspire.Tests.CourseRace.Sim;

/// <summary>
/// The game's own requests against the real server, over each store: posted by the game's routines and read back
/// through its reply dispatcher, then checked against what the server holds.
/// </summary>
public sealed class ServerProtocolTests
{
    [Theory]
    [InlineData("sqlite")]
    [PostgresData]
    public void TheStartLogsANewPlayerInAndCachesTheServersStatistics(string store)
    {
        using var server = new RealServer(store);
        using var game = new CourseGame(server: server.Address);
        var main = game.Main;

        var device = LocalPrefs.GetString("deviceid", "");
        var account = server.Reply(c => c.LoginReply(device));
        Assert.Equal(account.Account.GetProperty("id").GetInt32(), main.m_AccountId);
        Assert.False(main.IsOffline);
        Assert.Equal(account.Mission.GetProperty("Gold").GetInt32(), main.m_MissionData.Gold);
        Assert.Equal(account.Ints("havecar"), main.m_HaveCar);
        Assert.Equal(account.Account.GetProperty("nickname").GetString(), main.m_Nickname);
        Assert.StartsWith("player", main.m_Nickname);
        Assert.Equal(main.m_Nickname, LocalPrefs.GetString("nickname", ""));
        // Each request is told in the log as it leaves: a game that ends suddenly leaves word of what it asked for.
        Assert.Contains(game.Host.Logs,
            static log => log is { Level: LogLevel.Info, Message: "The request login_account_110 is sent." });

        // The account's statistics version differed from the device's 0: the figures came and were kept.
        Assert.True(main.m_StatVer >= 1);
        Assert.Equal(main.m_StatVer, LocalPrefs.GetInt("statver", 0));
        Assert.True(game.Main.SetData(Cached("stat00"), ""));
        Assert.Contains("coursestat", Cached("stat00"));
        Assert.Contains("recordstat", Cached("recordstat00"));
        // Each course takes its own figures, the crossed course 12 too: the server times a race by them.
        var served = CourseTables.Load(Path.Combine(TestServer.Fixture, "tables"));
        Assert.Equal(served.Course(12)!.Timeout, GameMain.GetCourse(12)!.timeout);
        Assert.All(served.Courses, course => Assert.Equal(course.Timeout,
            GameMain.GetCourse(CourseTables.TrackFromServer(course.Id))?.timeout ?? course.Timeout));
        Assert.NotEqual(DateTime.MinValue, GameMain.ReadDate(LocalPrefs.GetString("recordstat_requesttime", "")));
    }

    [Theory]
    [InlineData("sqlite")]
    [PostgresData]
    public void TheNicknameSocialLinkAndReloginReachTheAccount(string store)
    {
        using var server = new RealServer(store);
        using var game = new CourseGame(server: server.Address);
        var main = game.Main;
        var owner = main.m_AccountId;
        var device = GameMain.GetAccountId();

        main.UpdateNickname("Rin");
        game.RunUntilReal(() => LocalPrefs.GetString("nickname", "") == "Rin");
        Assert.Equal(1, LocalPrefs.GetInt("updatenickname", 0));
        Assert.Equal("Rin", NicknameOnServer(server, device));

        // Signed in on the platform: the server cannot verify the id, so it refuses the link, and the game asks its
        // linking question; a yes re-logs in, which finds the device's own account, and the name chosen stays.
        var signIn = Scenes.Add(new SceneObject("SignIn")).Add(new SocialLogin
        {
            PlatformUserId = "g-77",
            PlatformUserName = "Gale",
        });
        game.Host.Tick();
        signIn.ProcessAuthentication(true);
        main.m_SocialLogin = signIn;
        game.RunReal(main.SocialLogin());
        Assert.Equal(0, LocalPrefs.GetInt("sociallogin", 0));
        var question = game.DataOf<PopupConfirmData>(GameMain.PopupConfirmName)!;
        Assert.Equal(StringUtil.GetIngameText("sociallogin_question") ?? "sociallogin_question", question.message);

        game.RunReal(main.ReSocialLogin(device));
        Assert.Equal(owner, main.m_AccountId);
        Assert.Equal("Rin", NicknameOnServer(server, device));
        Assert.Equal(0, server.Reply(c => c.Post("social_longin", ("account", "other-device"), ("socialid", "g-77"),
            ("platform", 1))).Result("socialresult"));
    }

    [Theory]
    [InlineData("sqlite")]
    [PostgresData]
    public void AnOfflinePlayerLogsInLaterThroughTheSameRoutine(string store)
    {
        using var server = new RealServer(store);
        using var game = new CourseGame();
        Assert.True(game.Main.IsOffline);

        game.Main.m_WebAddress = server.Address;
        GameMain.ServerSetting = server.Address;
        game.RunReal(game.Main.Login());

        Assert.NotEqual(0, game.Main.m_AccountId);
    }

    private static string NicknameOnServer(RealServer server, string device) =>
        server.Reply(c => c.LoginReply(device)).Account.GetProperty("nickname").GetString()!;

    private static string Cached(string name) =>
        System.Text.Encoding.UTF8.GetString(LocalStorage.LoadData(name) ?? throw new InvalidOperationException(name));

    /// <summary>
    /// The real server on a store of its own, held by a test that ticks a game: the game's world belongs to the
    /// test's thread, so the test waits for the server's answers instead of awaiting them.
    /// </summary>
    internal sealed class RealServer(string store) : IDisposable
    {
        private readonly TestServer server = TestServer.Start(store).GetAwaiter().GetResult();

        public string Address => server.Client.Address;

        public Reply Reply(Func<Client, Task<Reply>> request) => request(server.Client).GetAwaiter().GetResult();

        public void Dispose() => server.DisposeAsync().AsTask().GetAwaiter().GetResult();
    }
}
