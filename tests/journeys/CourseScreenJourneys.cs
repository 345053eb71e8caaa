using System.Collections.Concurrent;
using System.Text.RegularExpressions;
using Microsoft.Data.Sqlite;
using Tallowspire.Content;
using Tallowspire.CourseRace.Screens;
using Tallowspire.CourseRace.Sim;
using static Tallowspire.CourseRace.Sim.CourseDrive;

namespace Tallowspire.Tests.Journeys;

/// <summary>
/// Every screen of the course game looked at in each of its languages, on its own server: the title, the lobby and
/// its lists, the garage, the options, the ranking, every small popup, the race and each form of its result, and
/// every course's countdown, race and result; and the result of a game with no server.
/// </summary>
public sealed partial class CourseScreenJourneys : IAsyncLifetime
{
    /// <summary>"playgame" 5, in tab 1.</summary>
    private const int MissionCar = 2;

    /// <summary>3000 gold, in tab 2, with a store product too.</summary>
    private const int GoldCar = 10;

    private const int Challenge = 1001;

    /// <summary>Pixels to the unit at which a sprite is painted to see whether it shows anything.</summary>
    private const float SpriteCheckScale = 0.5f;

    /// <summary>Whether each sprite met paints nothing at all, as it was found once.</summary>
    private static readonly ConcurrentDictionary<Sprite, bool> EmptySprites = new();

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("screen-journey-");
    private Tallowspire.CourseServer.CourseServer? server;
    private string address = "";

    public static TheoryData<string> Devices => ["ko-KR", "en-US", "ja-JP", "zh-Hans-CN", "zh-Hant-TW"];

    public async Task InitializeAsync()
    {
        server = new Tallowspire.CourseServer.CourseServer();
        address = await server.StartAsync($"Data Source={System.IO.Path.Combine(folder.FullName, "server.db")}");
    }

    public async Task DisposeAsync()
    {
        if (server is not null)
        {
            await server.DisposeAsync();
        }

        SqliteConnection.ClearAllPools();
        folder.Delete(recursive: true);
    }

    /// <summary>
    /// Fails on a text id shown raw or empty, a placeholder left unfilled, a character the fonts lack, a text that
    /// leaves its box, a picture left blank, a sound source with no sound, or an error logged on the way.
    /// </summary>
    [Theory]
    [MemberData(nameof(Devices))]
    public void NoScreenLacksATextPictureSoundOrGlyphOrLeavesItsBoxInAnyLanguage(string device)
    {
        var flaws = new List<string>();
        using var game = new CourseTestGame(server: address, scene: "Title", deviceLanguage: device);
        var language = GameMain.DeviceLanguage(device);
        void Look(string screen, bool stacked = false)
        {
            // A screen named after a panel is looked at while that panel shows.
            var panel = screen.Split(',')[0];
            Assert.True(SPManager.s_SPManager?.GetScene(panel) is null || game.Panels.IsActive(panel),
                $"{panel} is not shown.");
            flaws.AddRange(Flaws(game, language, stacked).Select(flaw => $"{screen}: {flaw}"));
        }

        // The title, then the first start's notice and the day's reward over the lobby.
        game.Host.Tick();
        Assert.Contains(Scenes.Roots, static root => root.Name == "TitleInterface");
        Look("Title");
        game.WaitForLobbyReal();
        Assert.Equal(language, game.Main.m_Language);
        foreach (var (panel, button) in new[] { ("PopupTutorial", "Ok"), (GameMain.PopupDailyRewardName, "Claim") })
        {
            game.RunUntilReal(() => game.Panels.IsActive(panel) && !game.IsCovered);
            game.Run(0.5f);
            Look(panel);
            game.PressWhenShown($"{panel}/{button}");
            game.RunUntil(() => !game.Panels.IsActive(panel) && !game.IsCovered);
        }

        Look("SceneLobby");
        game.Press("SceneLobby/Nickname");
        Look("PopupNickname");
        game.Back();
        game.Back();
        Look("PopupConfirm");
        game.Press("PopupConfirm/No");

        game.Press("SceneLobby/Stages");
        var cards = Scenes.FindAll<UIStageSlot>();
        Assert.True(cards.Any(static card => card.m_NoClear.IsActive) && cards.Any(static card => card.m_Lock.IsActive));
        Look("SceneStage");
        game.Press("SceneStage/Back");

        game.Main.m_MissionData.GamePlay = 2;
        game.Press("SceneLobby/Garage");
        for (var tab = 0; tab < 3; tab++)
        {
            game.Press("SceneCar/Tab" + tab);
            Look("SceneCar, tab " + tab);
        }

        foreach (var car in new[] { MissionCar, GoldCar })
        {
            game.Panels.AllClose();
            game.Panels.Open(nameof(SceneCar), new SceneCarData(car, false), "");
            game.Run(0.5f);
            Look("SceneCar, car " + car);
        }

        game.Panels.AllClose();
        game.Panels.Open(GameMain.SceneLobbyName, null, "");
        game.Run(0.5f);
        game.Press("SceneLobby/Options");
        Look("SceneOption");
        game.Press("SceneOption/Language");
        Look("PopupLanguage");
        game.Back();
        game.Back();
        foreach (var (panel, data) in new (string, object?)[]
                 {
                     (nameof(PopupOption), null),
                     (nameof(PopupMissionComplete), new PopupMissionCompleteData(MissionCar, 1, null, null)),
                     (nameof(PopupMissionComplete), new PopupMissionCompleteData(Challenge, 0, null, null)),
                     (nameof(PopupRanking), new PopupRankingData(Challenge)),
                 })
        {
            game.Panels.Open(panel, data, "");
            game.RunUntilReal(() => game.Panels.GetScene(panel) is not PopupRanking ranking
                || (!ranking.IsLoading && ranking.m_ListRoot.Children.Any()));
            if (game.Panels.GetScene(panel) is PopupRanking shown)
            {
                // The longest name a row shows: twenty letters, then the cut.
                shown.m_ListRoot.GetAllInChildren<UIRankingSlot>()[0].Load(1, new string('W', 25), 599_999, false);
            }

            game.Run(0.5f);
            Look(panel);
            game.Panels.Close(panel, "", null, -1);
            game.Run(0.5f);
        }

        // The race and its result: a clear with its record, a break-away, a time-out and a crash.
        game.Press("SceneLobby/Start");
        game.WaitForRace();
        Look("SceneIngame");
        game.Press("SceneIngame/Pause");
        Look("PopupPause");
        game.Press("PopupPause/Resume");
        game.RunUntilReal(() => game.Main.m_State == GameMain.GameState.Play && !game.IsCovered);
        game.HoldLever(0);
        game.DriveUntilResult(CarefulDriver);
        LookAtResult(game, screen => Look(screen), "clear", GameMain.ResultFinish);
        Assert.True(Result(game).m_BestRecord!.IsActiveInWorld);

        game.PressWhenShown("PopupResult/Next");
        game.WaitForRace();
        game.HoldLever(1);
        game.DriveUntilResult(Full);
        LookAtResult(game, screen => Look(screen), "break-away", GameMain.ResultOutOfControl);
        DeclineContinue(game);
        game.RunUntil(() => Result(game).m_Step >= PopupResult.StepMissions);
        game.Run(1);
        Look("PopupResult, break-away, the continue declined");

        Retry(game);
        game.HoldLever(0.05f);
        game.DriveUntilResult(Fixed(0.05f), limitSeconds: 200);
        LookAtResult(game, screen => Look(screen), "time-out", GameMain.ResultTimeout);

        Retry(game);
        StallACarAhead(game, game.Main.m_Car!, 30);
        game.HoldLever(0.6f);
        game.DriveUntilResult(Fixed(0.6f));
        LookAtResult(game, screen => Look(screen), "crash", GameMain.ResultOutOfControl);
        Assert.Equal(1, game.Main.m_CrashCount);
        game.Main.m_TrackStar.Add(3);
        LeaveResult(game);

        // Every course of the table, started from the course list: its countdown, its race, and the result of a full
        // lever, which flies off every course but the first.
        foreach (var course in TableManager.Instance.m_Course.Keys)
        {
            var name = $"course {course + 1}";
            ChooseCourse(game, course);
            game.RunUntilReal(() => game.Main.m_State == GameMain.GameState.Ready && !game.IsCovered);
            game.Run(0.8f);
            Look($"SceneIngame, {name}'s countdown");
            // The countdown runs on the game's clock, as fast as the ticks go.
            game.RunUntil(() => game.Main.m_State == GameMain.GameState.Play && !game.IsCovered);
            game.HoldLever(1);
            game.Run(1);
            Look($"SceneIngame, {name}");
            game.DriveUntilResult(Full);
            LookAtResult(game, screen => Look(screen), name, course == 0 ? null : GameMain.ResultOutOfControl);
            LeaveResult(game);
        }

        // The challenge list, its first challenges open and the later ones locked, and a challenge's three stages.
        game.Press("SceneLobby/Challenge");
        var rows = Scenes.FindAll<UIChallengeSlot>();
        Assert.True(rows.Any(static row => row.m_Start.IsActive) && rows.Any(static row => row.m_Disable.IsActive));
        Look("SceneChallenge");
        game.Press("SceneChallenge/ChallengeStart");
        // The first stage failed first, on a car stalled ahead: the first course keeps a full lever on the road.
        game.WaitForRace();
        StallACarAhead(game, game.Main.m_Car!, 30);
        game.HoldLever(0.6f);
        game.DriveUntilResult(Fixed(0.6f));
        LookAtResult(game, screen => Look(screen), "challenge stage 1 failed", GameMain.ResultOutOfControl);
        Assert.Single(Result(game).m_ChallengeFailStage1, static part => part.IsActiveInWorld);
        game.PressWhenShown("PopupResult/Retry");
        for (var stage = 0; stage < 3; stage++)
        {
            // A retried stage waits at its start for the touch that the lever's hold is.
            game.RunUntilReal(() => game.Main.m_State is GameMain.GameState.Play or GameMain.GameState.Retry
                && !game.IsCovered);
            Look("SceneIngame, challenge stage " + (stage + 1));
            game.HoldLever(0);
            game.DriveUntilResult(CarefulDriver);
            LookAtResult(game, screen => Look(screen), "challenge stage " + (stage + 1), GameMain.ResultFinish);
            Assert.True(game.Main.IsChallengeMode());
            if (stage < 2)
            {
                game.PressWhenShown("PopupResult/NextStage");
            }
        }

        // The missions of a race, one advanced and two done: a car's and the one that opens a challenge.
        game.PressWhenShown("PopupResult/ChallengeList");
        game.RunUntilReal(() => game.Panels.IsActive(nameof(SceneChallenge)) && !game.IsCovered);
        game.Panels.AllClose();
        game.Panels.Open(nameof(PopupResult), new PopupResultData(0, 42.348f, 2, 110, [1], [2], -1, Challenge,
            false), "");
        game.RunUntil(() => Result(game).m_Step == PopupResult.StepMissions);
        game.Run(3);
        Assert.Equal(3, Result(game).m_MissionListRoot!.GetAllInChildren<UIMissionSlot>().Count);
        Look("PopupResult, missions");

        // The lesson's panel, every part of it shown at once: its tips never hide within a run.
        var lesson = Scenes.Roots.SelectMany(static root => root.Descendants(includeInactive: true))
            .First(static node => node.Name == "TutorialPanel");
        foreach (var part in lesson.Descendants(includeInactive: true))
        {
            part.SetActive(true);
        }

        game.Host.Tick(2);
        Look("TutorialPanel", stacked: true);

        Assert.True(flaws.Count == 0, string.Join('\n', flaws));
    }

    /// <summary>The result of a game with no server, which says so: a clear's, and a break-away's that offers no
    /// continue.</summary>
    [Theory]
    [MemberData(nameof(Devices))]
    public void NoOfflineResultLacksATextPictureSoundOrGlyphOrLeavesItsBoxInAnyLanguage(string device)
    {
        var flaws = new List<string>();
        using var game = new CourseTestGame(server: GameMain.NoServer, deviceLanguage: device);
        var language = GameMain.DeviceLanguage(device);
        void Look(string screen) =>
            flaws.AddRange(Flaws(game, language, stacked: false).Select(flaw => $"{screen}: {flaw}"));

        game.WaitForLobby();
        game.CloseStartNotices();
        game.Press("SceneLobby/Start");
        game.WaitForRace();
        game.HoldLever(0);
        game.DriveUntilResult(CarefulDriver);
        LookAtResult(game, Look, "offline clear", GameMain.ResultFinish);
        Assert.True(Result(game).m_Offline!.IsActiveInWorld);

        game.PressWhenShown("PopupResult/Next");
        game.WaitForRace();
        game.HoldLever(1);
        game.DriveUntilResult(Full);
        LookAtResult(game, Look, "offline break-away", GameMain.ResultOutOfControl);
        Assert.True(Result(game).m_Step >= PopupResult.StepMissions, "An offline break-away offered a continue.");
        Assert.True(Result(game).m_Offline!.IsActiveInWorld);
        Assert.True(flaws.Count == 0, string.Join('\n', flaws));
    }

    /// <summary>What is wrong with the shown screen, and the errors logged since the last look.</summary>
    /// <param name="stacked">Parts that show one at a time are all shown at once, and overlap.</param>
    private static List<string> Flaws(CourseTestGame game, GameMain.Language language, bool stacked)
    {
        var labels = Scenes.FindAll<Label>().Where(static label => label.Owner is Widget { IsActiveInWorld: true })
            .ToList();
        List<string> flaws =
        [
            .. labels.Where(static label => label.Overflows).Select(static label => $"\"{label.Text}\" leaves its box"),
            .. labels.Where(static label => label.Text != "" && SpillsOutOfItsCard(label))
                .Select(static label => $"\"{label.Text}\" spills out of its card"),
            .. stacked ? [] : Collisions(labels),
            .. labels.Where(static label => label.HasMissingGlyph)
                .Select(static label => $"\"{label.Text}\" lacks a glyph"),
            .. labels.Where(static label => label.Text.Contains("{0", StringComparison.Ordinal)
                    || label.Text.Contains("{1", StringComparison.Ordinal))
                .Select(static label => $"\"{label.Text}\" is not filled in"),
            .. labels.Where(static label => RawId().IsMatch(label.Text))
                .Select(static label => $"\"{label.Text}\" shows its id"),
            .. labels.Select(static label => label.Owner.Get<UIDisplayText>()).OfType<UIDisplayText>()
                .Where(text => text.m_TextId != "" && (TableManager.Instance.GetLanTable(text.m_TextId) is null
                    || text.m_Label!.Text.Trim() == ""))
                .Select(text => $"the text \"{text.m_TextId}\" is missing in {language}"),
            .. Scenes.FindAll<Image>()
                .Where(static image => image.Owner is Widget { IsActiveInWorld: true } && IsBlank(image))
                .Select(static image => $"the picture of {PathOf(image.Owner)} is blank"),
            .. Scenes.FindAll<AudioSource>().Where(static source => source.Clip is null)
                .Select(static source => $"the sound of {PathOf(source.Owner)} is missing"),
            .. game.Host.Logs.Where(static entry => entry.Level == LogLevel.Error)
                .Select(static entry => entry.Message),
        ];
        game.Host.Logs.Clear();
        return flaws;
    }

    /// <summary>
    /// Whether an image that is seen shows nothing of its sprite, or a picture has none: an image with no sprite is a
    /// plain rectangle of colour, which a picture that keeps its shape never is.
    /// </summary>
    private static bool IsBlank(Image image) => image.Sprite is null
        ? image.PreserveAspect
        : (image.PreserveAspect || image is { Enabled: true, Color.A: > 0 }) && PaintsNothing(image.Sprite);

    private static bool PaintsNothing(Sprite sprite) => EmptySprites.GetOrAdd(sprite, static sprite =>
    {
        var pixels = sprite.Paint(SpriteCheckScale).Pixels;
        for (var alpha = 3; alpha < pixels.Length; alpha += 4)
        {
            if (pixels[alpha] != 0)
            {
                return false;
            }
        }

        return true;
    });

    /// <summary>
    /// Whether the letters reach past the nearest card, button or pill that holds the label, or past a row or column
    /// that lays it out: a box larger than its card is no fault while its text keeps inside.
    /// </summary>
    private static bool SpillsOutOfItsCard(Label label)
    {
        const float Tolerance = 2;
        if (label.Owner is not Widget box)
        {
            return false;
        }

        var corners = TextCorners(label, box);
        bool Leaves(Widget holder) => corners.Any(corner =>
        {
            var at = holder.ToLocal(box.ToWorld(new Vector3(corner, 0)));
            var inner = holder.Rect;
            return at.X < inner.Min.X - Tolerance || at.X > inner.Max.X + Tolerance
                || at.Y < inner.Min.Y - Tolerance || at.Y > inner.Max.Y + Tolerance;
        });

        for (var holder = box.Parent as Widget; holder is not null; holder = holder.Parent as Widget)
        {
            // What a scrolled list holds is cut to its view on purpose.
            if (holder.Get<Mask>() is not null)
            {
                return false;
            }

            var laysOut = holder.Get<Layout>() is LinearLayout;
            if ((laysOut || holder.Get<Image>() is { Enabled: true, Sprite: not null, Mode: ImageMode.Sliced })
                && Leaves(holder))
            {
                return true;
            }

            if (!laysOut)
            {
                return false;
            }
        }

        return false;
    }

    /// <summary>The corners of the rectangle that the letters cover, in the label's own space.</summary>
    private static Vector2[] TextCorners(Label label, Widget box)
    {
        var layout = label.Layout;
        var scale = layout.Size / label.Size;
        // A wrapped text is as wide as its longest line: from its first glyph to its last, which is about an em wide.
        var glyphs = layout.Glyphs.ToArray();
        var wrapped = glyphs.Length == 0 ? 0
            : glyphs.Max(static glyph => glyph.Position.X) - glyphs.Min(static glyph => glyph.Position.X) + layout.Size;
        var size = new Vector2(
            Math.Min(layout.LineCount > 1 ? wrapped : label.PreferredWidth * scale, box.Size.X),
            layout.LineCount * 1.2f * layout.Size);
        var shares = label.Alignment.Shares();
        var rect = box.Rect;
        var min = new Vector2(rect.Min.X + (rect.Width - size.X) * shares.X,
            rect.Max.Y - (rect.Height - size.Y) * shares.Y - size.Y);
        return [min, min + size, new(min.X, min.Y + size.Y), new(min.X + size.X, min.Y)];
    }

    /// <summary>Pairs of texts on one card whose letters run into each other.</summary>
    private static IEnumerable<string> Collisions(List<Label> labels)
    {
        const float Tolerance = 2;
        var placed = labels.Where(static label => label.Text != "" && label.Owner is Widget)
            .Select(static label =>
            {
                var box = (Widget)label.Owner;
                var card = box.Parent;
                while (card is not null && card.Get<Image>() is not { Enabled: true, Sprite: not null, Mode: ImageMode.Sliced })
                {
                    card = card.Parent;
                }

                // Measured in the card's own units, in which the tolerance is given.
                var seen = TextCorners(label, box)
                    .Select(corner => (card?.ToLocal(box.ToWorld(new Vector3(corner, 0))) ?? default).XY()).ToList();
                var min = seen.Aggregate(Vector2.Min);
                var max = seen.Aggregate(Vector2.Max);
                return (label, card, min, max);
            })
            .Where(static entry => entry.card is not null).ToList();
        for (var i = 0; i < placed.Count; i++)
        {
            for (var j = i + 1; j < placed.Count; j++)
            {
                var (a, b) = (placed[i], placed[j]);
                var overlap = Vector2.Min(a.max, b.max) - Vector2.Max(a.min, b.min);
                if (a.card == b.card && overlap.X > Tolerance && overlap.Y > Tolerance)
                {
                    yield return $"\"{a.label.Text}\" runs into \"{b.label.Text}\"";
                }
            }
        }
    }

    private static string PathOf(SceneObject node) =>
        node.Parent is { } parent ? $"{PathOf(parent)}/{node.Name}" : node.Name;

    private static PopupResult Result(CourseTestGame game) =>
        (PopupResult)game.Panels.GetController(GameMain.PopupResultName)!;

    /// <param name="type">The kind of result that the race must have come to, or null for any.</param>
    private static void LookAtResult(CourseTestGame game, Action<string> look, string form, int? type)
    {
        var result = Result(game);
        Assert.True(type is null || type == result.m_PopupData!.type,
            $"The {form} came to the result {result.m_PopupData!.type}.");
        look("PopupResult title, " + form);
        game.RunUntil(() => result.m_Step >= PopupResult.StepMissions
            || result is { m_Step: PopupResult.StepTitle, m_StepTime: PopupResult.WaitsForPlayer });
        game.Run(1);
        look("PopupResult, " + form);
        if (game.Panels.GetScene(nameof(PopupMissionComplete)) is { Owner.IsActive: true } mission)
        {
            look("PopupMissionComplete, after the " + form);
            ((PopupMissionComplete)mission).ClickClose();
            game.Run(0.5f);
        }
    }

    /// <summary>Leaves the result for the lobby; a continue on offer is declined first.</summary>
    private static void LeaveResult(CourseTestGame game)
    {
        DeclineContinue(game);
        game.PressWhenShown("PopupResult/Leave");
        game.WaitForLobbyReal();
    }

    /// <summary>Opens the courses before this one, as their kept times do, and starts it from its card in the list.
    /// </summary>
    private static void ChooseCourse(CourseTestGame game, int course)
    {
        while (game.Main.m_TrackRecord.Count < course)
        {
            game.Main.m_TrackRecord.Add(30);
        }

        game.PressWhenShown("SceneLobby/Stages");
        var card = Scenes.FindAll<UIStageSlot>().Single(slot => slot.m_Id == course).Widget;
        var list = ((SceneStage)game.Panels.GetScene(nameof(SceneStage))!).Widget;
        for (var turns = 0; !game.CanPress(card); turns++)
        {
            Assert.True(turns < 40, $"The card of course {course + 1} never came into view.");
            game.Host.Wheel(list.ScreenCenter(), -1);
            game.Run(0.3f);
        }

        game.Click(card.ScreenCenter());
    }

    /// <summary>Retries from the result; a continue on offer is declined first, as its "No thanks" does.</summary>
    private static void Retry(CourseTestGame game)
    {
        DeclineContinue(game);
        game.PressWhenShown("PopupResult/Retry");
        game.RunUntilReal(() => game.Main.m_State == GameMain.GameState.Retry && !game.IsCovered);
    }

    private static void DeclineContinue(CourseTestGame game)
    {
        if (Result(game) is { m_Step: PopupResult.StepTitle, m_StepTime: PopupResult.WaitsForPlayer } offer)
        {
            offer.CancelContinue();
        }
    }

    /// <summary>A course car standing on the player's lane a little ahead of the start.</summary>
    private static void StallACarAhead(CourseTestGame game, Car player, float ahead)
    {
        var stalled = Scenes.Add(game.Main.m_CarPrefab!()).Get<Car>()!;
        stalled.Init(0, 1, true, player.m_TrackIndex, false, null, player.m_StartPosition + ahead, null,
            0, 50, 50, 50, 50, 1, 0, false);
        stalled.m_AISpeed = 0;
    }

    /// <summary>A text id such as "result_title_crash", which a label shows when its language has no text for it.
    /// </summary>
    [GeneratedRegex("^[a-z][a-z0-9]*(_[a-z0-9]+)+$")]
    private static partial Regex RawId();
}
