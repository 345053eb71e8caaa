/*
 * Builds the shop's offers in three kinds: priced goods, goods for an ad, and wide packs. Priced
 * and ForAd start from Goods, which makes the common stand, then hang their buttons on it and add
 * the component that ties the widgets to a row by Index. Pack makes a poster of its own instead.
 * In all three the buttons call Click on that component, so the shop window has no offers to wire.
 */
namespace Tallowspire.Content.Popups.Shop;

/// <summary>The shop's offers. Each shows a row of the shop table, and is named after that row's id.</summary>
internal static class ShopOffers
{
    /// <summary>
    /// Public because the shelf that holds the offers takes its height from it.
    /// </summary>
    public const float Height = 290;

    private const float Width = 182;

    private static readonly TextStyle PriceStyle = TextStyle.Strong.At(27);

    /// <summary>Goods that cost gems or real money.</summary>
    /// <param name="id">The row of the shop table.</param>
    /// <param name="isDescribed">The tag bears the description, for goods that no single figure tells.</param>
    public static Widget Priced(int id, bool isDescribed = false)
    {
        var goods = Goods.Build(id);
        // Both buttons hang at the same place, and the component gets both. The gem button and its
        // label go to objCashPrice and textCashMoney, the money button and its label to
        // objOtherPrice and text_Money; the pairs must not be mixed.
        var forGems = Kit.Button(Tone.Info, out var pay, Kit.Icon(Icons.Gem, 38), Kit.Label(out var gems, PriceStyle));
        var forMoney = Kit.Button(Tone.Gold, out var buy, Kit.Label(out var money, PriceStyle));
        var offer = goods.Stand.With(Hung(forGems), Hung(forMoney)).Add(new ShopBasicPref
        {
            Index = id,
            IsMainText = isDescribed,
            img_Icon = goods.Picture,
            text_Item_Name = goods.Name,
            text_Itme_Des = goods.Description,
            RewardLine = goods.AmountLine,
            textRewardCount = goods.Amount,
            imgReward = goods.Currency,
            text_Money = money,
            textCashMoney = gems,
            objCashPrice = forGems,
            objOtherPrice = forMoney,
        });
        // Either button leads to the same Click, which is not told which one was pressed.
        pay.Clicked += offer.Click;
        buy.Clicked += offer.Click;
        return goods.Stand;
    }

    /// <summary>Goods for an ad; the button counts down to the next one.</summary>
    /// <inheritdoc cref="Priced"/>
    public static Widget ForAd(int id, bool isDescribed = false)
    {
        var goods = Goods.Build(id);
        // The ad mark and the clock are two states of one button. The clock starts inactive, and
        // the component gets them as objEnable and objDisable.
        var button = Kit.Button(Tone.Go, out var watch,
            Kit.AdMark(out var loading, out var ready).Sized(40).As(out var available),
            Kit.Icon(Icons.Clock, 38).Inactive().As(out var waiting),
            Kit.Label(out var price, PriceStyle));
        // The lock sits on the clock but names the whole button, so that it comes and goes with
        // the waiting state.
        waiting.Add(new ButtonLock { Button = watch });
        available.With(Kit.Alarm().At(Alignment.TopRight, 0, 0).Sized(24));
        // An ad offer has no gem price, so one inactive label fills both textCashMoney and
        // objCashPrice, which would otherwise be null.
        var noGemPrice = Kit.Label(out var gems).Inactive();
        var offer = goods.Stand.With(Hung(button), noGemPrice).Add(new ShopADPref
        {
            Index = id,
            IsMainText = isDescribed,
            img_Icon = goods.Picture,
            text_Item_Name = goods.Name,
            text_Itme_Des = goods.Description,
            RewardLine = goods.AmountLine,
            textRewardCount = goods.Amount,
            imgReward = goods.Currency,
            text_Money = price,
            textCashMoney = gems,
            objCashPrice = noGemPrice,
            objOtherPrice = button,
            objEnable = available,
            objDisable = waiting,
            objAdLoading = loading,
            objAdOK = ready,
        });
        watch.Clicked += offer.Click;
        return goods.Stand;
    }

    /// <summary>A poster across the shop, for a product of the store.</summary>
    public static Widget Pack(int id, Tone tone, Widget picture)
    {
        var poster = Kit.Card(tone,
            Kit.Layer(Kit.Radiance(560, Color.White.WithAlpha(0.4f)).At(Alignment.Left, 130)).Stretched(4).Clipped(18),
            Kit.Box(Kit.Sparkles(), picture.Bobbing()).Sized(250, 200).Docked(Alignment.Left, 10),
            Kit.Label(out var name, TextStyle.Strong.At(30)).Sized(272, 48).At(134, 80),
            Kit.Label(out var description, TextStyle.Small).Sized(272, 64).At(134, 22),
            Kit.Button(Tone.Go, out var buy, Kit.Label(out var price, PriceStyle))
                .Sized(230, 76).At(134, -60).Shining().Named("Buy"));
        // IsMainText is fixed, as a pack has a description and no amount line. The fields for
        // picture, currency and amount stay unset; the picture comes ready-made from the caller.
        var offer = poster.Sized(Kit.ListRowWidth - Kit.Gap, 230).Named(NameOf(id)).Add(new ShopCustomPref
        {
            Index = id,
            IsMainText = true,
            text_Item_Name = name,
            text_Itme_Des = description,
            text_Money = price,
        });
        buy.Clicked += offer.Click;
        return poster;
    }

    /// <summary>
    /// Id 12 gives Offer12. Goods and packs share this, so an id used twice would give two widgets
    /// of one name.
    /// </summary>
    private static string NameOf(int id) => $"Offer{id}";

    /// <summary>
    /// Leaves 5 free at either side: 182 - 10 = 172. Two buttons hung on one stand share their
    /// place and the name Buy.
    /// </summary>
    private static Widget Hung(Widget button) =>
        button.Sized(Width - 10, 72).Docked(Alignment.Bottom, 0, 4).Named("Buy");

    /// <summary>What stands on the shelf, with its name above it and a tag on the shelf's edge.</summary>
    private sealed record Goods(
        Widget Stand, Image Picture, Label Name, Label Description, Widget AmountLine, Image Currency, Label Amount)
    {
        public static Goods Build(int id)
        {
            // The description and the amount line share the tag, and isDescribed tells which one
            // it bears. The sparkle's delay is spread by id so that neighbours twinkle apart: 12
            // gives 4.44 % 2 = 0.44 seconds, 13 gives 0.81.
            var stand = Kit.Box(
                Kit.Backing(Flares.Glow).Sized(200).At(0, 50).Tinted(Color.White.WithAlpha(0.4f)),
                Kit.Label(out var name, TextStyle.Small.At(20)).Sized(Width - 8, 46).Docked(Alignment.Top),
                Kit.Icon(null, out var picture, 124).At(0, 44),
                Kit.Backing(Flares.Sparkle).Sized(34).At(42, 74).Twinkling(delay: id * 0.37f % 2, seconds: 2.6f),
                Kit.Card(
                    Kit.Label(out var description, TextStyle.Heading.At(18)).Stretched(10, 3, 10, 7),
                    Kit.Line(Kit.Icon(null, out var currency, 32), Kit.Label(out var amount, TextStyle.Heading.At(25)))
                        .Spaced(4).Stretched(10, 0, 10, 4).As(out var line)).Sized(Width - 24, 52).At(0, -39));
            return new Goods(
                stand.Sized(Width, Height).Named(NameOf(id)), picture, name, description, line, currency, amount);
        }
    }
}
