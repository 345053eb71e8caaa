/*
 * Builds the whole interface over a race and wires it to one RacingUI. Build first creates the
 * widgets, then the RacingUI that refers to them, and only then the start and end clips and the
 * click handlers, which need that object. The private methods each make one region and pass the
 * parts that change during a race back through out parameters. Later children draw over earlier
 * ones, so the order of the lists matters.
 */
namespace Tallowspire.Content.Scenes.Racing;

/// <summary>The interface over a race.</summary>
public static partial class RaceScreen
{
    private const float Margin = 24;
    /// <summary>
    /// Also places the lane pedal's alarm, at 184 across and 208 up, near the top right corner of a
    /// pedal that spans 24 to 208 and 32 to 216.
    /// </summary>
    private const float PedalSide = 184;
    private const float PedalMargin = 32;
    private const float MapSide = 188;
    private const int MostCharges = 3;

    private static readonly Color Glass = Palette.Ink.WithAlpha(0.62f);

    public static RacingUI Build(RacingTrackRow track, Sprite plan)
    {
        // The name tags come first, so they lie beneath the controls. The group covers only the
        // layer of controls, so fading it leaves the title, the countdown and the banner at full
        // strength.
        var screen = Canvas.Create("RaceScreen", (int)Sorting.Screen).Widget.With(
            Kit.Layer().Inactive().As(out var tags),
            Kit.Layer(
                Standing(out var rank, out var laps, out var lapMotion),
                Minimap(plan, out var map, out var picture, out var line, out var dots),
                Kit.IconButton(Icons.Camera, Tone.Paper, out var view).Docked(Alignment.TopRight, Margin, 228)
                    .Named("View"),
                Dashboard(out var speed, out var gauge, out var slots, out var charges),
                Pedal(Icons.Arrows, Tone.Info, Alignment.BottomLeft, "Lane", out var lane),
                Pedal(Icons.Lightning, Tone.Alert, Alignment.BottomRight, "Nitro", out var nitro),
                StartBoost(out var launch).As(out var launchPedal),
                Kit.Alarm().At(Alignment.BottomLeft, PedalSide, PedalSide + Margin).Inactive().As(out var alarm))
                .With(new Group(), out var group).As(out var basic),
            TitleCard(track).As(out var title),
            Countdown(out var count, out var timeLeft).As(out var countdown),
            FinishBanner().As(out var banner));
        // The animator starts with just the default clip, which hides the countdown, because the
        // other clips cannot be made before this object exists.
        var ui = screen.Add(new RacingUI
        {
            m_MinimapPoint = dots,
            m_MinimapRoot = map,
            m_MinimapFinish = line,
            m_ImageMinimap = picture,
            m_HudRoot = tags,
            text_Rank = rank,
            text_TrackLoof = laps,
            text_CarSpeed = speed,
            img_BoostFill = gauge,
            obj_ButtonBoost = nitro.Owner,
            obj_BoostArray = slots,
            img_EnableBoostArray = charges,
            ButtonStartBoost = launchPedal,
            objBasic = basic,
            mAnim = screen.Add(new Animator(new Clip(RacingUI.DefaultState).Hide(countdown))),
            AnimTrackUI = lapMotion,
            RacingCanvas = group,
            objCountDown = countdown,
            CountDown = count,
            changeTrackEnable = lane.Owner,
            ChangeTrackAlarm = alarm,
        });
        // EndClip reads objCountDown while it is being built, so the initializer above must have
        // run.
        ui.mAnim.Add(StartClip(ui, title, timeLeft), EndClip(ui, timeLeft));
        view.Clicked += ui.ClickCameraView;
        lane.Clicked += ui.ClickPlayerChangeTrack;
        nitro.Clicked += ui.Button_Boost;
        launch.Clicked += ui.UseStartBoost;
        // Sits on the screen and not on the banner, so it does not depend on the banner being
        // active. The player's car is looked up at each check, not while the screen is built.
        screen.Add(new ShownWhile(banner, static () => GameManager.Race.PlayerCar.isFinish));
        return ui;
    }

    /// <summary>
    /// The animator scales the lap pill alone and returns it to 1, so a new lap makes the laps jump
    /// but not the rank.
    /// </summary>
    private static Widget Standing(out Label rank, out Label laps, out Animator lapMotion)
    {
        var lapCount = Kit.Pill(Kit.Icon(Icons.RaceFlag, 38), Kit.Label(out laps, TextStyle.Light.At(30)));
        lapMotion = lapCount.Add(new Animator(new Clip(RacingUI.LapChangeState, 0.6f)
            .Scale(lapCount, (0, 1), (0.15f, 1.5f, Ease.OutQuad), (0.6f, 1, Ease.OutBack))));
        return Kit.Layer(
            Kit.Label(out rank, TextStyle.Huge).Docked(Alignment.TopLeft, Margin, Margin / 2),
            lapCount.Docked(Alignment.TopLeft, Margin, 132));
    }

    /// <summary>One unit of the plan is one of the world, so the whole of it is scaled into its frame.</summary>
    private static Widget Minimap(Sprite plan, out Widget map, out Image picture, out Widget line, out Widget[] dots)
    {
        // A plan 376 units wide gives a scale of 0.5. Sizes meant for the screen are divided by
        // it, so a dot of 24 is made 48 units wide and shows as 24 again.
        var scale = MapSide / plan.Size.X;
        dots = [Dot(Tone.Info, 24 / scale), Dot(Tone.Alert, 21 / scale)];
        // Dot 0 is added last to lie over dot 1 where they meet; the array keeps its own order for
        // RacingUI.
        map = Kit.Box(
            Kit.Icon(plan, out picture, plan.Size.X),
            Kit.Box(Kit.Icon(Icons.RaceFlag, 30 / scale).Pivoted(new Vector2(0.2f, 0.1f))).As(out line),
            dots[1],
            dots[0]);
        // Only the map is scaled; the frame around it stays at its fixed size.
        return Kit.Box(map.Scaled(scale))
            .On(Skins.Rounded).Tinted(Glass).Sized(MapSide).Docked(Alignment.TopRight, Margin, Margin);

        static Widget Dot(Tone tone, float side) => Kit.Backing(Skins.Badge(tone)).Sized(side);
    }

    private static Widget Dashboard(out Label speed, out Image gauge, out SceneObject[] slots, out Image[] charges)
    {
        // The arrays must exist before the loop, which fills them from opposite ends.
        var row = Kit.Row().Spaced(-10);
        (slots, charges) = (new SceneObject[MostCharges], new Image[MostCharges]);
        for (var i = 0; i < MostCharges; i++)
        {
            // A car that holds few charges uses the first slots but the last icons.
            var slot = Kit.Icon(Icons.LightningOff, 42).With(Kit.Icon(Icons.Lightning, out charges[i], 42));
            // With three charges, the first icon in the row is slots[2] and charges[0], and the
            // last is slots[0] and charges[2]. A car with one charge thus pairs slots[0] with
            // charges[2].
            row.With(slots[MostCharges - 1 - i] = slot);
        }

        return Kit.Box(
                Kit.Label(out speed, TextStyle.Title.At(72)).Docked(Alignment.Top, 0, 4).Across(Kit.Gap),
                Kit.Line(Kit.Gauge(Tone.Cash, out gauge).Flexible(), row).Spaced(4)
                    .Docked(Alignment.Bottom, 0, 14).Across(Kit.Gap))
            .On(Skins.Rounded).Tinted(Glass).Sized(264, 160).Docked(Alignment.Bottom, 0, 44).Named("Dashboard");
    }

    /// <summary>A round button over a dull copy of itself, which is seen while the button is hidden.</summary>
    private static Widget Pedal(Sprite icon, Tone tone, Alignment corner, string name, out Button button) => Kit.Box(
            Kit.RoundButton(icon, Tone.Disabled, out _).Stretched()
                .With(new Group { Alpha = 0.55f, TakesHits = false }),
            Kit.RoundButton(icon, tone, out button).Stretched().PoppingIn(from: 0.85f).Named(name))
        .Sized(PedalSide).Docked(corner, Margin, PedalMargin);

    /// <summary>
    /// Has the size, corner and margins of the nitro pedal and is added after it, so it covers that
    /// pedal while shown. RacingUI gets the whole box, so the glow and the hint vanish together
    /// with the button.
    /// </summary>
    private static Widget StartBoost(out Button button) => Kit.Box(
            Kit.Radiance(PedalSide * 1.9f, Palette.Gold),
            Kit.RoundButton(Icons.Flame, Tone.Gold, out button).Stretched().Pulsing(0.06f, 0.5f).Named("StartBoost"),
            Kit.Label(Texts.TapAtGo, TextStyle.Strong.At(28)).Sized(220, 40).At(Alignment.Top, 0, 28).Bobbing())
        .Sized(PedalSide).Docked(Alignment.BottomRight, Margin, PedalMargin);
}
