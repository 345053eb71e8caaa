namespace Tallowspire.Content.Popups;

/// <summary>The two ways to take an offer, side by side: for gems, or for an ad.</summary>
public sealed record OfferButtons(Widget Row, Button Pay, Label Price, Button Watch, Widget AdLoading, Widget AdReady)
{
    public static OfferButtons Build()
    {
        var row = Kit.Row(
            Kit.PriceButton(Icons.Gem, Tone.Info, out var pay, out var price).Named("Pay"),
            Kit.AdButton(out var watch, out var loading, out var ready, Kit.Label(Texts.Free)).Shining().Named("Ad"));
        return new OfferButtons(row, pay, price, watch, loading, ready);
    }

    public void Bind(Action pay, Action watch)
    {
        Pay.Clicked += pay;
        Watch.Clicked += watch;
    }
}
