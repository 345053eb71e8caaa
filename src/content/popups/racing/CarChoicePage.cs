/*
 * Lays out the page on which the player picks a car for a race. The track and the clock stand on
 * top, the car with its arrows in the middle, and five stat bars and the start button below. The
 * page neither chooses cars nor counts time: it publishes its parts as properties for its owner to
 * fill, and attaches no handlers to its three buttons. Stat bundles the parts of one bar, so that
 * all five are built alike.
 */
namespace Tallowspire.Content.Popups.Racing;

/// <summary>The ready screen's second page: the player's cars one by one, the track and the time left.</summary>
internal sealed class CarChoicePage
{
    public CarChoicePage()
    {
        // Track and the five stats can be used here because property initialisers run before the
        // constructor body. The other parts come into being in this expression and are copied to
        // their properties afterwards.
        Widget = Kit.Layer(
            Kit.Dialog(Kit.Ribbon(Texts.ChooseCar, Tone.Rare),
                Kit.Row(Track.Widget, Timer(out var seconds)),
                Kit.Showcase(Tone.Rare,
                    Kit.Icon(null, out var car, 330).At(0, -4).Bobbing(0, 4),
                    Kit.Label(out var name, TextStyle.Strong.At(36)).Wide(360).Docked(Alignment.Top, 0, 14),
                    Kit.Icon(null, out var kind, 72).Docked(Alignment.TopLeft, 16, 14),
                    Kit.Pill(Kit.Icon(Icons.Lightning, 36), Kit.Label(out var nitros, TextStyle.Light))
                        .Docked(Alignment.TopRight, 14, 18),
                    Kit.Stars(out var stars, 50).Docked(Alignment.Bottom, 0, 10),
                    Arrow(Icons.Left, out var previous).At(Alignment.Left, 30).Named("Previous"),
                    Arrow(Icons.Right, out var next).At(Alignment.Right, -30).Named("Next")).High(360),
                Kit.Inset(Speed.Widget, Accel.Widget, Corner.Widget, Boost.Widget, Weight.Widget).Spaced(6),
                Kit.Button(Icons.RaceFlag, Texts.Start, Tone.Go, out var start).Sized(Kit.ContentWidth, 104).Shining()
                    .Named("Start")).Tinted(Color.Clear).At(0, 30)).Named("CarChoice");
        (Seconds, Car, Name, Kind, Nitros, Stars) = (seconds, car, name, kind, nitros, stars);
        (Previous, Next, Start) = (previous, next, start);
    }

    public Widget Widget { get; }

    /// <summary>
    /// As high as the timer card beside it, 160, so the two line up in their row.
    /// </summary>
    public TrackPicture Track { get; } = TrackPicture.Build(408, 160);

    public Label Seconds { get; }

    public Image Car { get; }

    public Label Name { get; }

    public Image Kind { get; }

    public Label Nitros { get; }

    /// <summary>
    /// One image stands for the whole row of stars, so a rating is shown by changing this image and
    /// not by switching single stars.
    /// </summary>
    public Image Stars { get; }

    public Stat Speed { get; } = Stat.Build(Icons.Speed, Texts.Speed, Tone.Alert);

    public Stat Accel { get; } = Stat.Build(Icons.Acceleration, Texts.Accel, Tone.Go);

    public Stat Corner { get; } = Stat.Build(Icons.Corner, Texts.Corner, Tone.Info);

    public Stat Boost { get; } = Stat.Build(Icons.Flame, Texts.Boost, Tone.Gold);

    public Stat Weight { get; } = Stat.Build(Icons.Weight, Texts.Weight, Tone.Rare);

    public Button Previous { get; }

    public Button Next { get; }

    public Button Start { get; }

    /// <summary>
    /// The clock icon and its wiggle run on their own; only the label is handed out, to be
    /// rewritten as time passes.
    /// </summary>
    private static Widget Timer(out Label seconds) => Kit.Card(Tone.Slate,
        Kit.Icon(Icons.Clock, 52).Docked(Alignment.Top, 0, 12).Wiggling(1),
        Kit.Label(out seconds, TextStyle.Huge.At(64)).Wide(130).At(0, -24)).Sized(160);

    /// <summary>
    /// The caller places the arrow. Offsets given to At are signed, so the left arrow takes 30 and
    /// the right one -30 to move in from its edge.
    /// </summary>
    private static Widget Arrow(Sprite icon, out Button button) =>
        Kit.IconButton(icon, Tone.Gold, out button).Sized(84, 104);

    /// <summary>
    /// Widget is the whole bar for the layout, while Fill and Value are the two parts that change
    /// from car to car.
    /// </summary>
    public sealed record Stat(Widget Widget, Image Fill, Label Value)
    {
        /// <summary>Room for a figure and, beside it, what a track of another kind takes off.</summary>
        private const float ValueWidth = 124;

        public static Stat Build(Sprite icon, TextId name, Tone tone)
        {
            var bar = Kit.StatBar(icon, name, tone, out var fill, out var value);
            // Widened after the bar is built, through the label's own widget, so the extra room
            // applies to these bars alone and not to others made by Kit.StatBar.
            value.Widget.Wide(ValueWidth);
            return new Stat(bar, fill, value);
        }
    }
}
