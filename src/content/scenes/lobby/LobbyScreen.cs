namespace Tallowspire.Content.Scenes.Lobby;

/// <summary>The lobby's interface: the board, the buttons below it and all that floats over the track.</summary>
public static class LobbyScreen
{
    /// <summary>The middle of the row of buttons under the board, from the bottom of the screen.</summary>
    private const float RowY = 132;

    private const float FootY = 40;
    private const float SideX = 52;
    private const float SideTop = -148;
    private const float SideStep = 92;

    public static LobbyUI Build(Widget board, Widget underButtons)
    {
        var (mission, balloon, boost) = (MissionPanel.Build(), AdBalloon.Build(), BoostBanner.Build());
        var auto = LockedButton.Build(Icons.Auto, Texts.Auto, "Auto", UnlockLevel.AutoPlay);
        var speed = LockedButton.Build(Icons.Lightning, Texts.Boost, "Boost", UnlockLevel.SpeedUp);
        var upgrade = LockedButton.Build(Icons.ArrowUp, Texts.Upgrade, "Upgrade", UnlockLevel.Upgrade);
        var factory = LockedButton.Build(Icons.Factory, Texts.Factory, "Factory");
        var screen = Kit.Layer(
            underButtons,
            TopBar.Band(),
            board,
            Kit.Pill(Kit.Icon(Icons.Coin, 36), Kit.Label(out var income, TextStyle.Light.At(26).In(Palette.Gold)))
                .At(Alignment.Top, 0, -128),
            Kit.Pill(Kit.Icon(Icons.Car, 42), Kit.Label(out var onTrack, TextStyle.Light.At(25)))
                .Docked(Alignment.BottomLeft, 14, 654),
            Side(Icons.Trophy, Alignment.TopLeft, 0, "Achievements", out var achievements).With(Kit.Alarm(out var won)),
            Side(Icons.Book, Alignment.TopLeft, 1, "Book", out var book),
            Side(Icons.Bag, Alignment.TopLeft, 2, "Shop", out var shop),
            Side(Icons.Camera, Alignment.TopRight, 0, "Camera", out var camera),
            Side(Icons.Gamepad, Alignment.TopRight, 1, "MoreGames", out var moreGames),
            mission.Panel.At(Alignment.BottomRight, -102, 650),
            WaitingReward().At(Alignment.BottomLeft, 466, 634).As(out var waitingReward),
            Kit.Box(Kit.Alarm()).At(Alignment.BottomLeft, 408, 638).Named("RareAlarm").As(out var rareAlarm),
            auto.Widget.At(Alignment.Bottom, -298, RowY).With(Timer(Tone.Info, out var autoTime).As(out var autoChip)),
            speed.Widget.At(Alignment.Bottom, -188, RowY).With(Timer(Tone.Gold, out var boostTime).As(out var boostChip)),
            BuyButton(out var buy, out var car, out var price).At(Alignment.Bottom, 0, RowY),
            upgrade.Widget.At(Alignment.Bottom, 188, RowY),
            factory.Widget.At(Alignment.Bottom, 298, RowY),
            Kit.Button(Tone.Info, out var dealer, Kit.Icon(Icons.Car, 46), Kit.Label(Texts.Dealer, TextStyle.Strong.At(26)))
                .Sized(216, 70).At(Alignment.Bottom, -243, FootY).Named("Dealer"),
            RaceButton(out var race, out var raceLock).At(Alignment.Bottom, 113, FootY),
            balloon.Widget,
            boost.Animator.Widget).Named("Lobby").Inactive();
        var lobby = screen.Add(new LobbyUI
        {
            imgCar = car,
            text_Buy_car = price,
            text_TrackNum = onTrack,
            text_Persec = income,
            obj_Mission = mission.Panel,
            btnMission = mission.Button,
            obj_Mission_Alarm = mission.Alarm,
            imgProgress = mission.Progress,
            text_Mission_Toast = mission.Count,
            MissionAni = mission.Animator,
            img_Achieve_Alarm = won,
            text_Boost_Deltime = boostTime,
            objBoostTime = boostChip,
            BoostEffect = boost.Animator,
            textBoostValue = boost.Factor,
            textAutoPlayDeltime = autoTime,
            objAutoPlayTime = autoChip,
            LostRewardAlarm = waitingReward,
            RareAlarm = rareAlarm,
            SpeedLock = speed.Lock.Owner,
            UpgradeLock = upgrade.Lock.Owner,
            AutoPlayLock = auto.Lock.Owner,
            AutoPlayAlarm = auto.Alarm,
            BoostAlarm = speed.Alarm,
            UpgradeAlarm = upgrade.Alarm,
            FactoryLock = factory.Lock.Owner,
            FActoryAlarm = factory.Alarm,
            RacingLock = raceLock.Owner,
            BallonAD = balloon,
            objMoreGame = moreGames.Owner,
        });
        achievements.Clicked += lobby.Button_Achieve;
        book.Clicked += lobby.Button_CarBook;
        shop.Clicked += lobby.Button_Shop;
        camera.Clicked += lobby.ClickCameraView;
        moreGames.Clicked += lobby.ClickMoreGame;
        mission.Button.Clicked += lobby.Button_Mission;
        buy.Clicked += lobby.Button_Buy_Car;
        dealer.Clicked += lobby.ClickBuyCarPopup;
        race.Clicked += lobby.Button_Racing;
        raceLock.Clicked += lobby.ClickLockShop;
        auto.Bind(lobby.ClickAutoPlay, lobby.ClickLockAutoPlay);
        speed.Bind(lobby.Button_SPeed, lobby.ClickLockSpeed);
        upgrade.Bind(lobby.Button_Upgarde, lobby.ClickLockUpgrade);
        factory.Bind(lobby.ClickFactory, lobby.ClickLockFactory);
        return lobby;
    }

    private static Widget Side(Sprite icon, Alignment corner, int place, string name, out Button button) =>
        Kit.IconButton(icon, Tone.Paper, out button).Sized(80, 84).Named(name)
            .At(corner, corner == Alignment.TopLeft ? SideX : -SideX, SideTop - place * SideStep);

    private static Widget BuyButton(out Button button, out Image car, out Label price) => Kit.FreeButton(
        Tone.Go, out button,
        Kit.Icon(null, out car, 112).At(Alignment.Left, 62, 0),
        Kit.Label(Texts.Buy, TextStyle.Strong.At(28)).Wide(128).At(Alignment.Right, -74, 21),
        Kit.Line(Kit.Icon(Icons.Coin, 32), Kit.Label(out price, TextStyle.Strong.At(25))).Spaced(2).Wide(136)
            .At(Alignment.Right, -76, -18)).Sized(262, 112).Shining().Named("Buy");

    private static Widget RaceButton(out Button button, out Button locked) =>
        Kit.Button(Tone.Alert, out button, Kit.Icon(Icons.RaceFlag, 46), Kit.Label(Texts.Race, TextStyle.Strong.At(34)))
            .Sized(476, 70).Named("Race")
            .With(Kit.Cover(out locked, Kit.Icon(Icons.Lock, 42), Kit.Label(Texts.Race, LockedButton.Dim.At(30)))
                .Tinted(Color.White));

    /// <summary>The time that a button's effect still lasts, on its upper edge.</summary>
    private static Widget Timer(Tone tone, out Label time) =>
        Kit.Chip(tone, Kit.Label(out time, TextStyle.Small.At(19))).Padded(10, 0).High(30)
            .At(Alignment.Top, 0, -2).PoppingIn().Inactive();

    /// <summary>Tells of a car or a box that waits for a free cell.</summary>
    private static Widget WaitingReward() =>
        Kit.Box(Kit.Icon(Icons.Gift, 60).Wiggling(), Kit.Alarm().Sized(30)).Sized(60).Named("WaitingReward");
}
