using Tallowspire.CourseRace.Screens;
using Tallowspire.CourseRace.Sim;

namespace Tallowspire.Content.Course.Panels;

/// <summary>
/// The lesson over the race: the progress dots and the mission at the top, the slides of the car in the middle, the
/// hints beside the lever, and the tips low on the left, each later tip on a card that covers the one before. Only
/// the close key and the two go-on keys take the pointer; a finger anywhere else reaches the lever.
/// </summary>
public static class TutorialPanel
{
    public const int Phases = 4;

    /// <summary>The slides' texts, in order.</summary>
    public static readonly string[] Slides =
        ["tutorial_slide0", "tutorial_slide1", "tutorial_slide2", "tutorial_slide3", "tutorial_slide4"];

    private const float Margin = 24;
    private const float CardWidth = 600;
    private const float TipWidth = 430;
    private const float TipHeight = 150;
    private const float HintWidth = 330;

    /// <summary>How far the arrows of the lever's hints sweep, in layout units.</summary>
    private const float FingerSweep = 60;

    /// <summary>The tips stand above the lever's hints.</summary>
    private const float TipLift = 580;

    /// <summary>The mission's ribbon stands a little left and is a little narrower than a dialog's, clear of the
    /// race's sound and pause keys.</summary>
    private const float MissionShift = 80;

    private const float MissionWidth = 440;

    /// <summary>The cards stand below the word of success, which shows above them.</summary>
    private const float SlidesDrop = -140;
    private const float NoticeDrop = -40;

    /// <summary>Where the lever of the lesson's layout stands: the right, from the bottom up.</summary>
    private const float LeverMiddle = 640;
    private const float LeverBottom = 56;
    private const float LeverTop = 526;

    private static readonly Sprite?[] SlideIcons = [Icons.Car, Icons.Speed, Icons.Corner, Icons.Star, Icons.Trophy];

    public static Widget Build(out Tutorial tutorial)
    {
        var named = new List<SceneObject?>();
        T Keep<T>(T widget)
            where T : SceneObject
        {
            named.Add(widget);
            return widget;
        }

        var close = Keep(Kit.IconButton(Icons.Cross, Tone.Alert, out var closeButton)
            .Docked(Alignment.TopRight, Margin, 150).Named("button_close").Inactive());
        var dots = Enumerable.Range(0, Phases).Select(_ => Kit.Icon(Icons.DotOn, 30)).ToList();
        var progress = Kit.Line(
                CourseKit.Text("tutorial_lesson", TextStyle.Small).AtMost(220),
                Kit.Line(dots).Spaced(10))
            .On(Skins.Toast).Padded(22, 10).Docked(Alignment.Top, 0, 150).Named("Progress").Inactive();
        var missions = new[] { "mission0", "mission1", "mission2", "mission3_0", "mission3_1" }
            .Select(name => Keep(Mission(name))).ToList();
        var slides = Slides.Select((text, i) => Slide(text, SlideIcons[i])).ToList();
        var slideShow = Keep(Kit.Column(
                    CourseKit.Text("tutorial_car", TextStyle.Heading).AtMost(CardWidth - 60),
                    Kit.Box(slides.Select(slide => slide.Widget)).Sized(CardWidth - 60, 300),
                    Kit.Line(
                            Keep(Kit.Line(Enumerable.Range(0, 3).Select(_ => Kit.Icon(Icons.Star, 54)))
                                .Named("snapshot_num3").Inactive()),
                            Keep(Kit.Line(Enumerable.Range(0, 5).Select(_ => Kit.Icon(Icons.Car, 46)))
                                .Named("snapshot_num5").Inactive()))
                        .High(60),
                    CourseKit.Button("tutorial_go", Tone.Go, out var slidesDone).Wide(320).Named("Go"))
                .Spaced(14).On(Skins.Card(Tone.Paper)).Padded(30, 26).Wide(CardWidth).At(0, SlidesDrop).Named("slotcar")
                .Inactive());
        // The lesson raises its "clear" as the slides open too; the word waits until they are put away.
        var clearWord = CourseKit.Text("tutorial_clear", TextStyle.Huge.At(110)).AtMost(560).Pulsing(0.08f, 0.9f);
        var clear = Keep(Kit.Box(clearWord).Sized(560, 160).At(0, 260).Named("clear").Inactive());
        clear.Add(new ShownAlong { Shown = clearWord, Leader = slideShow, Inverted = true });
        var tips = new[] { "tip1", "tip2", "tip2_2", "tip3", "tip3_2" }.Select(name => Keep(Tip(name))).ToList();
        var tipBack = Keep(Kit.Box().On(Skins.Toast).Tinted(Palette.Ink.WithAlpha(0.35f)).Sized(TipWidth + 24,
                TipHeight + 24).Named("tipback").Inactive());
        var tipPanel = Kit.Box([tipBack, .. tips]).Sized(TipWidth, TipHeight).Docked(Alignment.BottomLeft, Margin, TipLift)
            .With(new Group { TakesHits = false }).Named("Tip");
        var tip = tipPanel.Add(new FadeCanvas());
        var play = Kit.Layer(
                Keep(Hint("text_touch", "tutorial_touch", Icons.Hand, LeverBottom + 200, 0)),
                Keep(Hint("fastfinger", "tutorial_fastfinger", Icons.ArrowUp, LeverTop - 60, FingerSweep)),
                Keep(Badge("slow", "tutorial_slow", Tone.Info)),
                Keep(Badge("fast", "tutorial_fast", Tone.Alert)),
                Keep(Hint("slowdown", "tutorial_slowdown", Icons.ArrowDown, (LeverTop + LeverBottom) / 2, -FingerSweep)))
            .Named("Play").Inactive();
        var railout = Keep(Notice("railout", "tutorial_railout", Icons.Alert, "tutorial_next", "Next",
            out var railoutDone));
        var complete = Keep(Notice("complete", "tutorial_complete", Icons.Trophy, "tutorial_ok", "Ok",
            out var completeDone));
        var panel = Kit.Layer([play, tipPanel, .. missions, clear, slideShow, railout, complete, progress, close])
            .Named("TutorialPanel").Sorted(Sorting.Detail);
        tutorial = new Tutorial
        {
            m_TutorialObject = named,
            m_Progress = progress,
            m_TutorialDot = [.. dots.Select(dot => dot.GetInChildren<Image>(includeInactive: true))],
            m_Play = play,
            m_SlotCarDesc = [.. slides.Select(slide => (FadeCanvas?)slide.Fader)],
            m_Tip = tip,
        };
        closeButton.Clicked += tutorial.ClickClose;
        slidesDone.Clicked += tutorial.ClickComplete;
        railoutDone.Clicked += tutorial.ClickComplete;
        completeDone.Clicked += tutorial.ClickComplete;
        return panel;
    }

    /// <summary>The drive's task, on a ribbon under the progress dots.</summary>
    private static Widget Mission(string name) =>
        Kit.Ribbon(out _, Tone.Info).Telling("tutorial_" + name).Sized(MissionWidth, 96)
            .Docked(Alignment.Top, -MissionShift, 226).Named(name).Inactive();

    private static (Widget Widget, FadeCanvas Fader) Slide(string text, Sprite? icon)
    {
        var slide = Kit.Column(
                Kit.Box(Kit.Radiance(170, Palette.Gold), Kit.Icon(icon, 150).Bobbing()).Sized(170),
                CourseKit.Text(text, TextStyle.Body).Sized(CardWidth - 80, 110))
            .Spaced(10).With(new Group()).Inactive();
        return (slide, slide.Add(new FadeCanvas { m_AutoFade = true }));
    }

    /// <summary>A tip on its own opaque card, so that a later one hides the one under it.</summary>
    private static Widget Tip(string name) =>
        Kit.Box(
                Kit.Icon(Icons.Question, 52).Docked(Alignment.Left, 16, 0),
                CourseKit.Text("tutorial_" + name, TextStyle.Small.At(25)).Stretched(80, 12, 16, 12))
            .On(Skins.Panel).Tinted(Palette.Navy).Sized(TipWidth, TipHeight).Named(name).Inactive();

    /// <summary>A bubble beside the lever, at a height of the lever's, with a pointer toward it.</summary>
    /// <summary>A sweep of the arrow shows which way the finger goes; 0 bobs it in place.</summary>
    private static Widget Hint(string name, string text, Sprite icon, float height, float sweep)
    {
        var pointer = Kit.Icon(icon, 84);
        pointer = sweep == 0
            ? pointer.Bobbing()
            : pointer.With(new MoveAnimation { m_Offset = new Vector3(0, sweep, 0), m_AnimTime = 1 });
        return Kit.Box(
                Kit.Box(CourseKit.Text(text, TextStyle.Strong.At(28)).Sized(HintWidth - 110, 110))
                    .On(Skins.Toast).Sized(HintWidth - 90, 130).Docked(Alignment.Left, 0, 0),
                Kit.Box(pointer).Sized(84).Docked(Alignment.Right, 0, 0))
            .Sized(HintWidth, 140).At(Alignment.BottomRight, -(720 - LeverMiddle) - 70 - HintWidth / 2, height)
            .Named(name).Inactive();
    }

    /// <summary>A word over the lever's top: how the lever is forced while it is held.</summary>
    private static Widget Badge(string name, string text, Tone tone) =>
        Kit.Chip(tone, CourseKit.Text(text, TextStyle.Strong).AtMost(150))
            .At(Alignment.BottomRight, -(720 - LeverMiddle), LeverTop + 50).Pulsing(0.06f, 1).Named(name).Inactive();

    private static Widget Notice(string name, string text, Sprite icon, string key, string keyName, out Button button) =>
        Kit.Column(
                Kit.Box(Kit.Radiance(150, Palette.Gold), Kit.Icon(icon, 120).PoppingIn()).Sized(150),
                CourseKit.Text(text, TextStyle.Heading).Sized(CardWidth - 80, 120),
                CourseKit.Button(key, Tone.Go, out button).Wide(300).Named(keyName))
            .Spaced(12).On(Skins.Card(Tone.Paper)).Padded(30, 26).Wide(CardWidth).At(0, NoticeDrop).Named(name).Inactive();
}
