/*
 * Builds the race screen from Kit widgets and hands the changing ones to a SceneIngame, which gets
 * two complete levers, one for each side. Lever makes for each side a plain frame where the finger
 * is read and a visible controller drawn over it; the two are placed apart in the tree but must
 * cover the same height. The other helpers each build one group, return it for the layer and pass
 * its live parts out, and Build then gathers those into the panel. Several bars work in large
 * units of their own and are scaled down to fit.
 */
using Tallowspire.CourseRace.Screens;

namespace Tallowspire.Content.Course.Panels;

/// <summary>
/// The race's screen: one tall lever on the chosen side with a glowing gauge, time and lap at the top, the minimap, the
/// speed, the best time and the prompts. The lever's area takes no hits, so a finger on it is never a button's.
/// </summary>
public static class IngamePanel
{
    /// <summary>The lever layouts: on the right, then on the left.</summary>
    public static readonly Alignment[] LeverSides = [Alignment.BottomRight, Alignment.BottomLeft];

    /// <summary>
    /// Distance of the corner widgets from the screen's edges; the lever's frame starts here too,
    /// and its bar 40 further in.
    /// </summary>
    private const float Margin = 24;
    /// <summary>
    /// The visible bar. The frame is 80 wider, so with the bar 40 further in a finger may stray 40
    /// units to either side: the frame spans 24 to 216 from the edge, the bar 64 to 176.
    /// </summary>
    private const float LeverWidth = 112;
    /// <summary>
    /// Used with LeverLift for both frame and bar. If they differed, a finger's 0 to 1 in the frame
    /// would no longer match the height drawn.
    /// </summary>
    private const float LeverHeight = 470;
    private const float LeverLift = 56;
    /// <summary>
    /// The map ends at 24 + 196 = 220 from the top, which leaves room for the pause and sound keys
    /// at 248.
    /// </summary>
    private const float MapSide = 196;

    /// <summary>The distance bar's share of its own units, between the two stage texts.</summary>
    private const float DistanceScale = 0.22f;

    /// <summary>
    /// In the bar's own units: 64 * 0.22 is about 14 on the screen.
    /// </summary>
    private const float DistanceHeight = 64;

    /// <summary>
    /// Both stage texts take the same width, whatever they say, so the distance bar between them
    /// stays centred.
    /// </summary>
    private const float StageTextWidth = 110;

    /// <summary>World units of a course to the minimap's units.</summary>
    private const float MapScale = 0.62f;

    private static readonly Color Glass = Palette.Ink.WithAlpha(0.62f);

    private static readonly TextStyle StageStyle = TextStyle.Strong.At(24);

    public static Widget Build()
    {
        // ToList is needed: Lever creates widgets, and a lazy query would build new ones at each
        // pass, so that the frames, the controllers and the panel's arrays would belong to
        // different levers. Select also passes the index that goes into their names.
        var levers = LeverSides.Select(Lever).ToList();
        // The area rises from the screen's bottom edge, its own origin, so that a frame in it lies where its bar shows.
        var area = Kit.Box(levers.Select(lever => lever.Frame)).Stretched(0, 360, 0, 0).Pivoted(new Vector2(0.5f, 0))
            .At(0, 0).Named("ControllerArea");
        // These go into the screen beside the area, not inside it; only the frames are the area's
        // children.
        var controllers = levers.Select(lever => lever.Controller).ToList();
        var screen = Kit.Layer(
            [area,
            .. controllers.Select(controller => controller.Widget),
            TopBar(out var time, out var limit, out var lap, out var timeGauge, out var remain, out var distance,
                    out var numbers)
                .As(out var readouts),
            Stage(out var name1, out var name2, out var challenge),
            Minimap(out var root, out var finish, out var points, out var picture).As(out var map),
            Best(out var best, out var bestText),
            Kit.IconButton(Icons.Pause, Tone.Paper, out var pause).Docked(Alignment.TopRight, Margin, 248)
                .Named("Pause"),
            SoundSwitch(out var sound, out var on, out var off).Docked(Alignment.TopRight, Margin + 96, 248)
                .Named("Sound"),
            Boost(out var boostRoot, out var boost, out var boostHead, out var boostGroup),
            Ready(out var ready, out var countdown),
            Retry(out var retry)]);
        // The controller arrays all follow LeverSides, so index 0 is the right-hand lever and 1
        // the left-hand one in each of them. m_Sound also goes by position, off before on.
        var panel = new SceneIngame
        {
            SceneName = nameof(SceneIngame),
            m_ControllerArea = area,
            m_ControllerFrame = [.. levers.Select(lever => (Widget?)lever.Frame)],
            m_Controller = [.. controllers.Select(controller => (SceneObject?)controller.Widget)],
            m_ControllerGauge = [.. controllers.Select(controller => (Image?)controller.Gauge)],
            m_CotrollerLine = [.. controllers.Select(controller => (Widget?)controller.Line)],
            m_ControllerBar = [.. controllers.Select(controller => (Widget?)controller.Bar)],
            m_TextSpeed = [.. controllers.Select(controller => (Label?)controller.Speed)],
            m_TextCountDown = countdown,
            m_TextLap = lap,
            m_TextTime = time,
            m_TextLimitTime = limit,
            m_TextBestTime = bestText,
            m_TextStageNumber = [.. numbers],
            m_TextStageName1 = name1,
            m_TextStageName2 = name2,
            m_DistanceGauge = distance,
            m_TimeGauge = timeGauge,
            m_TimeRemainGauge = remain,
            m_Ready = ready,
            m_Retry = retry,
            m_BestTime = best,
            m_Sound = [off, on],
            m_MinimapPoint = points,
            m_MinimapRoot = root,
            m_MinimapFinish = finish,
            m_ImageMinimap = picture,
            m_ChallengeObject = [challenge],
            m_TutorialHideObject = [readouts, map],
            m_BoostGaugeRoot = boostRoot,
            m_BoostGauge = boost,
            m_BoostGaugeHead = boostHead,
            m_BoostCanvas = boostGroup,
        };
        pause.Clicked += panel.ClickPause;
        sound.Clicked += panel.ClickSound;
        // Gets the same scale that Minimap puts on the root, so a change to MapScale reaches both.
        screen.Add(new CourseMinimap { Root = root, Scale = MapScale });
        return screen.AsPanel(panel);
    }

    /// <summary>The sound's switch: its look while on, and while off.</summary>
    private static Widget SoundSwitch(out Button button, out SceneObject on, out SceneObject off)
    {
        // The plain key is already the look for on, so On is an empty box and only Off draws
        // something, a cross. Both exist so that the panel has an object for either state.
        var key = Kit.IconButton(Icons.Sound, Tone.Paper, out button);
        on = Kit.Box().Stretched().Named("On");
        off = Kit.Icon(Icons.Cross, 46).Tinted(Palette.Alert).At(Alignment.BottomRight, -18, 20).Named("Off");
        return key.With(on, off);
    }

    /// <summary>
    /// The gauges keep SceneIngame's units: the time track is 598 long and drawn at 598 * 0.62,
    /// about 371. Each gauge is docked left, so a greater width grows it to the right.
    /// </summary>
    private static Widget TopBar(
        out Label time,
        out Label limit,
        out Label lap,
        out Widget timeGauge,
        out Image remain,
        out Widget distance,
        out Label?[] numbers)
    {
        // The bars keep the widths that the screen's setters give them, and are scaled into the top bar.
        var timeTrack = Kit.Box(
                Kit.Backing(Skins.Bar(Tone.Gold)).Sized(24, 30).Docked(Alignment.Left).As(out timeGauge))
            .On(Skins.Pill).Tinted(Palette.Ink).Sized(598, 30).Scaled(0.62f);
        var remainFill = Kit.Box().On(Skins.Disc).Tinted(Palette.Alert).Sized(38);
        // The Image is there because On has given the box a skin, so the skin must come before
        // this line.
        remain = remainFill.Get<Image>()!;
        remain.Fill = FillMode.Radial;
        var distanceTrack = Kit.Box(
                Kit.Backing(Skins.Bar(Tone.Cash)).Sized(41, DistanceHeight).Docked(Alignment.Left).As(out distance),
                Kit.Icon(Icons.RaceFlag, 90).Docked(Alignment.Right, -30, 0))
            .On(Skins.Pill).Tinted(Palette.Ink).Sized(924, DistanceHeight).Scaled(DistanceScale);

        // The way from this stage, at the bar's start, to the next one, at its flag.
        var stages = new Label?[2];
        // The track sits in a box of its drawn size, 924 * 0.22 = 203 by 14, so that the pill
        // makes room for the scaled bar and not for all 924 units.
        var stageLine = Kit.Pill(
                Kit.Label(out var here, StageStyle).Sized(StageTextWidth, 34).Aligned(Alignment.Right),
                Kit.Box(distanceTrack).Sized(924 * DistanceScale, DistanceHeight * DistanceScale),
                Kit.Label(out var next, StageStyle).Sized(StageTextWidth, 34).Aligned(Alignment.Left))
            .Named("StageNumbers");
        (stages[0], stages[1]) = (here, next);
        numbers = stages;
        // The block ends at 24 + 250 = 274 from the top, just above the best time at 290; a taller
        // one would run into it.
        return Kit.Box(
                Kit.Label(out time, TextStyle.Huge.At(64)).Sized(330, 72).Docked(Alignment.TopLeft, 0, 0),
                Kit.Line(Kit.Box(remainFill, Kit.Icon(Icons.Clock, 30)).Sized(38),
                        Kit.Label(out limit, TextStyle.Strong.At(30)).Sized(160, 40))
                    .Docked(Alignment.TopLeft, 4, 78),
                timeTrack.Docked(Alignment.TopLeft, 6, 126),
                Kit.Pill(Kit.Icon(Icons.RaceFlag, 38), Kit.Label(out lap, TextStyle.Light.At(30)).AtMost(90))
                    .Docked(Alignment.TopLeft, 0, 160),
                stageLine.Docked(Alignment.TopLeft, 0, 212))
            .Sized(460, 250).Docked(Alignment.TopLeft, Margin, Margin);
    }

    /// <summary>The challenge and its stage, under the pause key: shown in a challenge only.</summary>
    private static Widget Stage(out Label name1, out Label name2, out SceneObject challenge)
    {
        var box = Kit.Column(
                Kit.Chip(Tone.Rare, Kit.Icon(Icons.Trophy, 28), CourseKit.Text("label_challenge", TextStyle.Small)),
                Kit.Label(out name1, TextStyle.Strong.At(26)).AtMost(230),
                Kit.Label(out name2, TextStyle.Small).AtMost(230))
            .Spaced(2).Docked(Alignment.TopRight, Margin, 350);
        // The whole box is handed out, so one switch shows or hides the chip and both names
        // together.
        challenge = box;
        return box.Inactive().Named("StageName");
    }

    private static Widget Minimap(out Widget root, out Widget finish, out List<Widget> points, out Image picture)
    {
        // The order counts: the panel gets this list by index, while the root below takes
        // points[1] first, so points[0] lies over it where they meet.
        points = [Dot(Tone.Info, 26), Dot(Tone.Alert, 22).With(new Group { Alpha = 0.7f })];
        // Wholly transparent, so the ground shows no white square before it has a picture, and it
        // takes no hits.
        var ground = Kit.Box().Sized(MapSide).With(new Image { Color = new Color(0, 0, 0, 0), TakesHits = false });
        picture = ground.Get<Image>()!;
        root = Kit.Box(
                Kit.Box().Named("Line"),
                Kit.Box(Kit.Icon(Icons.RaceFlag, 34)).As(out var flag),
                points[1],
                points[0])
            .Scaled(MapScale);
        finish = flag;
        return Kit.Box(ground, root)
            .On(Skins.Rounded).Tinted(Glass).Sized(MapSide).Docked(Alignment.TopRight, Margin, Margin).Named("Map");

        // Dividing by MapScale cancels the root's scale: a 26 unit dot is made 41.9 wide and drawn
        // at 41.9 * 0.62 = 26.
        static Widget Dot(Tone tone, float side) => Kit.Backing(Skins.Badge(tone)).Sized(side / MapScale);
    }

    private static Widget Best(out SceneObject best, out Label text)
    {
        var box = Kit.Pill(Kit.Icon(Icons.Trophy, 34), CourseKit.Text("label_best", TextStyle.Small),
                Kit.Label(out text, TextStyle.Strong.At(28)).AtMost(150))
            .Docked(Alignment.TopLeft, Margin, 290).Inactive().Named("BestTime");
        best = box;
        return box;
    }

    /// <summary>
    /// The head's range comes from the track, 1516 wide and centred on 191: 191 - 758 = -567 and
    /// 191 + 758 = 949. A change to its width or place moves both ends.
    /// </summary>
    private static Widget Boost(out SceneObject root, out Image fill, out Widget head, out Group group)
    {
        // The head travels from -567 to 949 of the gauge's own units.
        var track = Kit.Box(
                Kit.GaugeFill(Tone.Rare, out fill).Stretched(),
                Kit.Icon(Icons.Flame, 120).At(-567, 0).As(out head))
            .On(Skins.Pill).Tinted(Palette.Ink).Sized(1516, 60).At(191, 0);
        // Scaled by 0.3 the track is about 455 by 18, which fits this box. The Group is handed out
        // apart from the root, so the gauge can be faded as well as switched.
        var box = Kit.Box(Kit.Box(track).Scaled(0.3f)).Sized(460, 40).Docked(Alignment.Bottom, -40, 48)
            .With(new Group(), out group).Inactive().Named("Boost");
        root = box;
        return box;
    }

    private static Widget Ready(out SceneObject ready, out Label countdown)
    {
        // The count has a fixed size, so the prompt under it does not shift as the text changes.
        var box = Kit.Column(
                Kit.Label(out countdown, TextStyle.Huge.At(190)).Sized(320, 250).Pulsing(0.08f, 1),
                Kit.Pill(Kit.Icon(Icons.HandPressed, 44), CourseKit.Text("ingame_hold_lever", TextStyle.Strong))
                    .Bobbing())
            .Spaced(12).At(0, 140).Inactive().Named("Ready");
        ready = box;
        return box;
    }

    private static Widget Retry(out SceneObject retry)
    {
        var box = Kit.Pill(Kit.Icon(Icons.Hand, 44), CourseKit.Text("ingame_touch_retry", TextStyle.Strong))
            .Bobbing().At(0, 120).Inactive().Named("RetryPrompt");
        retry = box;
        return box;
    }

    /// <summary>
    /// Called once for each side. Docking counts inward from the given corner, so the same numbers
    /// give mirrored layouts.
    /// </summary>
    private static (Widget Frame, LeverParts Controller) Lever(Alignment side, int index)
    {
        // The frame is the part of the area that reads the finger: from its bottom (0) to its top (1).
        var frame = Kit.Box().Sized(LeverWidth + 80, LeverHeight).Docked(side, Margin, LeverLift)
            .Named($"Frame{index}");
        var glow = Kit.Box().On(Skins.Pill).Tinted(Palette.Cash.WithAlpha(0.35f)).Stretched(-10);
        // The fill is inset by 6, while the handle is 142 wide and so stands out 15 on either side
        // of the 112 wide bar.
        var bar = Kit.Box(
                Kit.Backing(Skins.Bar(Tone.Info)).Stretched(6).As(out var fillBox),
                Kit.Box(
                        Kit.Box().On(Skins.Pill).Tinted(Color.White).Sized(LeverWidth + 30, 44),
                        Kit.Icon(Icons.ArrowUp, 34).Tinted(Palette.Navy))
                    .Sized(LeverWidth + 30, 44).At(Alignment.Bottom, 0, -10).As(out var line))
            .On(Skins.Pill).Tinted(Palette.Ink).Sized(LeverWidth, LeverHeight);
        var gauge = fillBox.Get<Image>()!;
        // With a vertical fill, FillAmount sets how much of the bar's height is drawn; it is put
        // to 0 so that the lever starts empty.
        gauge.Fill = FillMode.Vertical;
        gauge.FillAmount = 0;
        var speed = Kit.Column(
                Kit.Label(out var number, TextStyle.Title.At(58)).Sized(150, 62),
                CourseKit.Text("ingame_speed", TextStyle.Small).AtMost(130))
            .On(Skins.Rounded).Tinted(Glass).Sized(160, 104);
        // Both controllers start inactive, so neither lever is drawn until one is switched on. The
        // speed plate starts at 24 + 112 + 56 = 192, 16 units past the bar.
        var controller = Kit.Layer(
                Kit.Box(glow, bar).Sized(LeverWidth, LeverHeight).Docked(side, Margin + 40, LeverLift),
                speed.Docked(side, Margin + LeverWidth + 56, LeverLift))
            .Inactive().Named($"Controller{index}");
        return (frame, new LeverParts(controller, gauge, line, bar, number));
    }

    /// <summary>
    /// Only the parts that Build spreads over the panel's arrays; the frame travels beside it
    /// because it has another parent.
    /// </summary>
    private readonly record struct LeverParts(Widget Widget, Image Gauge, Widget Line, Widget Bar, Label Speed);
}
