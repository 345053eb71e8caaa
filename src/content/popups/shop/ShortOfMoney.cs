/*
 * Builds the popup for a player who lacks money. Kit hands out the labels, icons and buttons while
 * it lays out the dialog, and the popup component then receives them as fields. The clicks are
 * wired last, because their handlers belong to that component.
 */
namespace Tallowspire.Content.Popups.Shop;

/// <summary>What a player sees who cannot pay: a top-up for an ad, and the way to the shop.</summary>
public static class ShortOfMoney
{
    public static ShopGoPopup Build()
    {
        var dialog = Kit.Dialog(Kit.Ribbon(Texts.NeedMore, Tone.Alert), out var close,
            Kit.Paragraph(out var message),
            Kit.Showcase(Tone.Info,
                Kit.Box(Kit.Icon(Icons.Coins(3), out var gold, 190), Kit.Icon(Icons.Gems(2), out var gems, 190))
                    .At(-150, 4).Bobbing(),
                Kit.Line(Kit.Icon(Icons.Plus, 40), Kit.Label(out var amount, TextStyle.Huge.At(54)))
                    .Sized(260, 76).At(130, 58),
                Kit.Box(
                    Kit.Cover(Kit.Icon(Icons.Clock, 44), Kit.Label(out var wait)),
                    Kit.AdButton(out var watch, out var loading, out var ready, Kit.Label(Texts.Free))
                        .Stretched().Shining().Named("Ad")).Sized(250, Kit.ButtonHeight).At(130, -42)).High(250),
            Kit.Row(
                Kit.Button(Texts.No, Tone.Info, out var no).Named("No"),
                Kit.Button(Icons.Bag, Texts.Shop, Tone.Gold, out var yes).Named("Yes")));

        // The popup gets the ad button's whole object as EnableAD and its loading and ready parts
        // apart from it, so it can switch the button or just its look.
        var popup = dialog.AsPopup("GoToShop", Sorting.Notice).Add(new ShopGoPopup
        {
            text_msg = message,
            textCoolTime = wait,
            textRewardCount = amount,
            IconGold = gold,
            IconCash = gems,
            EnableAD = watch.Owner,
            objAdLoading = loading,
            objAdOK = ready,
        });
        watch.Clicked += popup.ButtonAD;
        yes.Clicked += popup.Button_Yes;
        no.Clicked += popup.Button_No;
        // Closing runs the same handler as the No button, so a change to Button_No alters both
        // ways out.
        close.ClosesWith(popup.Button_No);
        return popup;
    }
}
