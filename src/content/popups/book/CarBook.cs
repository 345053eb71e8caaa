/*
 * Builds the album popup with two tabs, each with a scroll grid of its own, and the cards that
 * fill them. Build hands the popup NormalEntry and RareEntry as methods, so cards are made when
 * the popup calls for them and not here. Both methods start from Card, which lays out the common
 * parts, and add their own marks and component.
 */
namespace Tallowspire.Content.Popups.Book;

/// <summary>The album of cars: a picture card for each, with a silhouette for those not yet found.</summary>
public static class CarBook
{
    private const int Columns = 2;
    /// <summary>
    /// Three rows of cards need at least 3 * 264 = 792, so they do not fit on a page at once.
    /// </summary>
    private const float PageHeight = 746;
    private const float CardHeight = 264;

    public static CarBookPopup Build()
    {
        var dialog = Kit.Dialog(Kit.Ribbon(Texts.CarBook, Tone.Info), out var close,
            Kit.Choices(
                Kit.Choice(Texts.Cars, out var normal, out var normalMark).Named("NormalPage"),
                Kit.Choice(Texts.Rare, out var rare, out var rareMark, Tone.Rare).Named("RarePage")),
            Kit.GridList(PageHeight, Columns, CardHeight, out var normalCards).As(out var normalPage),
            Kit.GridList(PageHeight, Columns, CardHeight, out var rareCards).As(out var rarePage));
        // Each tab's page and the mark on its choice go together in one array, so that they can be
        // switched as a pair.
        var popup = dialog.AsPopup("CarBook").Add(new CarBookPopup
        {
            Normal_pref = NormalEntry,
            Rare_pref = RareEntry,
            tr_Normal_Parants = normalCards,
            tr_Rare_Parants = rareCards,
            obj_Normal = [normalPage, normalMark],
            obj_Rare = [rarePage, rareMark],
        });
        normal.Clicked += popup.Button_Normal;
        rare.Clicked += popup.Button_Rare;
        close.ClosesWith(popup.Button_close);
        return popup;
    }

    /// <summary>
    /// Makes a new card at each call. The component is attached before the click is bound, since
    /// the click goes to that component and so to this card alone.
    /// </summary>
    private static Book_Normal_pref NormalEntry()
    {
        var card = Card(Tone.Info, out var open, out var car, out var name, out var unknown,
            Kit.Badge(Tone.Gold, out var level).Sized(48).Docked(Alignment.TopLeft, 16, 16));
        var entry = card.Add(new Book_Normal_pref
        {
            img_car = car,
            obj_Empty = unknown,
            CarName = name,
            Level = level,
        });
        open.Clicked += entry.Button_Info;
        return entry;
    }

    /// <summary>
    /// Differs from a normal card in its marks: a row of stars and an alarm in place of the level
    /// badge.
    /// </summary>
    private static Book_Rare_pref RareEntry()
    {
        var card = Card(Tone.Rare, out var open, out var car, out var name, out var unknown,
            Kit.StarRow(out var stars, 32).At(Alignment.Bottom, 0, 70),
            Kit.Alarm(out var alarm).At(Alignment.TopRight, -32, -32));
        var entry = card.Add(new Book_Rare_pref
        {
            img_car = car,
            obj_Empty = unknown,
            CarName = name,
            img_star = stars,
            img_Alram = alarm,
        });
        open.Clicked += entry.Button_Info;
        return entry;
    }

    /// <summary>
    /// Lays out what the two kinds of card share and passes out the parts that their components
    /// need. The marks are appended after the picture and the name. The car's image starts without
    /// a sprite, and the unknown layer is passed out whole, so the lock and its dim stage switch as
    /// one.
    /// </summary>
    private static Widget Card(
        Tone tone, out Button open, out Image car, out Label name, out Widget unknown, params IEnumerable<Widget> marks)
    {
        var picture = Kit.Box(
            Kit.Backing(Flares.Glow).Stretched().Tinted(Color.White.WithAlpha(0.7f)),
            Kit.Layer(Kit.Icon(Icons.DimLock, 44).Docked(Alignment.TopRight, 8, 8))
                .On(Skins.Stage(Tone.Disabled)).As(out unknown),
            Kit.Icon(null, out car).Sized(232, 174).At(0, 2));
        // The size comes from the same Columns and CardHeight as the grids in Build, so cards and
        // cells change together. The picture stops 58 above the bottom edge to leave room for the
        // name.
        return Kit.Pressable(
            Kit.Card(
            [
                picture.On(Skins.Stage(tone)).Stretched(10, 10, 10, 58),
                Kit.Label(out name, TextStyle.Heading.At(25)).Docked(Alignment.Bottom, 0, 13).Across(14),
                .. marks,
            ]).Sized(Kit.CellWidth(Columns), CardHeight),
            out open).Named("Entry");
    }
}
