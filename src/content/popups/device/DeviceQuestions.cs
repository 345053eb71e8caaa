/*
 * Builds two questions with a yes and a no, one for consent and one for a purchase. Both end in
 * Answers, which turns the two buttons into true or false for the callback. Nothing here closes
 * the dialog, so the callback has to do that as well.
 */
namespace Tallowspire.Content.Popups.Device;

/// <summary>The consent form and the store's question.</summary>
public static class DeviceQuestions
{
    public static Widget Consent(Action<bool> answer) => Kit.Dialog(Kit.Ribbon(Texts.Privacy, Tone.Info),
        Kit.Showcase(Tone.Info, Kit.Icon(Icons.Shield, 170).Bobbing()).High(230),
        Kit.Paragraph(Texts.ConsentQuestion),
        Kit.Paragraph(Texts.ChangeInOptions, TextStyle.Note),
        Answers(Texts.No, Texts.Yes, answer));

    public static Widget Purchase(Product product, Action<bool> answer)
    {
        // Finds the shop row for the product, for its name and icon; the price comes from the
        // product itself. Price_Count is an index into Product_Id only for in-app rows, so the
        // type must be tested first. First throws if no row matches, so every product offered
        // needs a row in the shop table.
        var offer = GameTables.Shop.Rows.First(row =>
            row.Price_Type == PRICE.InApp && InAppManager.Product_Id[row.Price_Count] == product.Id);
        return Kit.Dialog(Kit.Ribbon(Texts.ConfirmPurchase, Tone.Info),
            Kit.Showcase(Tone.Cash, Kit.Icon(IconAtlas.Find(offer.Reward.Icon_Name), 190).Bobbing()).High(240),
            Kit.Row(
                Kit.Label(offer.Name, TextStyle.Heading).Aligned(Alignment.Left).Flexible(),
                Kit.Label(product.PriceText, TextStyle.Title.In(Palette.Gold))).Wide(Kit.ListRowWidth),
            Kit.Box(
                Kit.Icon(Icons.Shield, 56).Docked(Alignment.Left, 18),
                Kit.Label(Texts.NoPayment, TextStyle.Body.At(24)).Aligned(Alignment.Left).Stretched(90, 8, 16, 8))
                .On(Skins.Inset).Sized(Kit.ContentWidth, 96),
            Answers(Texts.Cancel, Texts.Buy, answer));
    }

    private static Widget Answers(TextId refusal, TextId approval, Action<bool> answer)
    {
        var row = Kit.Row(
            Kit.Button(refusal, Tone.Info, out var no).Named("No"),
            Kit.Button(approval, Tone.Go, out var yes).Named("Yes"));
        no.Clicked += () => answer(false);
        yes.Clicked += () => answer(true);
        return row;
    }
}
