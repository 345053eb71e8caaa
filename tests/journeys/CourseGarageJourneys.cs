/*
 * Plays the garage, the options and the ranking popup by pressing the game's own buttons against a
 * server that is started for the test. xUnit makes a new instance of the class for a test, so a
 * test gets its own temporary folder, database file and server, and shares no account or gold with
 * another. InitializeAsync must finish before Online can connect, because it supplies the address.
 * The tests then wait with RunUntilReal where the outcome depends on the server's answer. One test
 * also writes to the database directly through SetGold, beside the running server.
 */
using Microsoft.Data.Sqlite;
using Tallowspire.CourseRace.Screens;
using Tallowspire.CourseRace.Sim;

namespace Tallowspire.Tests.Journeys;

/// <summary>The garage, the options and a challenge's ranking played through the pointer against a real server.
/// </summary>
public sealed class CourseGarageJourneys : IAsyncLifetime
{
    /// <summary>"playgame" 5, in tab 1.</summary>
    private const int MissionCar = 2;

    /// <summary>3000 gold, in tab 2, with a store product too.</summary>
    private const int GoldCar = 10;

    /// <summary>
    /// Made with the instance, before InitializeAsync runs, since Store needs its path;
    /// DisposeAsync deletes it with everything inside.
    /// </summary>
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("garage-journey-");
    /// <summary>
    /// Stays null if startup never got as far as creating it, which is why DisposeAsync checks.
    /// </summary>
    private Tallowspire.CourseServer.CourseServer? server;
    private string address = "";

    /// <summary>
    /// The server and SetGold both use this string, so a row that SetGold changes is one the server
    /// reads.
    /// </summary>
    private string Store => $"Data Source={Path.Combine(folder.FullName, "server.db")}";

    public async Task InitializeAsync()
    {
        server = new Tallowspire.CourseServer.CourseServer();
        address = await server.StartAsync(Store);
    }

    public async Task DisposeAsync()
    {
        if (server is not null)
        {
            await server.DisposeAsync();
        }

        // Pooled connections can keep server.db open after they are closed, and an open file stops
        // the folder from being deleted on Windows. The server is stopped first so that it opens
        // no new ones.
        SqliteConnection.ClearAllPools();
        folder.Delete(recursive: true);
    }

    /// <summary>
    /// Covers both ways to own a car, by mission and by gold, then selects the first one again and
    /// returns to the lobby.
    /// </summary>
    [Fact]
    public void AClaimedMissionCarAndACarBoughtWithGoldAreOwnedAndRacedWith()
    {
        using var game = Online();
        // Stands in for racing five times: 5 is the count that the mission car asks for.
        game.Main.m_MissionData.GamePlay = 5;
        game.Press("SceneLobby/Garage");
        Assert.True(game.Panels.IsActive(nameof(SceneCar)));

        game.Press("SceneCar/Tab1");
        game.Press("SceneCar/Car" + MissionCar);
        game.Press("SceneCar/Unlock");
        game.RunUntilReal(() => game.Main.IsHaveCar(MissionCar) && game.Main.m_SelectCarId == MissionCar);
        Assert.Contains(game.Find("SceneCar/Car" + MissionCar).GetAllInChildren<UICarSlot>(), slot => slot.m_Normal.IsActive);

        // Changes only the server's row, not the balance held by the game. The later check for
        // 2000, which is 5000 less the price of 3000, therefore also shows that the game took over
        // the server's balance.
        SetGold(game.Main.m_AccountId, 5000);
        game.Press("SceneCar/Tab2");
        ScrollTo(game, "SceneCar/Car" + GoldCar);
        game.Press("SceneCar/Car" + GoldCar);
        Assert.True(game.Find("SceneCar/Buy").IsActiveInWorld);
        game.Press("SceneCar/Buy");
        game.RunUntilReal(() => game.Main.IsHaveCar(GoldCar) && game.Main.m_SelectCarId == GoldCar && !game.IsCovered);
        Assert.Equal(2000, game.Main.m_MissionData.Gold);
        game.Run(1.5f);
        Assert.True(game.Find("SceneCar/InUse").IsActiveInWorld);

        game.Press("SceneCar/Tab1");
        game.Press("SceneCar/Car" + MissionCar);
        // Checked without a wait: selecting a car already owned takes effect with the press.
        Assert.Equal(MissionCar, game.Main.m_SelectCarId);
        game.Press("SceneCar/Back");
        Assert.True(game.Panels.IsActive(GameMain.SceneLobbyName));
    }

    /// <summary>No payment stands behind the store: every button that would pay it says so, and nothing changes.
    /// </summary>
    [Fact]
    public void EveryButtonThatWouldPayTheStoreSaysThatItCannotSell()
    {
        using var game = Online();
        var refused = new List<string>();
        // Presses the button, waits for the notice, compares its text and closes it again, so that
        // the next button is not covered. The name is recorded only after all of that has passed.
        void Refused(string button)
        {
            game.Press(button);
            game.RunUntilReal(() => game.Panels.IsActive(nameof(PopupConfirm)) && !game.IsCovered);
            var notice = (PopupConfirm)game.Panels.GetScene(nameof(PopupConfirm))!;
            Assert.Equal(StringUtil.GetIngameText("store_unavailable"), notice.m_TextMessage.Text);
            game.PressWhenShown("PopupConfirm/Ok");
            Assert.False(game.Panels.IsActive(nameof(PopupConfirm)));
            refused.Add(button);
        }

        Refused("SceneLobby/NoAds");
        game.Press("SceneLobby/Options");
        Refused("SceneOption/Restore");
        game.Back();
        game.Press("SceneLobby/Garage");
        game.Press("SceneCar/Tab2");
        ScrollTo(game, "SceneCar/Car" + GoldCar);
        game.Press("SceneCar/Car" + GoldCar);
        var gold = game.Main.m_MissionData.Gold;
        // A precondition: with enough gold, Buy would pay in gold, as it does for the 5000 in the
        // test above, and the store would not be asked.
        Assert.True(gold < TableManager.Instance.GetCar(GoldCar)!.unlock_param);
        Refused("SceneCar/Buy");

        Assert.Equal(3, refused.Count);
        Assert.False(game.Main.IsHaveCar(GoldCar) || ShowAds.m_NoAds);
        Assert.Equal(gold, game.Main.m_MissionData.Gold);
        Assert.True(game.Find("SceneCar/Buy").IsActiveInWorld, "The refused car no longer offers itself.");
    }

    /// <summary>
    /// Flips the switches and reads them back from LocalPrefs, then changes the language and walks
    /// through seven screens looking for text left in English.
    /// </summary>
    [Fact]
    public void EverySwitchOfTheOptionsIsStoredAndTheScreenSpeaksTheNewLanguage()
    {
        using var game = Online();
        game.Press("SceneLobby/Options");
        var option = (SceneOption)game.Panels.GetScene(nameof(SceneOption))!;
        var before = (game.Main.m_Music, game.Main.m_Sound, game.Main.m_Vibration);

        game.Press("SceneOption/Music");
        game.Press("SceneOption/Sound");
        game.Press("SceneOption/Vibration");
        game.Press("SceneOption/Layout1");
        // The switches hold 0 or 1, so 1 minus the old value is the flipped one. The default of -1
        // matches neither, so a value that was never stored fails.
        Assert.Equal((1 - before.m_Music, 1 - before.m_Sound, 1 - before.m_Vibration),
            (LocalPrefs.GetInt("music", -1), LocalPrefs.GetInt("sound", -1), LocalPrefs.GetInt("vibration", -1)));
        Assert.Equal(1, LocalPrefs.GetInt("controllertype", -1));
        // The index runs opposite to the layout number: Layout1 makes entry 0 active, and Layout0
        // makes entry 1 active.
        Assert.True(option.m_ControllerType[0].IsActive);
        game.Press("SceneOption/Layout0");
        Assert.True(option.m_ControllerType[1].IsActive);

        // The language is chosen in its popup, and every screen then speaks it, with no English text left over.
        game.Press("SceneOption/Language");
        var korean = game.FindAll("PopupLanguage/Language")
            .Single(row => row.Get<UILanguageSlot>()!.m_Language == (int)GameMain.Language.ko);
        game.Click(korean.ScreenCenter());
        Assert.Equal(GameMain.Language.ko, game.Main.m_Language);
        Assert.Equal((int)GameMain.Language.ko, LocalPrefs.GetInt("language", -1));
        Assert.True(korean.Get<UILanguageSlot>()!.m_Select.IsActive);
        game.Back();
        Assert.Equal("한국어", option.m_TextLanguage.Text);
        // Rows that read the same in both languages are left out, as their text would otherwise
        // count as English left over on a correct screen.
        var english = TableManager.Instance.m_LanTable.Values.Where(static row => row.en != row.ko)
            .Select(static row => row.en).ToHashSet();
        var seen = new List<string>();
        // Checks a screen twice: no shown text may be in the English set, and the labels tied to a
        // text id must hold that row's Korean. The first check also reaches text that has no id.
        void SpeaksKorean(string screen)
        {
            game.Run(0.5f);
            Assert.True(game.Panels.IsActive(screen), $"{screen} is not shown.");
            var texts = game.ShownTexts.ToList();
            Assert.Empty(texts.Where(english.Contains).Select(text => $"{screen}: {text}"));
            Assert.All(Scenes.FindAll<UIDisplayText>(), shown =>
                Assert.Equal(TableManager.Instance.GetLanTable(shown.m_TextId)!.ko, shown.m_Label!.Text));
            seen.Add(screen);
        }

        SpeaksKorean(nameof(SceneOption));
        game.Back();
        SpeaksKorean(GameMain.SceneLobbyName);
        Assert.Contains("스테이지 1", game.ShownTexts);
        game.Press("SceneLobby/Stages");
        SpeaksKorean(nameof(SceneStage));
        game.Press("SceneStage/Back");
        game.Press("SceneLobby/Garage");
        SpeaksKorean(nameof(SceneCar));
        game.Press("SceneCar/Back");
        game.Press("SceneLobby/Nickname");
        SpeaksKorean(nameof(PopupNickname));
        game.Back();
        game.Press("SceneLobby/Start");
        game.WaitForRace();
        SpeaksKorean(nameof(SceneIngame));
        game.Press("SceneIngame/Pause");
        SpeaksKorean(nameof(PopupPause));
        game.Press("PopupPause/Leave");
        game.WaitForLobbyReal();
        game.Press("SceneLobby/Options");
        Assert.Equal(7, seen.Count);

        game.Press("SceneOption/Support");
        Assert.Single(game.Host.OpenedLinks);
        Assert.EndsWith("&gameVersion=" + game.Main.Version, game.Host.OpenedLinks[0].OriginalString);
    }

    [Fact]
    public void TheRankingPopupLoadsItsNextPageWhenScrolledToTheBottom()
    {
        using var game = Online();
        var challenge = TableManager.Instance.m_Challenge.Keys.First();
        game.Panels.Open(nameof(PopupRanking), new PopupRankingData(challenge), "");
        var popup = (PopupRanking)game.Panels.GetScene(nameof(PopupRanking))!;
        // Not loading is not enough by itself, as it could also hold before the first page is
        // requested; the row count rules that out.
        game.RunUntilReal(() => Rows(popup) > 0 && !popup.IsLoading);
        var first = Rows(popup);
        Assert.Equal(PopupRanking.PageLength, first);

        // Dragged up, the list scrolls to its bottom, which asks for the next page. A page that a busy server did not
        // send in time is asked for again as a player would: back up a little and come down again.
        var list = popup.m_ScrollRect.Widget;
        var (low, high) = (list.ScreenCenter() - new Vector2(0, 250), list.ScreenCenter() + new Vector2(0, 300));
        game.RunUntilReal(() =>
        {
            // Nothing is dragged while a page loads. Once more rows than the first page are there,
            // the wait ends as soon as loading is over.
            if (popup.IsLoading || Rows(popup) > first)
            {
                return !popup.IsLoading;
            }

            var atBottom = popup.m_ScrollRect.VerticalPosition <= 0;
            // A position of 0 or less is the bottom. From there the drag runs high to low and
            // backs up; otherwise it runs low to high and moves down, so a failed request is
            // followed by a new arrival at the bottom.
            game.Host.Drag(atBottom ? high : low, atBottom ? low : high);
            game.Run(0.6f);
            return false;
        }, 120);
        Assert.Equal(PopupRanking.PageLength, popup.m_Offset);
        var ranks = popup.m_ListRoot.GetAllInChildren<UIRankingSlot>().Select(slot => slot.m_TextRanking.Text).ToList();
        // A page added twice would repeat its ranks and make the distinct count smaller.
        Assert.Equal(ranks.Distinct().Count(), ranks.Count);
    }

    /// <summary>Turns the wheel over the garage's list until the row comes into view.</summary>
    private static void ScrollTo(CourseTestGame game, string row)
    {
        var list = ((SceneCar)game.Panels.GetScene(nameof(SceneCar))!).m_ScrollRect!.Widget;
        // A row can exist while out of view, so the loop asks whether it can be pressed. After 20
        // turns of the wheel without success the test fails and names the row, instead of looping
        // forever.
        for (var turns = 0; !game.FindAll(row).Any(game.CanPress); turns++)
        {
            Assert.True(turns < 20, $"{row} never came into view.");
            game.Host.Wheel(list.ScreenCenter(), -1);
            game.Run(0.3f);
        }
    }

    private static int Rows(PopupRanking popup) => popup.m_ListRoot.GetAllInChildren<UIRankingSlot>().Count;

    /// <summary>
    /// Returns a game in the lobby with its start notices closed, ready for presses; the caller
    /// disposes it. The offline check stops a test from going on without the server.
    /// </summary>
    private CourseTestGame Online()
    {
        var game = new CourseTestGame(server: address);
        game.WaitForLobbyReal();
        Assert.False(game.Main.IsOffline);
        game.CloseStartNotices();
        return game;
    }

    private void SetGold(int account, int gold)
    {
        using var connection = new SqliteConnection(Store);
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "UPDATE accounts SET gold = $gold WHERE id = $id";
        command.Parameters.AddWithValue("$gold", gold);
        command.Parameters.AddWithValue("$id", account);
        // The number of rows changed must be 1, so an unknown account id fails here and not later
        // as a refused purchase.
        Assert.Equal(1, command.ExecuteNonQuery());
    }
}
