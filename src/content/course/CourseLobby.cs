using Tallowspire.Content.Course.Cars;
using Tallowspire.Content.Course.Panels;
using Tallowspire.Content.Scenes.Racing;
using Tallowspire.CourseRace.Screens;
using Tallowspire.CourseRace.Sim;

namespace Tallowspire.Content.Course;

/// <summary>
/// The course game's main scene: its controller, the panel stack, the advertising and tutorial objects and the whole
/// interface, all kept across the course scenes. The controller is made first, before any label asks for a text.
/// </summary>
public static class CourseLobby
{
    public const string SceneName = "lobby";

    /// <summary>The gold counter's burst when a reward comes in.</summary>
    public const string GoldEffectState = "ui_fxgetcoin";

    /// <summary>The course car's template, registered by the course cars.</summary>
    private const string CarTemplateName = "CourseCar";

    private const float Margin = 20;

    /// <summary>The days of the attendance calendar: one cell for each row of its table.</summary>
    private static int AttendanceDays => TableManager.Instance.m_Attaendance.Count;

    public static void Install() => Engine.Scenes.Register(SceneName, Build);

    public static IEnumerable<SceneObject> Build()
    {
        var canvas = Canvas.Create("CourseInterface", (int)Sorting.Screen);
        var ingame = IngamePanel.Build();
        var lesson = TutorialPanel.Build(out var lessonScript);
        var lobby = LobbyPanel.Build(RenderedIcon);
        var result = ResultPanel.Build(out var gameOverTitle, out var outOfControl, out var expectedRank);
        var confirm = ConfirmPanel.Build().Sorted(Sorting.Notice);
        var top = TopBar(out var gold, out var stars, out var goldEffect);
        var tags = Kit.Layer().Named("HudRoot");
        var focus = CrashMarker();
        var ring = Kit.Box().On(Skins.Disc).Tinted(Palette.Paper.WithAlpha(0.6f)).Sized(90)
            .With(new Group { TakesHits = false }, out var ringGroup).Inactive().Named("RoundEffect");
        var black = Kit.Fill(Color.Black).TakingHits().With(new Group { Alpha = 0 }, out var blackGroup)
            .Inactive().Named("Black");
        // The garage with its turntable, the option screen and the ranking popup.
        var garage = GaragePanel.Build(Icon, out var garageStudio, out var garageAds);
        var option = OptionPanel.Build();
        var ranking = RankingPanel.Build().Sorted(Sorting.Popup);
        // The start-up's splash goes on from the title scene; the loading gauge stands under its name.
        // The title's look carries on over the start-up, the wheel turning on, until the lobby shows.
        var splash = CourseTitle.Backdrop().With(CourseTitle.Loading()).TakingHits().Inactive().Named("Splash");
        var loading = LoadingPanel(out var loadingFader, out var loadingRect, out var loadingGauge,
            out var loadingText);
        canvas.Widget.With(
            Backdrop(out var backdrop),
            tags,
            focus,
            ingame,
            lobby,
            StagePanel.Build(CoursePictures.Picture),
            ChallengePanel.Build(),
            lesson,

            // One layer, drawn in this order: the result, the garage over it with the top bar's counters over both,
            // then the popups that open from the lobby or the garage.
            result.Sorted(Sorting.Popup),
            garage.Sorted(Sorting.Popup),
            top.Sorted(Sorting.Popup),
            option,
            ranking,
            PausePanel.Build().Sorted(Sorting.Shop),
            MissionCompletePanel.Build(Icon),

            // The lobby's small popups.
            SmallPopupPanels.Tutorial().Sorted(Sorting.Popup),
            SmallPopupPanels.Nickname().Sorted(Sorting.Popup),
            SmallPopupPanels.Language().Sorted(Sorting.Shop),
            SmallPopupPanels.Option().Sorted(Sorting.Popup),
            DailyRewardPanel.Build(AttendanceDays, Icon).Sorted(Sorting.Popup),

            confirm,
            ring.Sorted(Sorting.Effects),
            NetworkSpinner().Sorted(Sorting.Effects),
            Kit.Layer(black, splash, loading).Sorted(Sorting.Loading).Named("Overlay"));
        var panels = canvas.Widget.Children.SelectMany(static child => child.Components.OfType<SPController>())
            .Cast<SPController?>().ToArray();
        var interfaceRoot = canvas.Widget;
        var backdrop3D = LobbyBackdrop.Build();
        SceneLobby? shown = null;
        // Every car's icon and shop picture, rendered from its model: the lobby shows its car once they are made.
        var studio = CarPictures.Studio(() => shown?.UpdateCarIcon());
        var controller = new SceneObject(nameof(GameMain));
        var stack = new SceneObject(nameof(SPManager)).With(new SPManager { Scenes = panels });
        // The platform's hooks: the store and the sign-in, which starts when it is enabled.
        var store = new InAppPurchaser();
        var signIn = new SocialLogin { Enabled = false };
        var ads = new SceneObject(nameof(UsingAdmob)).With(new UsingAdmob()).With(store).With(signIn);
        var tutorial = new SceneObject(nameof(Tutorial)).With(lessonScript);
        var main = new GameMain
        {
            m_UICamera = canvas.Camera,
            m_SceneIngame = ingame.Get<SceneIngame>(),
            m_SceneLobby = shown = lobby.Get<SceneLobby>(),
            m_SceneCar = garage.Get<SceneCar>(),
            m_LobbyTop = top,
            m_Black = blackGroup,
            m_Splash = splash,
            m_Loading = loadingFader,
            m_LoadingRect = loadingRect,
            m_LoadingGauge = loadingGauge,
            m_LoadingText = loadingText,
            m_GoldText = gold,
            m_StarText = stars,
            m_GoldEffectAnimator = goldEffect,
            m_HudRoot = tags,
            m_HudPrefab = NameTag.Build,
            m_CarPrefab = Assets.LoadTemplate(CarTemplateName),
            m_FeverPrefab = FeverDisplay,
            m_RoundEffect = ring,
            m_RoundEffectCanvas = ringGroup,
            m_GameOverText = gameOverTitle,
            m_OutofControlDesc = outOfControl,
            m_ChallengeExpectRanking = expectedRank,
            m_Focus = focus,
            m_LobbyBackground = backdrop,
            m_MakeStagePictures = StagePictures.Make,
            m_BlurCamera = backdrop3D,
            m_InAppPurchase = store,
            m_SocialLogin = signIn,
            m_DontDestroyOnLoad = [controller, stack, ads, tutorial, interfaceRoot, backdrop3D, studio, garageStudio],
        };
        controller.Add(main);
        main.m_RewardAdsObjects.Add(garageAds);
        return [controller, stack, ads, tutorial, interfaceRoot, backdrop3D, studio, garageStudio];
    }

    /// <summary>The beating warning ring that stays over a car gone off the road while the camera stands still.
    /// </summary>
    private static Widget CrashMarker() =>
        Kit.Box(
                Kit.Box().On(Skins.Disc).Tinted(Palette.Alert.WithAlpha(0.3f)).Sized(170),
                Kit.Box().On(Skins.Disc).Tinted(Palette.Alert.WithAlpha(0.55f)).Sized(110),
                Kit.Icon(Icons.Alert, 72))
            .Sized(170).Pulsing(0.14f, 0.7f).With(new Group { TakesHits = false }).Inactive().Named("Focus");

    /// <summary>The wait for the network, shown only when a wait lasts; nothing opens it yet.</summary>
    private static Widget NetworkSpinner()
    {
        var spinner = Kit.Icon(Icons.Spinner, 96).As(out var turning);
        var panel = Kit.Box(Kit.Box().On(Skins.Disc).Tinted(Palette.Ink.WithAlpha(0.6f)).Sized(150), spinner)
            .Sized(150).With(new Group { Alpha = 0, TakesHits = false }, out var group).Named("NetworkWait");
        var holder = Kit.Layer(panel).Named("NetworkWaitRoot");
        holder.Add(new NetworkWait { m_Object = panel, m_TransProgress = turning, m_CanvasGroup = group });
        panel.SetActive(false);
        return holder;
    }

    /// <summary>A car's picture, or the plain car sign while its picture is not made.</summary>
    private static Sprite? Icon(string name) => RenderedIcon(name) ?? Icons.Car;

    /// <summary>A car's picture once the studio has rendered it from the model; null before.</summary>
    private static Sprite? RenderedIcon(string name) => name == "" ? null : Assets.Load<Sprite>(name);

    /// <summary>The still picture behind the lobby, off until the start-up makes one.</summary>
    private static Widget Backdrop(out Image picture)
    {
        var backdrop = Kit.Fill(Palette.Navy).Named("LobbyBackground");
        backdrop.Add(new LobbyPan { m_RectTransform = backdrop });
        picture = backdrop.Get<Image>()!;
        picture.Enabled = false;
        return backdrop;
    }

    private static Widget TopBar(out Label gold, out Label stars, out Animator goldEffect)
    {
        var coin = Kit.Icon(Icons.Coin, 56);
        var bar = Kit.Box(
                Kit.Pill(Kit.Icon(Icons.Star, 46), Kit.Label(out stars, TextStyle.Strong).AtMost(120))
                    .Docked(Alignment.Left, 0, 0),
                Kit.Pill(Kit.Box(coin).Sized(56), Kit.Label(out gold, TextStyle.Strong).AtMost(200))
                    .Docked(Alignment.Right, 0, 0).As(out var counter))
            .Sized(720 - 2 * Margin, 72).Docked(Alignment.Top, 0, Margin).Named("LobbyTop");
        goldEffect = counter.Add(new Animator(
            new Clip("idle"),
            new Clip(GoldEffectState, 0.5f)
                .Scale(coin, (0, 1), (0.12f, 1.45f, Ease.OutQuad), (0.5f, 1, Ease.OutBack))
                .Scale(counter, (0, 1), (0.1f, 1.06f, Ease.OutQuad), (0.35f, 1, Ease.OutQuad))));
        return bar.Inactive();
    }

    private static Widget LoadingPanel(out FadeCanvas fader, out Widget rect, out Image gauge, out Label text)
    {
        var panel = Kit.Layer(
                Kit.Fill(Palette.Ink),
                Kit.Column(
                        Kit.Icon(Icons.RaceFlag, 120).Bobbing(),
                        CourseKit.Text("label_loading", TextStyle.Title).AtMost(500),
                        Kit.Gauge(Tone.Cash, out gauge, out text).Wide(520))
                    .Spaced(18).As(out rect))
            .With(new Group()).Named("Loading");
        fader = panel.Add(new FadeCanvas { m_AutoFade = true });
        return panel.Inactive();
    }

    /// <summary>Three sparks that take turns where fever is earned.</summary>
    private static SceneObject FeverDisplay()
    {
        var sparks = Enumerable.Range(0, 3)
            .Select(_ => Kit.Box(Kit.Icon(Icons.Flame, 70).PoppingIn(), Kit.Sparks(Palette.Gold, 80)).Inactive())
            .ToList();
        return Kit.Box(sparks).Named("Fever").With(new Fever { m_Fx = [.. sparks] });
    }
}
