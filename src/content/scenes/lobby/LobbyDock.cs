/*
 * Builds the lobby's main buttons and keeps the parts of them that LobbyUI needs. Build comes
 * first, because LobbyUI is created from these parts; Bind then joins the clicks to it. Call Bind
 * only once, as a second call would make each click act twice.
 */
namespace Tallowspire.Content.Scenes.Lobby;

/// <summary>The two rows of buttons under the board.</summary>
internal sealed record LobbyDock(
    Widget Layer,
    LockedButton Auto,
    LockedButton Boost,
    LockedButton Upgrade,
    LockedButton Factory,
    (Button Button, Image Car, Label Price) Buy,
    Button Dealer,
    Button Race,
    Button RaceLock)
{
    // The middles of the rows, from the bottom of the screen.
    private const float UpperRow = 132;
    /// <summary>
    /// Lower buttons, 70 high, reach from 5 to 75, and Buy, 112 high, from 76 to 188. The rows thus
    /// clear each other by 1, and SellBin's height of 188 just covers both.
    /// </summary>
    private const float LowerRow = 40;

    public static LobbyDock Build()
    {
        var auto = LockedButton.Build(Icons.Auto, Texts.Auto, UnlockLevel.AutoPlay);
        var boost = LockedButton.Build(Icons.Lightning, Texts.Boost, UnlockLevel.SpeedUp);
        var upgrade = LockedButton.Build(Icons.ArrowUp, Texts.Upgrade, UnlockLevel.Upgrade);
        var factory = LockedButton.Build(Icons.Factory, Texts.Factory);
        var layer = Kit.Layer(
            auto.Widget.At(Alignment.Bottom, -298, UpperRow).Named("Auto"),
            boost.Widget.At(Alignment.Bottom, -188, UpperRow).Named("Boost"),
            BuyButton(out var buy, out var car, out var price).At(Alignment.Bottom, 0, UpperRow).Named("Buy"),
            upgrade.Widget.At(Alignment.Bottom, 188, UpperRow).Named("Upgrade"),
            factory.Widget.At(Alignment.Bottom, 298, UpperRow).Named("Factory"),
            DealerButton(out var dealer).At(Alignment.Bottom, -243, LowerRow).Named("Dealer"),
            RaceButton(out var race, out var raceLock).At(Alignment.Bottom, 110, LowerRow).Named("Race"));
        return new LobbyDock(layer, auto, boost, upgrade, factory, (buy, car, price), dealer, race, raceLock);
    }

    public void Bind(LobbyUI lobby)
    {
        Buy.Button.Clicked += lobby.Button_Buy_Car;
        Dealer.Clicked += lobby.ClickBuyCarPopup;
        Race.Clicked += lobby.Button_Racing;
        RaceLock.Clicked += lobby.ClickLockShop;
        // The first handler is for the open button, the second for its lock.
        Auto.Bind(lobby.ClickAutoPlay, lobby.ClickLockAutoPlay);
        Boost.Bind(lobby.Button_SPeed, lobby.ClickLockSpeed);
        Upgrade.Bind(lobby.Button_Upgarde, lobby.ClickLockUpgrade);
        Factory.Bind(lobby.ClickFactory, lobby.ClickLockFactory);
    }

    /// <summary>
    /// The car and the price start blank; LobbyUI receives both to fill in.
    /// </summary>
    private static Widget BuyButton(out Button button, out Image car, out Label price) => Kit.FreeButton(
        Tone.Go, out button,
        Kit.Icon(null, out car, 112).At(Alignment.Left, 62, 0),
        Kit.Label(Texts.Buy, TextStyle.Strong.At(28)).Wide(128).At(Alignment.Right, -74, 21),
        Kit.Line(Kit.Icon(Icons.Coin, 32), Kit.Label(out price, TextStyle.Strong.At(25))).Spaced(2).Wide(136)
            .At(Alignment.Right, -76, -18)).Sized(262, 112).Shining();

    private static Widget DealerButton(out Button button) =>
        Kit.Button(Tone.Info, out button, Kit.Icon(Icons.Car, 46), Kit.Label(Texts.Dealer, TextStyle.Strong.At(26)))
            .Sized(216, 70);

    /// <summary>
    /// The shade is a second button laid over the first, with a handler of its own in Bind.
    /// Centered at 110 and 482 wide, this button spans -131 to 351, and the dealer's spans -351 to
    /// -135, so the row is symmetrical with a gap of 4.
    /// </summary>
    private static Widget RaceButton(out Button button, out Button locked) =>
        Kit.Button(Tone.Alert, out button, Kit.Icon(Icons.RaceFlag, 46), Kit.Label(Texts.Race)).Sized(482, 70)
            .With(LockedButton.Shade(out locked).With(Kit.Icon(Icons.Lock, 46).At(Alignment.Left, 40, 2)));
}
