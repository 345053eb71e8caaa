/*
 * Builds the garage screen from Kit widgets, hands those that change to a SceneCar and wires the
 * buttons to its Click methods. Build makes the turntable studio first, then the tabs, stat bars,
 * unlock area and car list, and lays them around a window left open in the shading. Small
 * components on the screen read the garage's m_SelectCarId in Update to set the car's name, the
 * in-use chip and the unlock button's wording, so nothing has to notify them.
 */
using Tallowspire.Content.Course.Cars;
using Tallowspire.CourseRace.Screens;

namespace Tallowspire.Content.Course.Panels;

/// <summary>
/// The garage: tabs of car groups over a list of cars three a line, the shown car turning in its window above
/// its four stat bars, and the panel that claims, buys or applies it.
/// </summary>
public static class GaragePanel
{
    /// <summary>
    /// Build reads newIcons[1] and newIcons[2] by number, so fewer than 3 would throw; each tab
    /// also needs its text, garage_tab_0 to garage_tab_2.
    /// </summary>
    public const int Tabs = 3;

    /// <summary>The car's window, counted from the top of the screen, where the turntable shows through.</summary>
    private const float ViewTop = 176;
    /// <summary>
    /// Also counted from the top: the window is 560 - 176 = 384 units high and the shade under it
    /// 1280 - 560 = 720.
    /// </summary>
    private const float ViewBottom = 560;
    /// <summary>
    /// Width of the shaded strip on either side; Viewport insets the camera by the same amount, so
    /// the two must change together.
    /// </summary>
    private const float Side = 20;

    /// <summary>The claim and purchase panel holds the mission or the price over its buttons, padding included.
    /// </summary>
    private const float UnlockPanelHeight = 150;
    /// <summary>
    /// With the button's 64, the gap of 6 and the padding of 4 above and below, this makes 72 + 6 +
    /// 64 + 8 = 150, exactly UnlockPanelHeight.
    /// </summary>
    private const float MissionHeight = 72;
    private const float UnlockButtonHeight = 64;

    /// <summary>
    /// Taken from the same CarsPerLine that Build gives the grid, so a card stays as wide as its
    /// cell.
    /// </summary>
    private static readonly float RowWidth = Kit.CellWidth(SceneCar.CarsPerLine);
    /// <summary>The grid's gap between two lines of rows.</summary>
    private const float LineGap = 10;

    /// <summary>A row's card: with the stagger above it and the grid's gap, a line takes the pitch the list's
    /// scroll counts on.</summary>
    private const float RowHeight = SceneCar.LineHeight - (2 * SceneCar.Stagger) - LineGap;

    private static readonly Color Shade = Palette.Navy.WithAlpha(0.94f);

    /// <summary>Where the turntable's camera draws, as a share of the screen.</summary>
    public static Rect Viewport => new(
        Side / 720, 1 - (ViewBottom / 1280), 1 - (2 * Side / 720), (ViewBottom - ViewTop) / 1280);

    /// <summary>
    /// The studio is not placed in this screen but goes back to the caller. Its camera draws at x
    /// 20/720 = 0.028 and y 1 - 560/1280 = 0.5625, with width 0.944 and height 384/1280 = 0.3, y
    /// counted from the bottom.
    /// </summary>
    public static Widget Build(Func<string, Sprite?> picture, out SceneObject studio, out SceneObject adButton)
    {
        studio = GarageStudio.Build(Viewport, out var models);
        var tabs = Kit.Row().Spaced(6);
        var tabButtons = new List<SceneObject>();
        var tabMarks = new List<SceneObject>();
        var newIcons = new List<SceneObject>[Tabs];
        var tabClicks = new List<Button>();
        for (var i = 0; i < Tabs; i++)
        {
            var tab = Kit.Tab("", out var button, out var mark).TellingAll("garage_tab_" + i).Named("Tab" + i);
            // The resting look is taken to be the owner of the tab's first label, so this depends
            // on the order in which Kit.Tab adds its labels.
            var resting = tab.GetInChildren<Label>(includeInactive: true)!.Owner;
            var alarm = Kit.Alarm().Docked(Alignment.TopRight, -6, -6).Inactive();
            tab.With(alarm);
            newIcons[i] = [alarm];
            tabButtons.Add(resting);
            tabMarks.Add(mark);
            tabClicks.Add(button);
            tabs.With(tab);
        }

        // The cell's height must match the outer box made in Row; with LineGap added it comes back
        // to SceneCar.LineHeight.
        var list = Kit.GridList(330, SceneCar.CarsPerLine, RowHeight + (2 * SceneCar.Stagger), out var content);
        // m_DescValue below takes these four figures by position, so the bars and that array must
        // be reordered together.
        var stats = Kit.Column(
                Stat(Icons.Speed, "garage_speed", Tone.Alert, out var speed),
                Stat(Icons.Acceleration, "garage_accel", Tone.Go, out var accel),
                Stat(Icons.Corner, "garage_brake", Tone.Info, out var brake),
                Stat(Icons.Weight, "garage_weight", Tone.Gold, out var weight))
            .Spaced(0).On(Skins.Panel).Padded(24, 6);
        var unlockArea = UnlockPanel(out var unlock, out var parts);
        // Four shades frame the window instead of one full backing, which would cover the
        // turntable. The last column holds all that stands under the window.
        var screen = Kit.Layer(
            Kit.Fill(Shade).Docked(Alignment.Top).Across().High(ViewTop),
            Kit.Fill(Shade).Docked(Alignment.Bottom).Across().High(1280 - ViewBottom),
            Kit.Fill(Shade).Docked(Alignment.TopLeft, 0, ViewTop).Sized(Side, ViewBottom - ViewTop),
            Kit.Fill(Shade).Docked(Alignment.TopRight, 0, ViewTop).Sized(Side, ViewBottom - ViewTop),
            Kit.IconButton(Icons.Left, Tone.Alert, out var back).Docked(Alignment.TopLeft, 20, 104).Named("Back"),
            Kit.Ribbon(out _, Tone.Gold).Telling("lobby_garage").Scaled(0.8f).Docked(Alignment.Top, 0, 96),
            Kit.Pill(Kit.Icon(Icons.Car, 34), Kit.Label(out var count, TextStyle.Small).AtMost(220))
                .Docked(Alignment.TopRight, 36, ViewTop + 12),
            Kit.Label(out var carName, TextStyle.Title).AtMost(440).Docked(Alignment.TopLeft, 36, ViewTop + 14),
            Kit.AdButton(out var viewAds, out _, out _, Kit.Icon(Icons.Coin, 40),
                    Kit.Label(out var adsReward, TextStyle.Strong).AtMost(120))
                .Wide(240).Scaled(0.8f).Docked(Alignment.TopRight, 34, ViewTop + 62).Named("ViewAds").As(out var ads),
            Kit.Box(Kit.Sparks(Palette.Gold, 160)).Sized(300).Docked(Alignment.Top, 0, ViewTop + 40).Inactive()
                .As(out var fx),
            Kit.Column(stats, unlockArea, tabs, list).Spaced(8).Docked(Alignment.Top, 0, ViewBottom + 6));
        // Made only now because it needs the finished widgets, while the handlers below need it.
        // m_SlotPrefab is a factory: each call builds a new row with its own slot and handler.
        var garage = new SceneCar
        {
            SceneName = nameof(SceneCar),
            m_SlotPrefab = () => Row(picture),
            m_ListRoot = content,
            m_ScrollRect = list.GetInChildren<ScrollView>(includeInactive: true),
            m_CarList = models,
            m_Unlock = unlock,
            m_Mission = parts.Mission,
            m_MissionIng = parts.Under,
            m_MissionComplete = parts.Done,
            m_GoldBuy = parts.Gold,
            m_UnlockButton = parts.UnlockButton,
            m_InappButton = parts.InappButton,
            m_Overlay = studio,
            m_Fx = fx,
            m_MissionGauge = parts.Gauge,
            m_TextMissionCondition = parts.Condition,
            m_TextMissionCompleteCondition = parts.DoneCondition,
            m_TextGoldPrice = parts.Price,
            m_TextInappPrice = parts.InappPrice,
            m_TextCarCount = count,
            m_TextViewAdsReward = adsReward,
            m_AdsReward = ads,
            m_TabButton = tabButtons,
            m_TabButtonSelect = tabMarks,
            m_Tab1NewIcon = newIcons[1],
            m_Tab2NewIcon = newIcons[2],
            m_DescValue = [speed, accel, brake, weight],
        };
        back.Clicked += garage.ClickClose;
        viewAds.Clicked += garage.ClickViewAds;
        adButton = ads;
        for (var i = 0; i < Tabs; i++)
        {
            // A copy for the closure: the lambdas would otherwise share i and, pressed after the
            // loop, each would call ClickTab(3).
            var tab = i;
            tabClicks[i].Clicked += () => garage.ClickTab(tab);
        }

        // ClickGetFree answers this button in both its wordings, claim and gold price;
        // UnlockWordShown changes the words, not the handler.
        parts.Unlock.Clicked += garage.ClickGetFree;
        parts.Inapp.Clicked += garage.ClickInapp;
        // These followers sit on the screen, not on the widgets they switch, so hiding those
        // widgets does not stop their Update.
        screen.Add(new InUseShown { Garage = garage, InUse = parts.InUse });
        screen.Add(new CarNameShown { Garage = garage, Name = carName });
        screen.Add(new UnlockWordShown { Garage = garage, Word = parts.Word });

        // Over the result, the garage hides it and takes every press of the screen, its window's included.
        screen.TakingHits().Add(new HidesPanelsBeneath { Panel = garage });
        return screen.AsPanel(garage);
    }

    /// <summary>Gives every label in a widget the same course text.</summary>
    public static Widget TellingAll(this Widget widget, string textId)
    {
        // Inactive labels count too: a face hidden now would otherwise come up later without its
        // text.
        foreach (var label in widget.GetAllInChildren<Label>(includeInactive: true))
        {
            label.Owner.Add(new UIDisplayText { m_TextId = textId });
        }

        return widget;
    }

    /// <summary>A car's row: its picture, plain when owned, dark under a lock when not.</summary>
    public static SceneObject Row(Func<string, Sprite?> picture)
    {
        var shown = Kit.Icon(null, out var icon, 130).Named("Icon");
        var dark = Kit.Icon(null, out var lockIcon, 130).Named("LockIcon").Tinted(Palette.Ink.WithAlpha(0.85f));
        // The plain and the locked look are stacked, each in a box that can be switched alone. The
        // select frame reaches 6 units past the card, and its Group takes no hits, so a press on
        // it still reaches the card.
        var face = Kit.Card(
                Kit.Box(shown.Docked(Alignment.Top, 0, 14)).Stretched().As(out var normal),
                Kit.Box(dark.Docked(Alignment.Top, 0, 14), Kit.Icon(Icons.Lock, 64).At(0, 10))
                    .Stretched().As(out var locked),
                Kit.Box().On(Skins.Card(Tone.Go)).Stretched(-6).Tinted(Color.White.WithAlpha(0.5f))
                    .With(new Group { TakesHits = false }).Inactive().As(out var frame),
                Kit.Chip(Tone.Go, Kit.Icon(Icons.Check, 34)).Docked(Alignment.BottomRight, 6, 6).Inactive()
                    .As(out var mark),
                Kit.Alarm().Docked(Alignment.TopRight, -4, -4).Inactive().As(out var dot),
                Kit.Label(out var debug, TextStyle.Note).Inactive())
            .Sized(RowWidth, RowHeight);
        var pressable = Kit.Pressable(face, out var select);
        // The card stands at the bottom of a box 2 * Stagger taller. As m_Root is this inner box,
        // moving it leaves the grid's cell as it is.
        var root = Kit.Box(pressable).Sized(RowWidth, RowHeight).Docked(Alignment.Bottom);
        var row = Kit.Box(root).Sized(RowWidth, RowHeight + (2 * SceneCar.Stagger));
        var slot = row.Add(new UICarSlot
        {
            m_Normal = normal,
            m_Lock = locked,
            m_SelectMark = mark,
            m_SlectFrame = frame,
            m_Dot = dot,
            m_Root = root,
            m_Icon = icon,
            m_LockIcon = lockIcon,
            m_TextDebug = debug,
            m_FindIcon = picture,
        });
        // The lock is read at the press, not when the row is built, so a row whose car has since
        // been unlocked takes the other branch without new wiring.
        select.Clicked += () =>
        {
            if (slot.m_Lock.IsActive)
            {
                slot.ClickLock();
            }
            else
            {
                slot.ClickSelect();
            }
        };
        return row;
    }

    /// <summary>
    /// The label goes back to Build for SceneCar, while the fill stays here with StatFill, so
    /// setting the text is enough to move the bar.
    /// </summary>
    private static Widget Stat(Sprite icon, string textId, Tone tone, out Label value)
    {
        var bar = Kit.StatBar(icon, "", tone, out var fill, out value).Telling(textId);
        bar.Add(new StatFill { Value = value, Fill = fill });
        return bar;
    }

    /// <summary>
    /// Returns the holder for the layout; panel is the inset inside it that SceneCar gets as
    /// m_Unlock. Mission and done line, mission and gold price, claim and buy words are
    /// alternatives, and the second of each pair starts inactive.
    /// </summary>
    private static Widget UnlockPanel(out Widget panel, out Parts parts)
    {
        // The heading and the mission share a line, so that the mission, its gauge and the buttons fit the panel.
        var under = Kit.Column(
                Kit.Line(
                        CourseKit.Text("garage_mission", TextStyle.Small.In(Palette.Info)).AtMost(220),
                        Kit.Label(out var condition, TextStyle.Strong).AtMost(400))
                    .Spaced(10),
                Kit.Gauge(Tone.Go, out var gauge).Wide(560))
            .Spaced(4);
        var done = Kit.Line(
                CourseKit.Text("garage_mission_done", TextStyle.Small.In(Palette.Go)).AtMost(330),
                Kit.Label(out var doneCondition, TextStyle.Strong).AtMost(300))
            .Spaced(10).Inactive();
        var mission = Kit.Box(under, done).Sized(640, MissionHeight);
        var gold = Kit.Line(CourseKit.Text("garage_price", TextStyle.Body), Kit.Icon(Icons.Coin, 44),
            Kit.Label(out var price, TextStyle.Title.In(Palette.Gold)).AtMost(220)).Inactive();
        // A mission's car is claimed; a car sold for gold says that it is bought, and for how much.
        var claimWord = Kit.Line(Kit.Icon(Icons.Lock), CourseKit.Text("garage_unlock").AtMost(220)).Spaced(8);
        var buyWord = Kit.Line(Kit.Icon(Icons.Coin, 40), Kit.Label(out var buyText, TextStyle.Strong).AtMost(230))
            .Spaced(6).Inactive();
        var unlock = Kit.Button(Tone.Go, out var unlockButton, claimWord, buyWord)
            .Sized(300, UnlockButtonHeight).Named("Unlock").Inactive();
        var inapp = Kit.Button(Tone.Rare, out var inappButton, Kit.Icon(Icons.Gem),
                Kit.Label(out var inappPrice, TextStyle.Strong).AtMost(200))
            .Sized(300, UnlockButtonHeight).Named("Buy").Inactive();
        // Taller than a plain chip, so that its tick and its heading-sized word stand inside the pill.
        var inUse = Kit.Chip(Tone.Go, Kit.Icon(Icons.Check, 36), CourseKit.Text("garage_inuse", TextStyle.Strong)
            .AtMost(260)).Spaced(10).Padded(22, 6).High(58).Named("InUse");
        panel = Kit.Column(Kit.Box(mission, gold).Sized(640, MissionHeight), Kit.Row(unlock, inapp).Spaced(12))
            .Spaced(6).On(Skins.Inset).Padded(20, 4).Wide(680).Inactive();
        // The fixed height keeps the tabs and list below in place while the panel is inactive. The
        // in-use chip lies outside the panel, so it can show without it.
        var holder = Kit.Box(panel.Stretched(), inUse).Sized(680, UnlockPanelHeight);
        parts = new Parts(mission, under, done, gold, unlock, inapp, inUse, gauge, condition, doneCondition, price,
            inappPrice, unlockButton, inappButton, new UnlockWord(claimWord, buyWord, buyText));
        return holder;
    }

    /// <summary>
    /// Filled by position, and the first seven are all SceneObject, so two swapped arguments would
    /// still compile.
    /// </summary>
    private sealed record Parts(
        SceneObject Mission,
        SceneObject Under,
        SceneObject Done,
        SceneObject Gold,
        SceneObject UnlockButton,
        SceneObject InappButton,
        SceneObject InUse,
        Image Gauge,
        Label Condition,
        Label DoneCondition,
        Label Price,
        Label InappPrice,
        Button Unlock,
        Button Inapp,
        UnlockWord Word);

    private sealed record UnlockWord(SceneObject Claim, SceneObject Buy, Label BuyText);

    /// <summary>The stat's gauge follows its figure, ": 1" to ": 10".</summary>
    private sealed class StatFill : Component
    {
        public required Label Value { get; init; }

        public required Image Fill { get; init; }

        protected override void Update()
        {
            // The colon must go first, as int.TryParse rejects it: ": 7" becomes "7" and fills
            // 0.7. Empty or non-numeric text gives an empty bar, not an exception.
            var text = Value.Text.TrimStart(':', ' ');
            Fill.FillAmount = int.TryParse(text, System.Globalization.CultureInfo.InvariantCulture, out var figure)
                ? figure / 10f
                : 0;
        }
    }

    /// <summary>Marks the shown car when it is the one raced with: choosing an owned car in the list applies it.
    /// </summary>
    private sealed class InUseShown : Component
    {
        public required SceneCar Garage { get; init; }

        public required SceneObject InUse { get; init; }

        /// <summary>
        /// With no GameMain the left side is null, which equals no id, so the chip is hidden.
        /// </summary>
        protected override void Update() =>
            InUse.SetActive(CourseRace.Sim.GameMain.s_GameMain?.m_SelectCarId == Garage.m_SelectCarId);
    }

    /// <summary>The unlock button claims a mission's car and buys a car sold for gold, with its price.</summary>
    private sealed class UnlockWordShown : Component
    {
        /// <summary>
        /// The car and language last handled; -1 lets the first Update through even when the
        /// language falls back to 0.
        /// </summary>
        private int shown = -1;
        private int language = -1;

        public required SceneCar Garage { get; init; }

        public required UnlockWord Word { get; init; }

        protected override void Update()
        {
            var now = CourseRace.Sim.GameMain.s_GameMain?.GetLanguage() ?? 0;
            // Update runs over and over, so the table and the text are read again only after a
            // change of car or language.
            if (shown == Garage.m_SelectCarId && language == now)
            {
                return;
            }

            (shown, language) = (Garage.m_SelectCarId, now);
            var car = TableManager.Instance.GetCar(shown);
            // A car missing from the table is null and fails the pattern, so the claim word shows.
            // A match also proves car is not null, which car! below relies on.
            var sold = car is { unlock: "gold" };
            Word.Claim.SetActive(!sold);
            Word.Buy.SetActive(sold);
            if (sold && CourseRace.Sim.GameMain.s_GameMain is { } main)
            {
                Word.BuyText.Text = main.GetUnlockCondition(car!.unlock, car.unlock_param, car.unlock_base);
            }
        }
    }

    /// <summary>Names the shown car over its window.</summary>
    private sealed class CarNameShown : Component
    {
        private int shown = -1;
        private int language = -1;

        public required SceneCar Garage { get; init; }

        public required Label Name { get; init; }

        protected override void Update()
        {
            var now = CourseRace.Sim.GameMain.s_GameMain?.GetLanguage() ?? 0;
            if (shown != Garage.m_SelectCarId || language != now)
            {
                (shown, language) = (Garage.m_SelectCarId, now);
                // Car 7 reads the text carname_7; a missing text empties the label instead of
                // leaving the last car's name.
                Name.Text = StringUtil.GetIngameText("carname_" + shown) ?? "";
            }
        }
    }
}
