/*
 * Plays paid continues and rewarded advertisements against a LoopbackServer that holds a reply for
 * each path and lists the requests it received. Online builds a game with an account, a gold
 * balance and an advertisement outcome; Run takes one routine to its end and waits until the
 * screen is clear again. The tests then compare gold, label, popup and stored count with the
 * request list, which shows whether the server was asked at all. PopupResult.m_ContinueGamePending
 * is static, so the continue tests set it before each call.
 */
using Tallowspire.CourseRace.Screens;
using Tallowspire.CourseRace.Sim;
using Tallowspire.CourseRace.Sim.Data;

namespace Tallowspire.Tests.CourseRace.Sim;

/// <summary>Continues, rewarded advertisements and their daily limit, against a server that answers as it is told.
/// </summary>
public sealed class GameMainOffersTests
{
    private const string ContinuePath = "/service.php?m=game_continue";
    private const string AdPath = "/service.php?m=take_rewarded_ad";

    /// <summary>
    /// Null means that the server has no reply for the path. The third row shows that a gold
    /// balance alone grants nothing, the last that a result of 1 does.
    /// </summary>
    public static TheoryData<string?, bool> ContinueReplies => new()
    {
        { null, false },
        { "{}", false },
        { "{\"gold\":[{\"gold\":500}]}", false },
        { "{\"continuegameresult\":[{\"result\":0}],\"gold\":[{\"gold\":500}]}", false },
        { "{\"continuegameresult\":[{\"result\":1}],\"gold\":[{\"gold\":400}]}", true },
    };

    /// <summary>The result popup stays held only while a granted continue resumes the race; no reply, a reply
    /// without the section, or a refusal gives its buttons and timer back.</summary>
    [Theory]
    [MemberData(nameof(ContinueReplies))]
    public void ARaceContinueHoldsTheResultPopupOnlyWhenItIsGranted(string? reply, bool held)
    {
        using var server = new LoopbackServer();
        if (reply is not null)
        {
            server.Put(ContinuePath, reply);
        }

        using var game = Online(server, gold: 500);
        // Set by hand, in place of the popup's button, so that a false value afterwards proves
        // that the routine released it.
        PopupResult.m_ContinueGamePending = true;
        Run(game, game.Main.OnContinueGame(0, 1));

        Assert.Equal(held, PopupResult.m_ContinueGamePending);
        // One request in each case: a missing or refusing reply is not asked for again.
        Assert.Single(server.Requests, path => path == ContinuePath);
    }

    [Fact]
    public void AContinueThePlayerCannotPayAsksNothingAndFreesThePopup()
    {
        using var server = new LoopbackServer();
        using var game = Online(server, gold: 99);
        PopupResult.m_ContinueGamePending = true;

        var messages = new List<string?>();
        // Type 1 pays with gold, type 0 with an advertisement; 99 gold is too little, and Online
        // leaves the advertisement incomplete by default.
        foreach (var type in (int[])[1, 0])
        {
            Run(game, game.Main.OnContinueGame(0, type));
            Assert.False(PopupResult.m_ContinueGamePending);
            messages.Add(game.DataOf<PopupConfirmData>(GameMain.PopupConfirmName)?.message);
            // Closed so that the next round cannot read this round's message.
            game.Panels.AllClose();
            PopupResult.m_ContinueGamePending = true;
        }

        // Gold short of the first price, then an advertisement not watched to its end.
        Assert.Equal([Text("notenoughgold"), Text("rewardedvideo_fail")], messages);
        Assert.DoesNotContain(ContinuePath, server.Requests);
    }

    /// <summary>The label gains "x3" only when a reply was taken; the advertisement counts either way.</summary>
    [Theory]
    [InlineData(null, "1,000", 500)]
    [InlineData("<html>busy</html>", "1,000", 500)]
    [InlineData("{\"gold\":[{\"gold\":1300}]}", "1,000x3", 1300)]
    public void ARewardedAdvertisementTriplesTheLabelOnlyWhenTheServerPaid(string? reply, string label, int gold)
    {
        using var server = new LoopbackServer();
        if (reply is not null)
        {
            server.Put(AdPath, reply);
        }

        using var game = Online(server, gold: 500, adsComplete: true);
        var reward = new Label { Text = "1,000" };
        Run(game, game.Main.OnTakeRewardedAdsReward(7003, reward));

        // The server's figure replaces the balance and is not added to it: 500 becomes 1300, not
        // 1800. A reply that is not JSON counts as none.
        Assert.Equal((label, gold), (reward.Text, game.Main.m_MissionData.Gold));
        Assert.Equal(1, LocalPrefs.GetInt("showrewardads_count", 0));
    }

    [Fact]
    public void RewardedAdvertisementsStopAtTheDailyLimitUntilAnotherDayOfTheMonth()
    {
        using var server = new LoopbackServer();
        server.Put(AdPath, "{\"gold\":[{\"gold\":650}]}");
        using var game = Online(server, gold: 500, adsComplete: true);
        var main = game.Main;
        for (var i = 0; i < 5; i++)
        {
            Run(game, main.OnTakeRewardedAdsReward(7000, null));
        }

        // The sixth call of the day meets the limit before any request goes out, so the server
        // still counts five.
        Run(game, main.OnTakeRewardedAdsReward(7000, null));
        Assert.Equal(5, server.Requests.Count(static path => path == AdPath));
        Assert.Equal(Text("rewardedlimit_reached"), game.DataOf<PopupConfirmData>(GameMain.PopupConfirmName)?.message);

        // The same day of the next month counts as the same day; the day after it is a new one.
        game.Host.Clock.Advance(TimeSpan.FromDays(31));
        // Just the day of the month is compared, and 31 days lead back to the same one if the
        // clock starts in a month of 31 days.
        Assert.False(main.CheckShowRewardAdsCount());
        game.Host.Clock.Advance(TimeSpan.FromDays(1));
        Assert.True(main.CheckShowRewardAdsCount());
        // The check itself stores the zero when it finds a new day; the default of -1 rules out a
        // missing key.
        Assert.Equal(0, LocalPrefs.GetInt("showrewardads_count", -1));
    }

    private static string Text(string id) => StringUtil.GetIngameText(id) ?? id;

    private static CourseGame Online(LoopbackServer server, int gold, bool adsComplete = false)
    {
        var game = new CourseGame(server: server.Address, tables: ServerTables.Game(),
            setUp: static main => main.Owner.Add(new UsingAdmob()));
        var main = game.Main;
        // Account and gold are set after the start, so the start runs offline and cannot overwrite
        // them.
        main.m_AccountId = 7;
        main.m_MissionData = new MissionData { Gold = gold };
        UsingAdmob.Instance!.IsRewardedAdsComplete = adsComplete;
        return game;
    }

    private static void Run(CourseGame game, IEnumerator<Wait> routine)
    {
        var running = game.Main.StartRoutine(routine);
        // Replies arrive in real time over the loopback connection, so this wait follows the real
        // clock; the fade after it needs game frames alone.
        game.RunUntilReal(() => running.IsDone);
        game.Host.RunUntil(() => !game.Main.m_Black!.Owner.IsActive);
    }
}
