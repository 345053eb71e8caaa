namespace Tallowspire.Game.Gameplay.Racing;

public sealed partial class RacingCar
{
    /// <summary>The radius within which the player is warned of an obstacle.</summary>
    private const float AlarmRadius = 100;

    private const float CloseToPlayer = 30;
    private const float BendLookAhead = 6;

    /// <summary>How much straighter the other lane must be to tempt the bot.</summary>
    private const float BendMargin = 0.2f;

    // The chances of a lane change, out of so many.
    private const int ChanceScale = 99;
    private const int TemptedChance = 75;
    private const int WhimChance = 5;

    // Whole seconds, both ends included.
    private static readonly (int Min, int Max) FirstDecisionDelay = (4, 7);
    private static readonly (int Min, int Max) DecisionDelay = (1, 2);
    private static readonly (int Min, int Max) BoostDelay = (0, 5);

    private bool IsAIStartBoost;
    private bool IsAIBoostCharge;
    private float AiStayTime;
    private float AiPlayTime = 1;
    private bool isEnterObstacleRound;

    /// <summary>How far ahead the point lies around which a car looks for obstacles.</summary>
    public float CheckLeng { get; init; } = 20;

    /// <summary>The radius around that point within which the bot dodges.</summary>
    public float ObstacleValue { get; init; } = 25;

    /// <summary>True when an obstacle on the lane that the car heads for is near the point it looks at.</summary>
    public bool GetIsNearObstacle(float value) =>
        race.GetNearObstacle(GetTrackPosition(m_Distance + CheckLeng, m_TrackIndex), value, IsTrack0);

    /// <summary>One decision of the bot: it dodges obstacles, then the player, and else prefers the inside.</summary>
    public void PlayAiTrackMove()
    {
        var player = race.PlayerCar;
        var isClose = Vector3.Distance(Owner.Position, player.Owner.Position) < CloseToPlayer;
        if (GetIsNearObstacle(ObstacleValue) || (isClose ? player.IsTrack0 == IsTrack0 : FanciesOtherLane()))
        {
            ChangeTrack();
        }
    }

    private static int Draw((int Min, int Max) seconds) => Chance.Range(seconds.Min, seconds.Max + 1);

    private bool FanciesOtherLane()
    {
        var own = GetCustomNextAngle(BendLookAhead, m_TrackIndex);
        var other = GetCustomNextAngle(BendLookAhead, IsTrack0 ? 1 : 0);
        return Chance.Range(0, ChanceScale) < (own > other + BendMargin ? TemptedChance : WhimChance);
    }

    private void PrepareBot()
    {
        BoostCount = IsAIBoostCharge ? 1 : 0;
        AiPlayTime = Draw(FirstDecisionDelay);
    }

    private void UpdateBot(float dt)
    {
        if (IsAIStartBoost)
        {
            IsAIStartBoost = false;
            Use_Boost(true);
        }

        AiStayTime += dt;
        if (AiStayTime > AiPlayTime)
        {
            PlayAiTrackMove();
            (AiStayTime, AiPlayTime) = (0, Draw(DecisionDelay));
        }
    }

    private IEnumerator<Wait> UseEnermyBoost()
    {
        yield return Wait.Seconds(Draw(BoostDelay));
        Use_Boost(false);
    }

    private void UpdateObstacleAlarm()
    {
        if (GetIsNearObstacle(AlarmRadius) != isEnterObstacleRound)
        {
            isEnterObstacleRound = !isEnterObstacleRound;
            Overlay.SetTrackChangeAlarm(isEnterObstacleRound);
        }
    }
}
