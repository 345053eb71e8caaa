namespace Tallowspire.Content.Scenes.Lobby;

/// <summary>The bar with the player's level, gold and gems.</summary>
/// <param name="Manager">Drives the bar, and switches between the lobby's interface and the race's.</param>
/// <param name="Counters">The icons of gold and gems; each pulses when its animator is replayed.</param>
public sealed record TopBar(UIManager Manager, Animator[] Counters)
{
    public const float Height = 92;

    public static TopBar Build(LobbyUI lobby, Widget raceScreen, Camera camera)
    {
        var bar = Band().With(
            Kit.Gauge(Tone.Info, out var experience).Sized(146, 26).Docked(Alignment.Left, 62, -15),
            Kit.Label(out var nickname, TextStyle.Small.At(22)).Wide(122).Aligned(Alignment.Left)
                .Docked(Alignment.Left, 88, 18),
            Kit.Icon(Icons.Experience, 86).At(Alignment.Left, 46, 2)
                .With(Kit.Label(out var level, TextStyle.Strong.At(28)).Wide(48).At(0, -2)),
            Kit.Counter(Icons.Coin, out var gold, out var coin).Wide(200).Docked(Alignment.Left, 220),
            Kit.Counter(Icons.Gem, out var gems, out var gem).Wide(200).Docked(Alignment.Left, 432),
            Kit.IconButton(Icons.Plus, Tone.Go, out var shop).Sized(50, 54).At(Alignment.Left, 611).Named("AddGems"),
            Kit.IconButton(Icons.Gear, Tone.Slate, out var options).Sized(68, 72).At(Alignment.Right, -42, 0)
                .Named("Options"))
            .With(new Group(), out var group).Sorted(Sorting.TopBar).Named("TopBar");
        gems.Widget.Stretched(56, 2, 48, 2);
        shop.Clicked += static () => PopupManager.instance.Show_ShopPopup();
        options.Clicked += lobby.Button_Option;
        var manager = bar.Add(new UIManager
        {
            ShopGoButton = shop.Owner,
            btShopGo = shop,
            text_Money = gold,
            text_Cash = gems,
            text_Level = level,
            img_Exp = experience,
            textNickname = nickname,
            obj_Lobby = lobby.Owner,
            obj_Game = raceScreen,
            m_UICamera = camera,
            CanvasGroupTopUI = group,
            CavasTopUI = bar.Get<Canvas>()!,
        });
        return new TopBar(manager, [Throb(coin), Throb(gem)]);
    }

    /// <summary>The bar's ground. The lobby has one too, which stays when a celebration hides the bar.</summary>
    public static Widget Band() => Kit.Box(Kit.Backing(Skins.Tray).Stretched(-40, -40, -40, -2))
        .High(Height).Docked(Alignment.Top).Across();

    private static Animator Throb(Widget icon) => icon.Add(new Animator(
        new Clip("Pulse", 0.2f).Scale(icon, (0, 1.3f), (0.2f, 1, Ease.OutQuad))));
}
