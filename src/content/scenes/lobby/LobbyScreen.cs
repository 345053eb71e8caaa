namespace Tallowspire.Content.Scenes.Lobby;

/// <summary>The lobby's interface: the board, the buttons below it and all that floats over the track.</summary>
/// <param name="Screen">Its object is inactive until the lobby is first shown.</param>
/// <param name="OverTrack">A layer for what is drawn over the track, but under the board and the buttons.</param>
/// <param name="Factory">The factory's button.</param>
public sealed record LobbyScreen(LobbyUI Screen, Widget OverTrack, Widget Factory)
{
    public static LobbyScreen Build()
    {
        var (corners, dock) = (TrackCorners.Build(), LobbyDock.Build());
        var (mission, balloon, boost) = (MissionPanel.Build(), AdBalloon.Build(), BoostBanner.Build());
        var screen = Kit.Layer(
            Kit.Layer().As(out var overTrack),
            TopBar.Band(),
            BoardView.Build(out var rareAlarm),
            corners.Layer,
            mission.Panel.At(Alignment.BottomRight, -102, 652),
            WaitingReward().At(Alignment.BottomLeft, 466, 646).As(out var waitingReward),
            dock.Layer,
            balloon.Widget,
            boost.Animator.Widget).Named("Lobby").Inactive();
        var lobby = screen.Add(new LobbyUI
        {
            imgCar = dock.Buy.Car,
            text_Buy_car = dock.Buy.Price,
            text_TrackNum = corners.CarCount,
            text_Persec = corners.Income,
            obj_Mission = mission.Panel,
            btnMission = mission.Button,
            obj_Mission_Alarm = mission.Alarm,
            imgProgress = mission.Progress,
            text_Mission_Toast = mission.Count,
            MissionAni = mission.Animator,
            img_Achieve_Alarm = corners.AchievementAlarm,
            text_Boost_Deltime = dock.Boost.Time,
            objBoostTime = dock.Boost.Timer,
            BoostEffect = boost.Animator,
            textBoostValue = boost.Factor,
            textAutoPlayDeltime = dock.Auto.Time,
            objAutoPlayTime = dock.Auto.Timer,
            LostRewardAlarm = waitingReward,
            RareAlarm = rareAlarm,
            SpeedLock = dock.Boost.Lock.Owner,
            UpgradeLock = dock.Upgrade.Lock.Owner,
            AutoPlayLock = dock.Auto.Lock.Owner,
            AutoPlayAlarm = dock.Auto.Alarm,
            BoostAlarm = dock.Boost.Alarm,
            UpgradeAlarm = dock.Upgrade.Alarm,
            FactoryLock = dock.Factory.Lock.Owner,
            FActoryAlarm = dock.Factory.Alarm,
            RacingLock = dock.RaceLock.Owner,
            BallonAD = balloon,
            objMoreGame = corners.MoreGames.Owner,
        });
        mission.Button.Clicked += lobby.Button_Mission;
        corners.Bind(lobby);
        dock.Bind(lobby);
        return new LobbyScreen(lobby, overTrack, dock.Factory.Widget);
    }

    /// <summary>Tells of a car or a box that waits for a free cell.</summary>
    private static Widget WaitingReward() =>
        Kit.Box(Kit.Icon(Icons.Gift, 50).Wiggling(), Kit.Alarm().Sized(30))
            .On(Skins.Badge(Tone.Paper)).Sized(70).Named("WaitingReward");
}
