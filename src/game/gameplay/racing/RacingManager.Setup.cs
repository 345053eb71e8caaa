namespace Tallowspire.Game.Gameplay.Racing;

public sealed partial class RacingManager
{
    // How far beyond the start line these stand.
    private const float PanelLead = 0.9f;
    private const float GridLead = 0.5f;

    private const int RightLaneStartsInTen = 3;

    /// <summary>Marks the start line.</summary>
    public required SceneObject m_StartPosition { get; init; }

    /// <summary>Holds the panels, and is moved to the start line.</summary>
    public SceneObject? m_PanelRoot { get; init; }

    /// <summary>The marks of the left and the right lane, which are moved to the start line.</summary>
    public IReadOnlyList<SceneObject> m_StartGrid { get; init; } = [];

    /// <inheritdoc cref="TrackBase.MeasureStartShift"/>
    public float m_SideTrackOffset { get; private set; }

    public float GetStartPosition(int side) => m_Track.m_StartPosition + (side == 0 ? 0 : m_SideTrackOffset);

    /// <summary>Stands a car at the start of a lane. A bot is as strong as the player's record calls for.</summary>
    public RacingCar Add_Car(CarRow _data, int _side, int _max_lap, bool _is_User)
    {
        var car = GamePoolManager.Pop<RacingCar>(GamePoolManager.RacingCars);
        car.Init_tr(false);
        var name = _is_User ? PlayerName() : BotName();
        var tag = Game.Is_TestMode ? null : CreateHud(name, ghost: !_is_User);
        if (_is_User)
        {
            var upgrades = UserData.instance.Upgrade.GetUpgradeStat();
            car.Init(_data, true, _side, _max_lap, tag, upgrades, name, IsStarBoost: false, IsBoostCharge: false);
        }
        else
        {
            var match = GameTables.Matches.GetRacingMatchRow()!;
            var upgrades = match.GetUpgradeStat();
            var (boostsAtStart, isCharged) = (match.GetIsStartBoost(), match.GetIsBoostCharge());
            car.Init(_data, false, _side, _max_lap, tag, upgrades, name, boostsAtStart, isCharged);
        }

        cars.Add(car);
        return car;
    }

    public UIHud CreateHud(string nickname, bool ghost)
    {
        var tag = GamePoolManager.Pop<UIHud>(GamePoolManager.NameTags);
        tag.Init(RacingUI.instance.m_HudRoot);
        tag.Load(nickname, ghost);
        return tag;
    }

    protected override void OnEnable()
    {
        (IsOut, IsStart, IsEnd, giveRank) = (false, false, false, 0);
        ChangeCamera(IsThirdView: true);
        Game.RacingControll = this;
        MarkStartLine();
        if (!Game.Is_TestMode)
        {
            RacingUI.instance.SetMinimapImage();
            RacingUI.instance.SetMinimapAngle(m_CinemachineCamera.Owner.Euler.Y);
        }

        LineUpCars();
    }

    private static string PlayerName() =>
        GPGSManager.Existing is { } service && service.Is_login() ? service.GetNameGPGS() : Texts.Me.Text;

    private static string BotName() => Game.Is_TestMode ? "" : Game.EnermyInfo?.botName ?? "";

    private void MarkStartLine()
    {
        m_Track.m_StartPosition = m_Track.GetPosition(m_StartPosition.Position, 0);
        m_SideTrackOffset = m_Track.MeasureStartShift();
        if (m_PanelRoot is not null)
        {
            PlaceAtStart(m_PanelRoot, 0, PanelLead);
        }

        for (var lane = 0; lane < m_StartGrid.Count; lane++)
        {
            PlaceAtStart(m_StartGrid[lane], lane, GridLead);
        }
    }

    private void PlaceAtStart(SceneObject mark, int lane, float lead)
    {
        var distance = GetStartPosition(lane) + lead;
        mark.Position = m_Track.GetPosition(distance, lane);
        mark.LookAt(m_Track.GetPosition(distance + Rails.Glance, lane));
    }

    private void LineUpCars()
    {
        // The tutorial teaches dodging with an obstacle on the left lane.
        var lane = Chance.Range(0, 10) < RightLaneStartsInTen && !TutorialManager.instance.IsTutoIng ? 1 : 0;
        var laps = Game.Get_RacingMap().Max_Lap;
        var player = Add_Car(Game.Get_Choice_Car(), lane, laps, _is_User: true);
        m_CinemachineCamera.SetTargetAndTargetGroup(player.Owner, [player.Owner, .. player.m_Ghost]);

        // The first settling has moved the camera along its dolly; the second aims it from there.
        m_CinemachineCamera.ResetTransfrom();
        Add_Car(Game.Get_Enemy_Car(), 1 - lane, laps, _is_User: false);
        player.SetStartCamera(true);
    }
}
