/*
 * Feeds replies to GameMain.SetData as JSON text and checks what each section changes in the live
 * game, in LocalPrefs and in the scene. The return value tells whether the text was accepted as an
 * object of arrays. Several tests send replies one after another, because the rule in question is
 * how a later reply joins what an earlier one left. xUnit builds a new instance for each case, so
 * nothing carries over between tests.
 */
using Tallowspire.CourseRace.Screens;
using Tallowspire.CourseRace.Sim;
using Tallowspire.CourseRace.Sim.Data;

namespace Tallowspire.Tests.CourseRace.Sim;

/// <summary>How one reply changes the game: every section of the envelope, and what it refuses.</summary>
public sealed class ReplyDispatchTests : IDisposable
{
    /// <summary>
    /// Thirteen courses give indices 0 to 12, so course 12, which changes places with course 2,
    /// exists, while the course 40 used below does not.
    /// </summary>
    private readonly CourseGame game = new(courses: 13);

    private GameMain Main => game.Main;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// A section that is an object, or an entry with a text where a number belongs, has the reply
    /// refused. Unknown sections, empty arrays and null entries are accepted and passed over.
    /// </summary>
    [Theory]
    [InlineData("", false)]
    [InlineData("[]", false)]
    [InlineData("null", false)]
    [InlineData("plain text", false)]
    [InlineData("""{"account":{"id":4}}""", false)]
    [InlineData("""{"gold":[{"gold":"many"}]}""", false)]
    [InlineData("{}", true)]
    [InlineData("""{"other":[1],"account":[],"gold":[],"account2":[{"id":9}]}""", true)]
    [InlineData("""{"account":[null],"stagerecord":[null],"challengeclear":[null],"mission":[null]}""", true)]
    [InlineData("""{"gold":[null],"continueresult":[null],"continuegameresult":[null],"buyresult":[null]""" +
        ""","socialresult":[null],"purchaseresult":[null]}""", true)]
    public void OnlyAnObjectOfArraysIsAcceptedAndNoneOfTheseChangesTheGame(string reply, bool accepted)
    {
        // Starts from 120 and not 0, so that a reply that resets the gold would be noticed.
        var gold = Main.m_MissionData.Gold = 120;

        Assert.Equal(accepted, Main.SetData(reply, ""));
        Assert.Equal((0, gold, "Player"), (Main.m_AccountId, Main.m_MissionData.Gold, Main.m_Nickname));
        Assert.Empty(Main.m_ChallengeClear);
    }

    [Fact]
    public void StageRecordsJoinTheLocalOnesEachCourseKeepingTheBetterTimeWithCourses2And12Exchanged()
    {
        Main.SetData("""{"stagerecord":[{"track":0,"timerecord":50000,"version":0},""" +
            """{"track":1,"timerecord":61500,"version":0},{"track":12,"timerecord":70250,"version":3}]}""", "");
        // The server's course 12 lands at index 2, hence 70.25 there. Times arrive in milliseconds
        // and are held as seconds.
        Assert.Equal([50f, 61.5f, 70.25f], Main.m_TrackRecord);
        Assert.Equal(3, Main.m_TrackVer[2]);
        Assert.Equal([50000, 61500, 70250], LocalPrefs.GetIntArray("trackrecord", 0));

        // Among fewer than twelve records the server's course 2 is not taken; a course the tables lack is logged; a
        // slower time, or none, leaves the device's better one.
        Main.SetData("""{"stagerecord":[{"track":2,"timerecord":40000},{"track":40,"timerecord":1000},""" +
            """{"track":1,"timerecord":45000},{"track":0,"timerecord":0},{"track":12,"timerecord":80000}]}""", "");
        // Course 1 improves from 61.5 to 45. Course 0 came with a time of 0, which counts as none,
        // and 80 seconds is slower than the 70.25 held at index 2.
        Assert.Equal([50f, 45f, 70.25f], Main.m_TrackRecord);
        Assert.Equal([50000, 45000, 70250], LocalPrefs.GetIntArray("trackrecord", 0));
        Assert.Contains(game.Host.Logs, log => log.Level == LogLevel.Warning && log.Message.Contains("40"));

        // Tracks 0 to 11 make twelve records, enough for the server's course 2 to be taken: its
        // 30002 goes to index 12. Index 2 keeps 70.25, because this reply has no course 12.
        var twelve = string.Join(",", Enumerable.Range(0, 12).Select(static track =>
            $$"""{"track":{{track}},"timerecord":{{30000 + track}}}"""));
        Main.SetData($$"""{"stagerecord":[{{twelve}}]}""", "");
        Assert.Equal((30.002f, 70.25f, 30.001f), (Main.m_TrackRecord[12], Main.m_TrackRecord[2], Main.m_TrackRecord[1]));
    }

    [Fact]
    public void CarsAreAppendedAsTheyComeAndAChallengeClearReplacesItsOwnEntry()
    {
        // Drops the cars the game starts with, so that the list shows just what the replies add.
        Main.m_HaveCar.Clear();
        Main.SetData("""{"havecar":[5,6]}""", "");
        Main.SetData("""{"havecar":[5]}""", "");
        Main.SetData("""{"havecar":[]}""", "");
        // The second 5 is kept: cars are appended without a check for duplicates, and an empty
        // section removes nothing.
        Assert.Equal([5, 6, 5], Main.m_HaveCar);
        Assert.Equal([5, 6, 5], LocalPrefs.GetIntArray("car", 0));

        Main.SetData("""{"challengeclear":[{"track":1001,"clearcount":1,"timerecord":90000}]}""", "");
        Main.SetData("""{"challengeclear":[{"track":1001,"clearcount":2,"timerecord":85000},""" +
            """{"track":1002,"clearcount":1,"timerecord":99000}]}""", "");
        // Track 1001 is overwritten in its place and not added a second time; 1002 is new and goes
        // to the end.
        Assert.Equal([(1001, 2, 85000), (1002, 1, 99000)],
            Main.m_ChallengeClear.Select(static clear => (clear.track, clear.clearcount, clear.timerecord)));
    }

    [Fact]
    public void CountersGoldAttendanceAndRankingsAreTakenAndTheCountersKept()
    {
        Main.SetData(
            """
            {"mission":[{"Gold":300,"Attendance":2,"GamePlay":9,"NewDay":1}],"gold":[{"gold":450}],"attendance":[],
             "challengeranking":[{"track":1001,"ranking":1,"nickname":"Ana","timerecord":9}],
             "mychallengeranking":[{"track":1001,"ranking":4}],"challenupdateleft":[3600],"expectedrank":[4]}
            """,
            "");

        var mission = Main.m_MissionData;
        // The gold section wins over the mission's 300, and the attendance section adds one to the
        // mission's 2 although its array is empty.
        Assert.Equal((450, 3, 9), (mission.Gold, mission.Attendance, mission.GamePlay));
        // Read from the store, to show that the final 450 was saved and not the 300 before it.
        Assert.Equal(450, LocalPrefs.GetValue<MissionData>("missiondata").Gold);
        Assert.Equal(["Ana"], Main.m_ChallengeRanking.Select(static row => row.nickname));
        Assert.Equal([4], Main.m_MyChallengeRanking.Select(static row => row.ranking));
        // The reply gives seconds left, which run down from its arrival; the margin allows ten
        // seconds for a slow machine.
        Assert.InRange(Main.ChallengeRankUpdateLeftTime().TotalSeconds, 3590, 3600);
    }

    [Fact]
    public void TheAccountSetsTheIdNameAndAdvertisingAndTurningAdsBackOnShowsNothingAgain()
    {
        // The two objects start in opposite states, so the switch must both show one and hide the
        // other.
        var noads = Scenes.Add(new SceneObject("NoAds").Inactive());
        var offers = Scenes.Add(new SceneObject("Offers"));
        Main.m_NoAdsVisibleObjects.Add(noads);
        Main.m_AdsVisibleObjects.Add(offers);

        Main.SetData("""{"account":[{"id":41,"nickname":"Rin","noads":1,"adsvisible":1,"statver":3}]}""", "");
        Assert.Equal((41, "Rin", 3, true), (Main.m_AccountId, Main.m_Nickname, Main.m_StatVer, ShowAds.m_NoAds));
        Assert.Equal((true, false), (noads.IsActive, offers.IsActive));

        Main.SetData("""{"account":[{"id":41,"nickname":"Rin","noads":0,"adsvisible":1,"statver":3}]}""", "");
        // Clearing noads resets the flag alone. The objects keep the state they took when
        // advertising was turned off.
        Assert.Equal((false, true, false), (ShowAds.m_NoAds, noads.IsActive, offers.IsActive));
        Main.SetData("""{"account":[{"id":41,"adsvisible":0}]}""", "");
        // An adsvisible of 0 turns advertising off by itself, with no noads field in the reply.
        Assert.True(ShowAds.m_NoAds);
    }

    /// <summary>Only a granted purchase of the advertising's removal turns advertising off.</summary>
    [Fact]
    public void APurchaseOfTheAdvertisingsRemovalCountsOnlyWhenGranted()
    {
        var noads = Scenes.Add(new SceneObject("NoAds").Inactive());
        Main.m_NoAdsVisibleObjects.Add(noads);

        // The right product refused, then another product granted: neither half of the condition
        // may be enough alone.
        Main.SetData("""{"purchaseresult":[{"result":0,"productid":"grevantil_noads"}]}""", "");
        Main.SetData("""{"purchaseresult":[{"result":1,"productid":"grevantil_buycar1"}]}""", "");
        Assert.Equal((false, false), (ShowAds.m_NoAds, noads.IsActive));

        Main.SetData("""{"purchaseresult":[{"result":1,"productid":"grevantil_noads"}]}""", "");
        Assert.Equal((true, true), (ShowAds.m_NoAds, noads.IsActive));
    }

    /// <summary>
    /// A marketupdate of 1 gives a prompt of type 0, and 2 gives type 1.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    public void AnUpdatePromptOffersTheStorePage(int marketupdate, int type)
    {
        Main.SetData($$"""{"account":[{"id":41,"adsvisible":1,"marketupdate":{{marketupdate}}}]}""", "");

        var prompt = game.DataOf<PopupConfirmData>(GameMain.PopupConfirmName)!;
        Assert.Equal(type, prompt.type);
        Assert.Equal(StringUtil.GetIngameText("text_updateapp") ?? "text_updateapp", prompt.message);
        // There is no callback for refusing. The accepting one is in onOkDelegate or else in
        // onYesDelegate, so the next line runs whichever is set, and it must open exactly one
        // link.
        Assert.Null(prompt.onNoDelegate);
        (prompt.onOkDelegate is { } ok ? (Action)(() => ok()) : () => prompt.onYesDelegate!()).Invoke();
        Assert.Single(game.Host.OpenedLinks);
    }

    [Fact]
    public void ARaceContinueThatIsRefusedFreesTheResultsButtons()
    {
        // Set by hand, as if the player had asked to continue and the answer were still awaited.
        // Were it to stay set after a refusal, the buttons would remain blocked.
        PopupResult.m_ContinueGamePending = true;

        Main.SetData("""{"continuegameresult":[{"result":0}],"gold":[{"gold":10}]}""", "");

        Assert.False(PopupResult.m_ContinueGamePending);
    }

    [Fact]
    public void AGhostThatCannotBeReadIsLoggedAndTheRaceRunsAlone()
    {
        Main.SetData("""{"replaydata":[{"playdata":"%%not a replay%%","carid":1,"nickname":"Ana"}]}""", "");
        // The reply is taken as it is; the unreadable recording shows itself when the ghost car is
        // created.
        Assert.Equal("Ana", Main.m_ReplayData?.nickname);
        var cars = Scenes.FindAll<Car>().Count;

        Main.CreateGhostCar(0, 0, 0);

        Assert.Contains(game.Host.Logs, log => log.Level == LogLevel.Warning && log.Message.Contains("Ana"));
        // The number of cars is the same as before, so the failed attempt leaves no half-made
        // ghost in the scene.
        Assert.Equal(cars, Scenes.FindAll<Car>().Count);
    }
}
