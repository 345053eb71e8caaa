namespace Tallowspire.Game.Gameplay.Racing;

/// <summary>Runs one race of the player against a bot. Every race scene has one.</summary>
public sealed partial class RacingManager : Component
{
    /// <summary>Staying in the background for longer loses the race.</summary>
    private static readonly TimeSpan LongestAbsence = TimeSpan.FromSeconds(5);

    private readonly List<RacingCar> cars = [];
    private int giveRank;
    private DateTime? outTime;

    /// <summary>Must be created before this component.</summary>
    public required TrackBase m_Track { get; init; }

    /// <summary>The start line's panels: for the start, for an ordinary lap and for the last lap.</summary>
    public required IReadOnlyList<SceneObject> m_Pannel { get; init; }

    /// <summary>The trackside camera, which <see cref="m_CinemachineCamera"/> drives.</summary>
    public required Camera m_MainCamera { get; init; }

    public required CinemachineCamera m_CinemachineCamera { get; init; }
    public required IReadOnlyList<Obstacle> obstacles { get; init; }

    /// <summary>How far above its car a name tag floats.</summary>
    public float m_HudHeight { get; init; } = 5;

    /// <summary>The player's car, then the bot's.</summary>
    public IReadOnlyList<RacingCar> List_AllCar => cars;

    public RacingCar PlayerCar => cars[0];
    public RacingCar EnermyCar => cars[1];

    /// <summary>The cars may move.</summary>
    public bool IsStart { get; private set; }

    /// <summary>The race has been counted: its result is shown, or it was given up.</summary>
    public bool IsEnd { get; set; }

    /// <summary>The race was lost by staying away.</summary>
    public bool IsOut { get; private set; }

    private static GameManager Game => GameManager.instance;

    public void StartRacing() => IsStart = true;

    public void SetPannel(int type) => m_Pannel.ShowOnly(type);

    /// <summary>Hands out the next finishing place.</summary>
    public int GiveRaceRank() => ++giveRank;

    public void Use_Car_Boost(bool _is_User, bool isStartBoost) =>
        (_is_User ? PlayerCar : EnermyCar).Use_Boost(isStartBoost);

    public void ChangeCamera(bool IsThirdView) => m_MainCamera.Owner.SetActive(IsThirdView);

    /// <summary>True when an obstacle on a lane is closer to a point than <paramref name="nearValue"/>.</summary>
    public bool GetNearObstacle(Vector3 carPosition, float nearValue, bool isPlayerLeft)
    {
        for (var i = 0; i < obstacles.Count; i++)
        {
            if (obstacles[i] is { IsEnable: true } obstacle
                && obstacle.isTrackLeft == isPlayerLeft
                && Vector3.Distance(obstacle.GetPosition, carPosition) < nearValue)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Returns both cars to their pools. They can still be asked for their results.</summary>
    public void Dispose_Car()
    {
        cars.ForEach(static car => car.Dispose());

        // The chase camera has left with its car, and the scene stays in view behind the popups.
        m_CinemachineCamera.m_Target = null;
        ChangeCamera(IsThirdView: true);
    }

    public void ReturnLobby()
    {
        Dispose_Car();
        PopupManager.instance.ReturnToLobby();
        PopupManager.instance.IsPossibleBackKey = true;
    }

    public void UpdateHud()
    {
        foreach (var car in cars)
        {
            if (car.Hud is { Is_Creat: true } tag)
            {
                UpdateHud(tag.Owner, car.Owner.LocalToWorld, tag.Visible);
            }
        }
    }

    /// <summary>Puts a name tag where the trackside camera sees the point above a car, visible or not.</summary>
    public void UpdateHud(SceneObject hud, Matrix4x4 localToWorld, bool visible)
    {
        const float OverTheRoof = -2;
        var anchor = Vector3.Transform(new Vector3(0, m_HudHeight, OverTheRoof), localToWorld);
        var onScreen = m_MainCamera.WorldToScreen(anchor).XY();
        hud.Position = UIManager.instance.m_UICamera.ScreenToWorld(onScreen) with { Z = hud.Position.Z };
    }

    /// <summary>In a dead heat the player is second.</summary>
    public void Update_Rank() => RacingUI.instance.Update_Rank(PlayerCar.CarMove > EnermyCar.CarMove ? 1 : 2);

    /// <inheritdoc cref="TrackBase.Lead"/>
    public float Distance(int track, float p1, float p2) => m_Track.Lead(track, p1, p2);

    // Late, so that the tags follow where the cars and the camera are in this tick.
    protected override void LateUpdate()
    {
        if (!Game.Is_TestMode)
        {
            UpdateHud();
            Update_Rank();
        }
    }

    protected override void OnPause(bool paused)
    {
        var wasAwayTooLong = !paused && Clock.Now - outTime > LongestAbsence;
        outTime = paused ? Clock.Now : null;
        if (wasAwayTooLong && !IsEnd && !IsOut && !TutorialManager.instance.IsTutoIng)
        {
            (IsStart, IsOut) = (false, true);
            Texts.RaceAbandoned.Toast(ReturnLobby);
            UserData.instance.Racing.Add_Lose();
        }
    }
}
