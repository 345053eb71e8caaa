namespace Tallowspire.Content.Scenes.Board;

/// <summary>The bin that lies over the lobby's lower buttons while a car is held, and names the car's price.</summary>
public sealed class SellBin : Component
{
    /// <summary>A mere tap on a car is over before the bin comes into view.</summary>
    private const float Delay = 0.12f;

    public required Label Price { get; init; }

    /// <param name="events">What the pointer does over the bin.</param>
    /// <param name="lit">Its look while the car is over it.</param>
    public static Widget Build(out PointerEvents events, out Widget lit) => Kit.Box(
            Kit.Fill(Palette.Navy),
            Kit.Backing(Skins.Well).Stretched(12, 4, 12, 10),
            Kit.Backing(Skins.Frame).Stretched(12, 4, 12, 10).Tinted(Palette.Alert),
            Kit.Card(Tone.Alert).Stretched(8, 0, 8, 6).PoppingIn(from: 0.92f).Inactive().As(out lit),
            Kit.Row(
                Kit.Icon(Icons.Trash, 112).Wiggling(1.2f),
                Kit.Column(Kit.Label(Texts.Sell, TextStyle.Title).AtMost(400), Kit.Amount(Icons.Coin, out var price))
                    .Spaced(0).Aligned(Alignment.Left)).At(0, 3))
        .High(188).Docked(Alignment.Bottom).Across().TakingHits().FadingIn(Delay)
        .With(new PointerEvents(), out events).With(new SellBin { Price = price }).Named("Bin").Inactive();

    protected override void OnEnable() =>
        Price.Text = SlotManager.Existing?.First_Slot?.CarData?.Sell_Price.Get_UIStepGold() ?? "";
}
