namespace Tallowspire.Playtest.Driver;

/// <summary>How the player of a <see cref="TestGame"/> drives.</summary>
public enum Driving
{
    /// <summary>Takes the start boost, spends every nitro, and keeps clear of obstacles and of the rival.</summary>
    Well,

    /// <summary>Keeps clear of everything, but never boosts.</summary>
    Timidly,

    /// <summary>Steers into every obstacle, and never boosts.</summary>
    Badly,

    /// <summary>Touches nothing.</summary>
    Idle,
}

public sealed partial class TestGame
{
    /// <summary>The first rare car, with one star.</summary>
    public const int StarterCar = 101;

    private const float LongestRaceSeconds = 240;

    // In seconds at the present speed. A lane change takes one.
    private const float Foresight = 1.6f;
    private const float LastMoment = 0.9f;

    /// <summary>Cars nearer to each other than this along the track cannot share a lane.</summary>
    private const float CarRoom = 13;

    public RacingManager Race => GameManager.Race;

    public (int Wins, int Losses) RaceRecord => (Data.Racing.Get_WinCount(), Data.Racing.Get_Lose_Count());

    /// <summary>Goes past the menus to a race, and stops at its intro. The numbers are table rows.</summary>
    public void StartRace(int track = 1, int car = StarterCar, int rivalCar = StarterCar)
    {
        LoadRace(track, car, rivalCar);
        RunUntil(static () => GameManager.instance.CheckSceneLoadingDone);
    }

    /// <summary>Asks for the race's scene, which comes with the next tick.</summary>
    public void LoadRace(int track = 1, int car = StarterCar, int rivalCar = StarterCar)
    {
        var game = GameManager.instance;
        (game.Choice_Car, game.Enemy_Car) = (GameTables.Cars[car], GameTables.Cars[rivalCar]);
        (game.Choice_Track, game.EnermyInfo) = (GameTables.Tracks[track], GameTables.Bots[1]);
        SoundManager.instance.SetEfAudioMuteEnable(true);
        UIManager.instance.Set_State(false);
        game.Scene_Change(game.Choice_Track.Scene_Name);
    }

    public void RunUntilGo() => RunUntil(static () => GameManager.Existing?.RacingControll is { IsStart: true });

    /// <summary>Sits through the countdown if need be, and drives until the result opens.</summary>
    public void DriveToResult(Driving driving)
    {
        DriveUntil(driving, () => Race.IsEnd);
        Run(SettleSeconds);
    }

    public void DriveUntil(Driving driving, Func<bool> condition)
    {
        RunUntilGo();
        RunUntil(() => condition() || Steer(driving) && condition(), LongestRaceSeconds);
    }

    /// <summary>Presses what such a driver would press now; false when that is nothing.</summary>
    public bool Steer(Driving driving)
    {
        var (car, screen) = (Race.PlayerCar, RacingUI.instance);
        if (driving == Driving.Idle || !Race.IsStart || car.isFinish || car.m_State == RacingCar.State.Crash)
        {
            return false;
        }

        var isOnRival = IsRivalInTheWay(car, car.IsTrack0);
        var wantsOtherLane = driving == Driving.Badly
            ? SecondsToObstacle(car, !car.IsTrack0) < Math.Min(Foresight, SecondsToObstacle(car, car.IsTrack0))
            : IsOtherLaneSafer(car);
        return (wantsOtherLane && !car.IsMoveTrack && Tap(screen.changeTrackEnable))
            || (driving == Driving.Well && !car.Is_Boost && !isOnRival
                && (Tap(screen.ButtonStartBoost) || Tap(screen.obj_ButtonBoost)));
    }

    private bool IsOtherLaneSafer(RacingCar car)
    {
        var (here, there) = (SecondsToObstacle(car, car.IsTrack0), SecondsToObstacle(car, !car.IsTrack0));
        return there > Foresight
            && (IsRivalInTheWay(car, !car.IsTrack0)
                ? here < LastMoment
                : here < Foresight || IsRivalInTheWay(car, car.IsTrack0));
    }

    /// <summary>Whether the rival is on that lane, and beside the car now or within a lane change.</summary>
    private bool IsRivalInTheWay(RacingCar car, bool onLeftLane)
    {
        var rival = Race.EnermyCar;
        var lead = Race.Distance(0, rival.m_Distance, car.m_Distance);
        var laterLead = lead + (rival.m_Speed - car.m_Speed) * Foresight;
        return rival.IsTrack0 == onLeftLane
            && Math.Min(lead, laterLead) < CarRoom && Math.Max(lead, laterLead) > -CarRoom;
    }

    private float SecondsToObstacle(RacingCar car, bool onLeftLane)
    {
        var nearest = float.PositiveInfinity;
        for (var i = 0; i < Race.obstacles.Count; i++)
        {
            if (Race.obstacles[i] is { m_collider.IsRunning: true } obstacle && obstacle.isTrackLeft == onLeftLane)
            {
                var ahead = Maths.Repeat(obstacle.Distance - car.m_Distance, Race.m_Track.TrackDistance(0));
                nearest = Math.Min(nearest, ahead);
            }
        }

        return nearest / car.m_Speed;
    }

    private bool Tap(SceneObject button)
    {
        if (button is Widget { IsActiveInWorld: true } widget && CanPress(widget))
        {
            Host.Click(widget.ScreenCenter());
            return true;
        }

        return false;
    }
}
