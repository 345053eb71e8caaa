/*
 * Lays out the profile page: a licence with portrait, name, level and sign-in button, above a grid
 * of six career figures. The constructor builds the whole tree, catches the parts that change in
 * out variables and publishes them as properties. The page holds no player data and attaches no
 * handlers; OptionsDialog passes the parts to the popup and connects the sign-in button.
 */
namespace Tallowspire.Content.Popups.Options;

/// <summary>The driver's licence, and the figures of a career.</summary>
internal sealed class ProfilePage
{
    private const int Columns = 3;
    private const float TileGap = 10;
    /// <summary>
    /// Three tiles and the two gaps between them fill the content width exactly, so the grid needs
    /// no margin of its own.
    /// </summary>
    private const float TileWidth = (Kit.ContentWidth - (Columns - 1) * TileGap) / Columns;
    private const float TileHeight = 166;

    public ProfilePage()
    {
        // The signed-in line lies almost exactly under the sign-in button and is narrower, 270
        // against 320. The button covers it until it is hidden, so nothing has to switch the line
        // itself.
        Widget = Kit.Column(
            Kit.Box(
                Kit.Portrait(out var picture).Scaled(1.56f).At(-172, 2),
                Kit.Label(out var name, TextStyle.Title).Wide(320).Aligned(Alignment.Left).At(108, 80),
                Kit.Gauge(Tone.Gold, out var experience).Sized(280, 30).At(126, 12),
                Kit.Icon(Icons.Experience, 78).At(-22, 14)
                    .With(Kit.Label(out var level, TextStyle.Strong.At(26)).Wide(44).At(0, -2)),
                Kit.Line(Kit.Icon(Icons.Check, 38), Kit.Label(Texts.SignedIn, TextStyle.Strong.At(26)))
                    .Wide(270).At(106, -66),
                SignInButton(out var signIn, out var signInText).At(106, -70))
                .On(Skins.Stage(Tone.Info)).Sized(Kit.ContentWidth, 250),
            Kit.Grid(Columns, TileWidth, TileHeight,
                Tile(Icons.Trophy, Texts.RacesWon, out var wins),
                Tile(Icons.Flag, Texts.RacesLost, out var losses),
                Tile(Icons.Medal, Texts.ShareWon, out var winRate),
                Tile(Icons.Wrench, Texts.RacesRetired, out var retired),
                Tile(Icons.Car, Texts.MergesMade, out var merges),
                Tile(Icons.RareCar, Texts.RareCarsFound, out var rareCars)).Spaced(TileGap)).Spaced(20);
        (Picture, Name, Level, Experience, SignIn, SignInText) = (picture, name, level, experience, signIn, signInText);
        (Wins, Losses, WinRate, Retired, Merges, RareCars) = (wins, losses, winRate, retired, merges, rareCars);
    }

    public Widget Widget { get; }

    public Image Picture { get; }

    public Label Name { get; }

    public Label Level { get; }

    /// <summary>
    /// The filling part of the gauge, not the gauge as a whole or the icon beside it.
    /// </summary>
    public Image Experience { get; }

    public Button SignIn { get; }

    public Label SignInText { get; }

    public Label Wins { get; }

    public Label Losses { get; }

    public Label WinRate { get; }

    public Label Retired { get; }

    public Label Merges { get; }

    public Label RareCars { get; }

    /// <summary>The popup hides the parent of the text, so the whole button is one widget.</summary>
    private static Widget SignInButton(out Button button, out Label text)
    {
        // The label has to stay a direct child of this box. Wrapped in another widget, it would
        // have that one as its parent, and hiding the parent would leave the green key and its
        // icon standing over the signed-in line.
        var key = Kit.Box(
            Kit.Icon(Icons.User, 44).Docked(Alignment.Left, 22, 4),
            Kit.Label(out text, TextStyle.Strong.At(30)).Stretched(72, 4, 24, Skins.Lip + 4))
            .On(Skins.Button(Tone.Go, false)).Sized(320, 80).TakingHits().With(new Button(), out button);
        // A button put together by hand needs its press feedback added too; here the key is both
        // the button and the body that moves.
        return key.With(new ButtonFeel { Button = button, Body = key }).Named("SignIn");
    }

    /// <summary>
    /// The figure has no text until the popup sets it, while the name below is fixed. Both are a
    /// little narrower than the tile, which keeps them off its edges.
    /// </summary>
    private static Widget Tile(Sprite icon, TextId name, out Label figure) => Kit.Card(
        Kit.Icon(icon, 62).Docked(Alignment.Top, 0, 12),
        Kit.Label(out figure, TextStyle.Heading).Sized(TileWidth - 24, 44).At(0, -12),
        Kit.Label(name, TextStyle.Note).Sized(TileWidth - 20, 32).Docked(Alignment.Bottom, 0, 17));
}
