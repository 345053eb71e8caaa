/*
 * Builds the shop dialog from three part counters, a list of shelves and a restore button. Shelves
 * sets out signs, rows of offers and packs, and Sign and Shelf give them their frames. The
 * ShopPopup gets the list's content, the restore button and the counters but not the offers, which
 * carry their own components.
 */
namespace Tallowspire.Content.Popups.Shop;

/// <summary>The shop: a stall under an awning, with its goods on shelves.</summary>
public static class ShopWindow
{
    private const int PartAdId = 21;
    private const int RareCarPackId = 31;
    private const int FactoryPackId = 32;

    public static ShopPopup Build()
    {
        // The index is the order of the counters below: bolt, tire, iron plate. The popup gets the
        // array whole, as textParts.
        var parts = new Label[3];
        var dialog = Kit.Dialog(Storefront(), out var close,
            Kit.Space(40),
            Kit.Row(
                Kit.Counter(Icons.Bolt, out parts[0]),
                Kit.Counter(Icons.Tire, out parts[1]),
                Kit.Counter(Icons.IronPlate, out parts[2])),
            Kit.List(836, out var content, Shelves()).Named("Shelves").As(out var wall),
            Kit.Button(Icons.Retry, Texts.Restore, Tone.Slate, out var restore).Inactive());
        // The list must carry an Image of its own for this to find.
        wall.Get<Image>()!.Sprite = Skins.Tray;

        var popup = dialog.AsPopup("Shop", Sorting.Shop).Add(new ShopPopup
        {
            rectContents = content,
            restoreButton = restore.Owner,
            textParts = parts,
        });
        restore.Clicked += popup.Button_Restore;
        close.ClosesWith(popup.Button_close);
        return popup;
    }

    private static Widget Storefront() => Kit.Box(
        Kit.Backing(Fittings.Awning).At(0, -54),
        Kit.Ribbon(Texts.Shop).Wide(440).At(0, 4));

    /// <summary>
    /// Signs stand before the goods they name. The choice between an ad offer and a priced one is
    /// made here, so an id must go to the builder that suits its row.
    /// </summary>
    private static Widget[] Shelves() =>
    [
        Sign(Icons.Gem, Texts.Cash),
        Shelf(ShopOffers.ForAd(ShopTable.CashAdId), ShopOffers.Priced(12), ShopOffers.Priced(13)),
        Shelf(ShopOffers.Priced(14), ShopOffers.Priced(15), ShopOffers.Priced(16)),
        Sign(Icons.Coin, Texts.Gold),
        Shelf(ShopOffers.ForAd(ShopTable.GoldAdId), ShopOffers.Priced(2), ShopOffers.Priced(3)),
        Shelf(ShopOffers.Priced(4), ShopOffers.Priced(5)),
        Sign(Icons.Wrench, Texts.Parts),
        Shelf(
            ShopOffers.ForAd(PartAdId, isDescribed: true),
            ShopOffers.Priced(22, isDescribed: true),
            ShopOffers.Priced(23, isDescribed: true)),
        Sign(Icons.Gift, Texts.Packs),
        ShopOffers.Pack(RareCarPackId, Tone.Rare, Kit.Icon(CarCatalogue.Icon("Rare_103_3"), 250)),
        ShopOffers.Pack(FactoryPackId, Tone.Gold, Kit.Icon(Icons.PartCrate, 170)),
    ];

    private static Widget Sign(Sprite icon, Words title) => Kit.Line(
        Kit.Icon(icon, 40), Kit.Label(title, TextStyle.Strong.At(28)).AtMost(360))
        .On(Skins.Pill).Tinted(Palette.Ink.WithAlpha(0.6f)).Sized(Kit.ListRowWidth - Kit.Gap, 50);

    /// <summary>
    /// The offers sit in flexible boxes without spacing, so a shelf of two shares out the same
    /// width as a shelf of three.
    /// </summary>
    private static Widget Shelf(params Widget[] offers) => Kit.Box(
        Kit.Backing(Fittings.Shelf).At(0, -36).Across(-2),
        Kit.Row(offers.Select(offer => Kit.Box(offer).Flexible())).Spaced(0).Wide(Kit.ListRowWidth - Kit.Gap))
        .Sized(Kit.ListRowWidth, ShopOffers.Height);
}
