/*
 * Builds the dialog that advertises other games and can also ask whether to quit. One featured
 * game stands above a scrolling grid, and a notice for a missing connection and the quit question
 * share the column with them. UIPortraitController receives the parts that show games, with Tile
 * as its source of new tiles, while CrossPopup receives the question and the answers to it. Build
 * returns the popup and hands the controller out separately, so the caller can reach both.
 */
using CrossApp;
using CrossApp.UGUI;

namespace Tallowspire.Content.Popups.Options;

/// <summary>Our other games, with the question whether to quit under them when the back key opened it.</summary>
public static class MoreGamesDialog
{
    /// <summary>The tiles that the list shows, two rows of them.</summary>
    public const int ShownApps = 2 * Columns;

    /// <summary>In pixels: the featured icon stays sharp in a window three times the screen's size.</summary>
    public const int LargestIcon = 3 * FeaturedIconSize;

    /// <summary>
    /// ShownApps follows from this, 2 * 3 = 6, and so does the tile width. OtherGames passes
    /// ShownApps on as the limit for a downloaded list.
    /// </summary>
    private const int Columns = 3;
    /// <summary>
    /// LargestIcon follows from this: 3 * 168 = 504 pixels.
    /// </summary>
    private const int FeaturedIconSize = 168;
    private const float TileHeight = 226;

    public static CrossPopup Build(out UIPortraitController panel)
    {
        var dialog = Kit.Dialog(Kit.Ribbon(Texts.MoreGames, Tone.Rare), out var close,
            Kit.Pressable(
                Kit.Showcase(Tone.Rare,
                    Kit.Box(Kit.Icon(null, out var icon, FeaturedIconSize).Bobbing(0, 4)).At(-182, 0),
                    Kit.Label(out var title, TextStyle.Title.At(38)).Wide(360).Aligned(Alignment.Left).At(96, 58),
                    Kit.Label(out var description, TextStyle.Small.At(24)).Sized(360, 104).Aligned(Alignment.TopLeft)
                        .At(96, -26)).High(220),
                out var featured).Named("Featured"),
            Kit.GridList(2 * TileHeight + 30, Columns, TileHeight, out var tiles).As(out var others),
            Kit.Column(Kit.Icon(Icons.Globe, 140), Kit.Paragraph(Texts.NoInternet)).As(out var offline),
            Kit.Column(
                Kit.Label(Texts.QuitQuestion, TextStyle.Heading).Wide(Kit.ContentWidth),
                Kit.Row(
                    Kit.Button(Texts.No, Tone.Info, out var stay).Named("No"),
                    Kit.Button(Texts.Yes, Tone.Alert, out var quit).Named("Yes"))).As(out var question));
        // The packaged list gives its featured game a title and an icon but no description, so the
        // text is set here.
        if (OtherGames.ArePackaged)
        {
            description.Widget.Saying(Texts.FeaturedAppPitch);
        }

        // The controller gets the grid twice: others is the whole widget, to be shown or hidden,
        // and tiles is the parent that new tiles go into.
        panel = dialog.Add(new UIPortraitController
        {
            mainRoot = featured.Owner,
            mainBtn = featured,
            mainIcon = icon,
            mainTitle = title,
            mainDesc = description,
            normalRoot = others,
            listParent = tiles,
            appDataPrefab = Tile,
            noNetwork = offline,
        });
        var popup = dialog.AsPopup("MoreGamesPopup", Sorting.Detail).Add(new CrossPopup { objGameQuit = question });
        quit.Clicked += popup.Button_Yes;
        stay.Clicked += popup.Button_No;
        // Closing counts as answering no, so leaving the dialog by this button can never quit the
        // game.
        close.ClosesWith(popup.Button_No);
        return popup;
    }

    /// <summary>
    /// The marks for getting and for opening a game sit on the same spot at the bottom, so at most
    /// one should be active. The tilted update mark has its own corner and can join either.
    /// </summary>
    private static UINormalData Tile() => Kit.Pressable(
        Kit.Card(
            Kit.Icon(null, out var icon, 112).Docked(Alignment.Top, 0, 14),
            Kit.Label(out var title, TextStyle.Heading.At(22)).High(34).At(0, -32).Across(10),
            Mark(Texts.GetApp, Tone.Go).Docked(Alignment.Bottom, 0, 18).As(out var download),
            Mark(Texts.OpenApp, Tone.Info).Docked(Alignment.Bottom, 0, 18).As(out var installed),
            Mark(Texts.AppUpdated, Tone.Alert).Sized(104, 36).Scaled(0.8f).Turned(-14)
                .At(Alignment.TopRight, -46, -22).As(out var updated))
            .Sized(Kit.CellWidth(Columns), TileHeight),
        out var button).Named("App").Add(new UINormalData
        {
            clickBtn = button,
            Icon = icon,
            title = title,
            download = download,
            installed = installed,
            newUpdate = updated,
        });

    private static Widget Mark(TextId words, Tone tone) =>
        Kit.Box(Kit.Label(words, TextStyle.Small).Stretched(12, 0, 12, 2)).On(Skins.Chip(tone)).Sized(136, 42);
}
