/*
 * Lays out the first page and exposes the parts that ReadyScreen animates or hands to the popup.
 * Property initialisers build the drivers and the track before the constructor runs; the
 * constructor then places them with the sign, its burst and the map panel.
 */
namespace Tallowspire.Content.Popups.Racing;

/// <summary>The ready screen's first page: who races whom, and where.</summary>
internal sealed class VersusPage
{
    /// <summary>
    /// Distance of either driver from the middle. The slide in ReadyScreen's clip ends here too, so
    /// a change moves both.
    /// </summary>
    public const float DriverX = 196;
    public const float MapY = -222;

    private const float DriverY = 280;

    public VersusPage()
    {
        Clash = Kit.Box(Kit.Flash(Flares.Ring, Palette.Gold, 620), Kit.Sparks(Palette.Gold, 260)).At(0, DriverY);
        Sign = Kit.Box(Kit.Label("VS", TextStyle.Huge.At(72).In(Color.White)).Stretched(26))
            .On(Skins.Burst(Tone.Gold)).Sized(190).At(0, DriverY).Turned(8);
        // The outline and laps are locals because an out argument cannot be a property; they reach
        // Outline and Laps at the end.
        Map = Kit.Box(
            Track.Widget.Docked(Alignment.Top, 0, 26),
            Kit.Box(Kit.Icon(null, out var outline, 170)).On(Skins.Rounded).Tinted(Palette.Navy).Sized(284, 176)
                .Docked(Alignment.BottomLeft, 30, 34),
            Kit.Box(
                Kit.Amount(Icons.RaceFlag, out var laps, TextStyle.Heading.At(56)).At(0, 24),
                Kit.Label(Texts.Laps, TextStyle.Body).Wide(250).At(0, -48))
                .On(Skins.Inset).Sized(284, 176).Docked(Alignment.BottomRight, 30, 34))
            .On(Skins.Panel).Sized(644, 612).At(0, MapY);
        // The player sits at 306 and the rival at 276, a slant that stays while the clip moves
        // them along X.
        Widget = Kit.Layer(
            Player.Widget.At(-DriverX, DriverY + 26),
            Rival.Widget.At(DriverX, DriverY - 4),
            Clash,
            Sign,
            Map).Named("Versus");
        (Outline, Laps) = (outline, laps);
    }

    public Widget Widget { get; }

    public Driver Player { get; } = Driver.Build(Tone.Info);

    public Driver Rival { get; } = Driver.Build(Tone.Alert);

    public Widget Sign { get; }

    /// <summary>The burst as the sign lands.</summary>
    public Widget Clash { get; }

    /// <summary>The panel with all that tells of the track.</summary>
    public Widget Map { get; }

    public TrackPicture Track { get; } = TrackPicture.Build(Kit.ContentWidth, 360);

    public Image Outline { get; }

    public Label Laps { get; }

    public sealed record Driver(Widget Widget, Image Picture, Label Name)
    {
        public static Driver Build(Tone tone) => new(
            Kit.Card(tone,
                Kit.Portrait(out var picture, 208).Docked(Alignment.Top, 0, 24),
                Kit.Label(out var name).High(56).Docked(Alignment.Bottom, 0, 20).Across(16)).Sized(256, 320),
            picture,
            name);
    }
}
