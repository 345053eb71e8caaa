/*
 * Builds the dealer's scrolling list and supplies the factory for its rows. Build makes the dialog
 * and gives the popup both the content to fill and the Row method, so the rows come from the
 * popup's calls and not from here. Row lays out one card, hands its labels, pictures and buttons
 * to a BuyCar_pref, and sends its clicks there. In return, the row's Delivered event plays the
 * cheer that Window prepared.
 */
namespace Tallowspire.Content.Popups.Buying;

/// <summary>The list of all normal cars, each in a showroom window beside its price.</summary>
public static class CarDealer
{
    private const string CheerState = "Cheer";
    private const float CardHeight = 140;
    private const float Margin = 10;
    private const float RowPitch = CardHeight + Margin;
    /// <summary>
    /// The fraction leaves a part of a row in sight as a hint to scroll: 5.6 rows of 150 make the
    /// list 840 high.
    /// </summary>
    private const float RowsInView = 5.6f;

    public static BuyCarPopup Build()
    {
        var dialog = Kit.Dialog(Kit.Ribbon(Texts.Dealer, Tone.Info), out var close,
            Kit.List(RowsInView * RowPitch, out var content).Named("Cars"));

        // The popup scrolls by the layout's spacing for each car, so rows have no height and their cards overhang.
        content.Spaced(RowPitch).Padded(0, CardHeight / 2 + Margin);
        // Row is passed as a method and not called, so every call gives a new row with its own
        // widgets and handlers.
        var popup = dialog.AsPopup("CarDealer").Add(new BuyCarPopup { Pref = Row, tr_Parants = content });
        close.ClosesWith(popup.Button_close);
        return popup;
    }

    private static BuyCar_pref Row()
    {
        var (style, heading) = (TextStyle.Strong.At(28), TextStyle.Heading.At(30));
        // The row receives this array as ButtonState, so the order gold, gems, ad, lock fixes
        // which index means which way to buy. All four are stretched over the same box, one on top
        // of another.
        Widget[] ways =
        [
            Kit.Button(Tone.Gold, out var forGold, Kit.Icon(Icons.Coin, 40), Kit.Label(out var gold, style)),
            Kit.Button(Tone.Info, out var forGems, Kit.Icon(Icons.Gem, 40), Kit.Label(out var gems, style)),
            Kit.AdButton(out var forAd, out var loading, out var ready, Kit.Label(Texts.Free, style)).Shining(),
            Kit.Cover(Kit.Icon(Icons.Lock)),
        ];
        var card = Kit.Card(
            Window(out var car, out var question, out var cheer).Docked(Alignment.Left, 12, 2),
            Kit.Line(Kit.Label(Texts.Level, heading), Kit.Label(out var level, heading))
                .Wide(170).Aligned(Alignment.Left).At(-12, 26),
            Kit.Amount(Icons.Coin, out var income, TextStyle.Note).Wide(170).Aligned(Alignment.Left).At(-12, -20),
            Kit.Box(ways.Select(way => way.Stretched())).Sized(190, 88).Docked(Alignment.Right, 14, 2).Named("Buy"));

        var row = Kit.Box(card.High(CardHeight)).Sized(Kit.ListRowWidth, 0).Add(new BuyCar_pref
        {
            textNumber = level,
            textPer = income,
            textGoldCount = gold,
            textCashCount = gems,
            imgCar = car,
            imgQuestion = question,
            ButtonState = ways,
            objAdLoading = loading,
            objAdOK = ready,
        });
        // The three buttons share one handler, which gets no word of which was pressed; the row
        // has to know its own way of paying.
        forGold.Clicked += row.ClickBuy;
        forGems.Clicked += row.ClickBuy;
        forAd.Clicked += row.ClickBuy;
        row.Delivered += () => cheer.Play(CheerState);
        return row;
    }

    /// <summary>The car on show, which hops and sparkles when one like it is sold.</summary>
    private static Widget Window(out Image car, out Image question, out Animator cheer)
    {
        var window = Kit.Box(
            Kit.Backing(Flares.Glow).Stretched(-4).Tinted(Color.White.WithAlpha(0.75f)),
            Kit.Icon(null, out car).Stretched(-2).As(out var body),
            Kit.Icon(Icons.Question, out question, 60),
            Kit.Box(Kit.Sparks(Palette.Gold), Kit.Icon(Icons.Check, 60).At(54, -26).PoppingIn()).As(out var sold));
        // The car swells to 1.25 at 0.1 s and is back to its size at 0.35 s, while the check and
        // sparks stay from 0.02 s to the end at 0.8 s. Rest then hides them again, so the next
        // sale can show them afresh.
        cheer = window.Add(new Animator(
            new Clip("Rest").Scale(body, (0, 1)).Hide(sold),
            new Clip(CheerState, 0.8f).Scale(body, (0, 1), (0.1f, 1.25f), (0.35f, 1)).Show(sold, 0.02f).Then("Rest")));
        return window.On(Skins.Stage(Tone.Info)).Sized(158, 114);
    }
}
