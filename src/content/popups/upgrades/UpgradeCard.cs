/*
 * Lays out one upgrade row and exposes the parts that change from upgrade to upgrade. A caller
 * constructs the card, copies its properties into an UpgradeOffer and passes that to Bind, which
 * connects the buttons and attaches the offer to the card. Until then the buttons have no handlers
 * from here.
 */
namespace Tallowspire.Content.Popups.Upgrades;

/// <summary>The row of an upgrade of either family, and the parts of it that the game drives.</summary>
public sealed class UpgradeCard
{
    /// <summary>
    /// UpgradeDialog derives its list height from this, so each unit added here makes the lists
    /// four units taller.
    /// </summary>
    public const float Height = 172;

    private const float TextWidth = 226;
    private const float ButtonWidth = 172;

    private readonly Widget card;
    private readonly Button buy;
    private readonly Button watch;

    /// <summary>
    /// The tone colours just the tile behind the icon. Icon and currency start without a picture
    /// and most labels without text, so the offer has to fill them in.
    /// </summary>
    public UpgradeCard(Tone tone)
    {
        var figure = TextStyle.Heading.At(26);
        card = Kit.Card(
            Kit.Card(tone,
                    Kit.Backing(Flares.Glow).Stretched().Tinted(Color.White.WithAlpha(0.8f)),
                    Kit.Icon(null, out var icon, 92).At(0, 8),
                    Kit.Chip(Tone.Slate, Kit.Label(out var level, TextStyle.Small)).At(Alignment.Bottom, 0, 4))
                .Sized(120, 128).At(Alignment.Left, 74, 8),
            Kit.Column(
                    Kit.Label(out var name, TextStyle.Heading.At(29)).Wide(TextWidth).Aligned(Alignment.Left),
                    Kit.Label(out var purpose, TextStyle.Note.At(20)).Sized(TextWidth, 58).Aligned(Alignment.Left),
                    Kit.Line(
                            Kit.Label(out var now, figure),
                            Kit.Icon(Icons.ArrowRight, 30),
                            Kit.Label(out var next, figure.In(Palette.Go.Deeper(0.3f))))
                        .Wide(TextWidth).Aligned(Alignment.Left))
                .Spaced(2).Docked(Alignment.Left, 146, 3),
            Kit.Column(
                    Kit.Button(Tone.Info, out buy,
                            Kit.Icon(null, out var currency, 36), Kit.Label(out var price, TextStyle.Strong.At(27)))
                        .Sized(ButtonWidth, 76).Named("Buy"),
                    Kit.Chip(Tone.Rare, Kit.Icon(Icons.Winner, 40), Kit.Label(Texts.Max).AtMost(100))
                        .High(60).Named("Max").As(out var max),
                    Kit.AdButton(out watch, out var loading, out var ready, Kit.Label(Texts.Free, TextStyle.Small))
                        .Sized(ButtonWidth, 70).Named("Ad"))
                .Spaced(2).Wide(ButtonWidth).Docked(Alignment.Right, 12, 2),
            Kit.Box(Kit.Flash(Flares.Ring, Palette.Gold, 260), Kit.Sparks(Palette.Gold))
                .At(Alignment.Left, 74, 8).Inactive().As(out var burst));
        // Cheer holds the same label that Level exposes, and the burst, which starts inactive and
        // has no property of its own.
        card.High(Height).Named("UpgradeRow").With(new Cheer { Label = level, Burst = burst });
        (Icon, Level, Name, Purpose, Now, Next) = (icon, level, name, purpose, now, next);
        (Price, Currency, AdLoading, AdReady) = (price, currency, loading, ready);
        // The order is a contract with the offer, which gets this array as it is: buy, maximum,
        // ad. Showing all three would take 76 + 60 + 70 and two gaps of 2, 210 in a row 172 high,
        // whereas buy and ad together take 148.
        States = [buy.Owner, max, watch.Owner];
    }

    public Image Icon { get; }

    public Label Level { get; }

    public Label Name { get; }

    public Label Purpose { get; }

    public Label Now { get; }

    public Label Next { get; }

    public Label Price { get; }

    public Image Currency { get; }

    /// <inheritdoc cref="UpgradeOffer.obj_Button_State"/>
    public SceneObject[] States { get; }

    public Widget AdLoading { get; }

    public Widget AdReady { get; }

    /// <summary>
    /// Call it once per card, as each call subscribes handlers and adds a component again. The type
    /// parameter lets callers get their own offer type back.
    /// </summary>
    public T Bind<T>(T offer)
        where T : UpgradeOffer
    {
        buy.Clicked += offer.Button_Upgrade;
        watch.Clicked += offer.ButtonAD;
        return card.Add(offer);
    }
}
