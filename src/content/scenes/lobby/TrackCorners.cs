/*
 * Lays out the pills and buttons around the track's view and returns them with a delegate that
 * connects the buttons to a LobbyUI. Build attaches no handlers itself, so the buttons do nothing
 * until Bind has been invoked. The shared row arithmetic keeps the left and right columns level
 * with each other.
 */
namespace Tallowspire.Content.Scenes.Lobby;

/// <summary>The buttons and figures at the edges of the track's view.</summary>
internal sealed record TrackCorners(
    Widget Layer, Label Income, Label CarCount, Image AchievementAlarm, Button MoreGames, Action<LobbyUI> Bind)
{
    private const float Inset = 50;
    /// <summary>
    /// Clears the top bar: 92 + 56 = 148, so rows 0, 1 and 2 lie at -148, -238 and -328.
    /// </summary>
    private const float FirstRow = TopBar.Height + 56;
    private const float RowStep = 90;

    private static readonly Color Shade = Palette.Ink.WithAlpha(0.88f);

    public static TrackCorners Build()
    {
        var layer = Kit.Layer(
            Kit.Pill(Kit.Icon(Icons.Coin, 36), Kit.Label(out var income, TextStyle.Light.At(26).In(Palette.Gold)))
                .Tinted(Shade).At(Alignment.Top, 0, -128).Named("Income"),
            Kit.Pill(Kit.Icon(Icons.Car, 42), Kit.Label(out var carCount, TextStyle.Light.At(25)))
                .Tinted(Shade).Docked(Alignment.BottomLeft, 14, 662).Named("CarCount"),
            Left(0, Icons.Trophy, out var achievements).With(Kit.Alarm(out var alarm)).Named("Achievements"),
            Left(1, Icons.Book, out var book).Named("Book"),
            Left(2, Icons.Bag, out var shop).Named("Shop"),
            Right(0, Icons.Camera, out var camera).Named("Camera"),
            Right(1, Icons.Gamepad, out var moreGames).Named("MoreGames"));
        // The delegate closes over the local buttons, which is why most need no property. It adds
        // handlers, so binding twice would run each action twice per click.
        return new TrackCorners(layer, income, carCount, alarm, moreGames, lobby =>
        {
            achievements.Clicked += lobby.Button_Achieve;
            book.Clicked += lobby.Button_CarBook;
            shop.Clicked += lobby.Button_Shop;
            camera.Clicked += lobby.ClickCameraView;
            moreGames.Clicked += lobby.ClickMoreGame;
        });
    }

    private static Widget Left(int row, Sprite icon, out Button button) =>
        Key(icon, out button).At(Alignment.TopLeft, Inset, -FirstRow - row * RowStep);

    /// <summary>
    /// Mirrors Left: the inset is negated because x grows to the right, away from the view.
    /// </summary>
    private static Widget Right(int row, Sprite icon, out Button button) =>
        Key(icon, out button).At(Alignment.TopRight, -Inset, -FirstRow - row * RowStep);

    private static Widget Key(Sprite icon, out Button button) =>
        Kit.IconButton(icon, Tone.Paper, out button).Sized(80, 84);
}
