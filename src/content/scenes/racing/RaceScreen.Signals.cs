/*
 * Holds the parts of the race screen that announce something: the track's title, the countdown and
 * the finish banner. The start and end clips share one countdown label, which Counting fills
 * through timed events and stamps by scaling. Those clips also drive the race, since their events
 * call StartRacing and OpenResultPopup.
 */
namespace Tallowspire.Content.Scenes.Racing;

public static partial class RaceScreen
{
    private const int StartCount = 3;
    private const int FinishCount = 10;
    private const float FadeSeconds = 0.4f;
    private const float GoSeconds = 0.8f;
    private const float StartSignalHeight = 110;
    private const float EndSignalHeight = 420;

    /// <summary>Names the track while the camera sweeps to the grid.</summary>
    private static Widget TitleCard(RacingTrackRow track) => Kit.Column(
            Kit.Ribbon(new TextId(track.Name_Id)).Wide(620),
            Kit.Pill(
                Kit.Icon(IconAtlas.Find($"Type_{track.Map_Type}"), 40),
                Kit.Icon(Icons.RaceFlag, 36),
                Kit.Label($"x{track.Max_Lap}", TextStyle.Light)))
        .Spaced(4).At(0, 470).PoppingIn(delay: 0.5f);

    /// <summary>
    /// The clock and its disc are handed out separately because the start clip hides them and the
    /// end clip shows them around the same label.
    /// </summary>
    private static Widget Countdown(out Label count, out Widget timeLeft) => Kit.Box(
            Kit.Box(
                Kit.Backing(Skins.Disc).Tinted(Glass).Sized(300),
                Kit.Icon(Icons.Clock, 110).At(-110, 110)).As(out timeLeft),
            Kit.Label(out count, TextStyle.Huge.At(190)).Wide(600))
        .At(0, StartSignalHeight).Inactive().Named("Countdown");

    private static Widget FinishBanner()
    {
        var banner = Kit.Box(
            Kit.Radiance(700, Color.White.WithAlpha(0.5f)),
            Kit.Icon(Icons.RaceFlag, 150).At(40, 110).Turned(-16),
            Kit.Icon(Icons.RaceFlag, 150).At(-40, 110).Turned(16).As(out var mirrored),
            Kit.Ribbon(Texts.Finish),
            Kit.Confetti());
        // A negative x scale flips the second flag, so the two cross as mirror images.
        mirrored.LocalScale = new Vector3(-1, 1, 1);
        banner.Add(new Animator(new Clip("Cheer").Event(0, static () => SOUNDLIST.SF_Track_Finish.Play())));
        return banner.At(0, 90).PoppingIn().Inactive().Named("FinishBanner");
    }

    /// <summary>
    /// With these constants the screen fades in until 0.4 s, the numbers 3, 2 and 1 fall at 0.4,
    /// 1.4 and 2.4 s, "GO" starts the race at 3.4 s, and the clip ends at 4.2 s. Moving Go
    /// therefore moves the moment the cars are released.
    /// </summary>
    private static Clip StartClip(RacingUI ui, Widget title, Widget timeLeft)
    {
        const float Go = FadeSeconds + StartCount;
        var clip = new Clip(RacingUI.StartState, Go + GoSeconds)
            .Hide(title).Hide(timeLeft)
            .Track(alpha => ui.RacingCanvas.Alpha = alpha, (0, 0), (FadeSeconds, 1))
            .Event(FadeSeconds, () => ui.objCountDown.SetActive(true))
            .Event(Go, () => Signal(ui, "GO", Palette.Go))
            .Event(Go, ui.StartRacing)
            .Event(Go + GoSeconds, ui.SetOffObj)
            .Event(Go + GoSeconds, ui.OffAnimatorAniEvent);
        return Counting(clip, ui, StartCount, FadeSeconds, Palette.Gold, SOUNDLIST.SF_Count_123, size: 1);
    }

    /// <summary>
    /// Counts from 10 at 0 s to 1 at 9 s, then opens the results at 10 s. The count is raised and
    /// made smaller than at the start.
    /// </summary>
    private static Clip EndClip(RacingUI ui, Widget timeLeft)
    {
        var clip = new Clip(RacingUI.EndState, FinishCount)
            .Show(ui.objCountDown).Show(timeLeft)
            .Y((Widget)ui.objCountDown, (0, EndSignalHeight))
            .Event(FinishCount, ui.OpenResultPopup);
        return Counting(clip, ui, FinishCount, 0, Color.White, SOUNDLIST.SF_Select_Time, size: 0.45f);
    }

    /// <summary>Adds a count to a clip, one number a second, each stamped onto the screen.</summary>
    private static Clip Counting(Clip clip, RacingUI ui, int from, float delay, Color color, SOUNDLIST beep, float size)
    {
        for (var passed = 0; passed < from; passed++)
        {
            // Worked out inside the loop so that each event captures its own number; a closure
            // reading the loop variable would see its final value.
            var number = (from - passed).ToString();
            clip.Event(delay + passed, () => Signal(ui, number, color))
                .Event(delay + passed, () => ui.OnSound(beep));
        }

        var stamp = new Curve((0, 1.7f), (0.22f, 1, Ease.OutBack), (1, 0.9f, Ease.Linear));
        // The remainder restarts the curve every second: with a delay of 0.4, both 0.5 and 1.5 s
        // read it at 0.1. "GO" falls on a whole second after the delay, so it is stamped too.
        return clip.Each(time => ui.objCountDown.LocalScale = new Vector3(size * stamp.At((time - delay) % 1)));
    }

    private static void Signal(RacingUI ui, string text, Color color)
    {
        ui.SetCount(text);
        ui.CountDown.Color = color;
    }
}
