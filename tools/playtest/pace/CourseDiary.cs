using Tallowspire.CourseRace.Screens;
using Tallowspire.CourseRace.Sim;

namespace Tallowspire.Playtest.Pace;

/// <summary>One race of the course game as the player saw it end.</summary>
/// <param name="Try">The how-many-th race on this course, from 1; a challenge's stages count apart.</param>
/// <param name="HadBest">The course had a best time of the player's when the race started.</param>
/// <param name="GhostNearBest">The ghost was fetched while the player had a best time there, so near it.</param>
/// <param name="GhostTime">When the ghost crossed the line; infinity when it never did, NaN with no ghost.</param>
/// <param name="GhostIsOwn">The ghost was a drive of the player's own.</param>
public readonly record struct CourseRaceEntry(
    int Course,
    bool IsChallenge,
    int Try,
    int Result,
    float Time,
    int Stars,
    bool HadBest,
    bool GhostNearBest,
    float GhostTime,
    bool GhostIsOwn,
    double At)
{
    public bool IsFinished => Result == GameMain.ResultFinish;

    public bool HasGhost => !float.IsNaN(GhostTime);

    public bool BeatGhost => IsFinished && HasGhost && Time < GhostTime;

    /// <summary>A race on a course raced before, outside a challenge, against a ghost asked for near the player's best
    /// there: not the first ghost of a course, which is asked for near its time limit.</summary>
    public bool IsRetryNearBest => !IsChallenge && Try > 1 && GhostNearBest && HasGhost;
}

/// <summary>Notes when a course player reaches each goal, in seconds of the game's clock from its first start.
/// Never is infinity.</summary>
public sealed class CourseDiary
{
    private readonly CourseTestGame game;
    private readonly Dictionary<int, int> tries = [];
    private readonly Dictionary<int, double> challengesOpen = [];
    private long ticks;
    private GameMain.GameState state = GameMain.GameState.Loading;
    private object? replay;
    private bool replayNearBest;
    private (int Course, int Try, bool HadBest, bool NearBest)? running;

    private int courseCount = -1;
    private int challengeCount = -1;

    public CourseDiary(CourseTestGame game)
    {
        this.game = game;
        game.Host.Ticked += Watch;
    }

    public double Now => (double)ticks / Time.TicksPerSecond;

    public List<CourseRaceEntry> Races { get; } = [];

    /// <summary>When each course first had a best time or a clear.</summary>
    public Dictionary<int, double> Cleared { get; } = [];

    public double FirstMissionCar { get; private set; } = double.PositiveInfinity;

    public double FirstChallengeOpen => challengesOpen.Count > 0 ? challengesOpen.Values.Min() : double.PositiveInfinity;

    public double AllChallengesOpen => challengesOpen.Count == challengeCount
        ? challengesOpen.Values.Max()
        : double.PositiveInfinity;

    public double AllCoursesCleared => Cleared.Count == courseCount
        ? Cleared.Values.Max()
        : double.PositiveInfinity;

    public int TriesOf(int course) => tries.GetValueOrDefault(course);

    private void Watch()
    {
        ticks++;
        if (GameMain.s_GameMain is not { } main)
        {
            return;
        }

        if (courseCount < 0)
        {
            (courseCount, challengeCount) = (TableManager.Instance.m_Course.Count, TableManager.Instance.m_Challenge.Count);
        }

        if (!ReferenceEquals(main.m_ReplayData, replay))
        {
            replay = main.m_ReplayData;
            // Asked for near the best of the course about to be raced when it has one, else near its time limit. The
            // course that the replay is marked for is set only after the reply, so it is not asked here.
            replayNearBest = main.GetTrackRecord(main.m_SelectTrackId) != 0;
        }

        if (main.m_State != state)
        {
            if (main.m_State == GameMain.GameState.Play && state != GameMain.GameState.Result)
            {
                StartRace(main);
            }
            else if (main.m_State == GameMain.GameState.Result)
            {
                EndRace(main);
            }

            state = main.m_State;
        }

        for (var course = 0; course < main.m_TrackRecord.Count; course++)
        {
            Cleared.TryAdd(course, Now);
        }

        if (double.IsInfinity(FirstMissionCar) && main.m_HaveCar.Any(car => TableManager.Instance.GetCar(car)?.unlock is not ("free" or "gold")))
        {
            FirstMissionCar = Now;
        }

        var stars = main.GetTotalTrackStar();
        foreach (var challenge in TableManager.Instance.m_Challenge.Values.Where(challenge => stars >= challenge.starneeds))
        {
            challengesOpen.TryAdd(challenge.id, Now);
        }
    }

    private void StartRace(GameMain main)
    {
        var course = main.IsChallengeMode() ? -main.m_ChallengeId : main.m_SelectTrackId;
        tries[course] = TriesOf(course) + 1;
        var nearBest = !main.IsChallengeMode() && replayNearBest;
        running = (course, TriesOf(course), main.GetTrackRecord(main.m_SelectTrackId) != 0, nearBest);
    }

    private void EndRace(GameMain main)
    {
        if (running is not { } race || main.m_Car is not { } car)
        {
            return;
        }

        running = null;
        var shown = (game.Panels.GetController(GameMain.PopupResultName) as PopupResult)?.m_PopupData;
        var time = shown?.time ?? car.m_CurrentTimer;
        Races.Add(new CourseRaceEntry(
            race.Course,
            race.Course < 0,
            race.Try,
            main.m_GameResultType,
            time,
            shown?.star ?? 0,
            race.HadBest,
            race.NearBest,
            main.m_GhostCar is { } ghost ? GhostFinish(ghost, car.m_TotalDistance - car.m_Gap) : float.NaN,
            main.m_ReplayData?.nickname == main.m_Nickname,
            Now));
    }

    /// <summary>When the ghost's recording had covered the race's distance: every drive is recorded on the
    /// player's lane, so one distance serves both.</summary>
    private static float GhostFinish(Car ghost, float distance)
    {
        var (position, time) = (ghost.m_GhostPosition, ghost.m_GhostTime);
        for (var i = 1; i < position.Count; i++)
        {
            if (position[i] - position[0] >= distance)
            {
                var step = position[i] - position[i - 1];
                var share = step > 0 ? (distance - (position[i - 1] - position[0])) / step : 0;
                return time[i - 1] + (share * (time[i] - time[i - 1]));
            }
        }

        return float.PositiveInfinity;
    }
}
