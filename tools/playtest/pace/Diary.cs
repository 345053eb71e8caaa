namespace Tallowspire.Playtest.Pace;

/// <summary>One race: how it ended, and how long the player drove.</summary>
public readonly record struct RaceEntry(bool IsWon, double Seconds, string Track);

/// <summary>Notes when a player reaches each goal, in seconds since the program started. Never is infinity.</summary>
public sealed class Diary
{
    private const double FirstHour = 3600;

    private readonly TestGame game;
    private readonly List<double> levels = [];
    private readonly List<double> cars = [];
    private long ticks;
    private double lastDeed;
    private double lastBoardDeed;
    private bool wasRaceOver;

    public Diary(TestGame game)
    {
        this.game = game;
        game.Host.Ticked += Watch;
    }

    public double Now => (double)ticks / Time.TicksPerSecond;

    public int Level => levels.Count;

    public double FirstMerge { get; private set; } = double.PositiveInfinity;

    public double FirstRace { get; private set; } = double.PositiveInfinity;

    /// <summary>The time since the player last bought, merged, opened or raced.</summary>
    public double Lull => Now - lastDeed;

    /// <summary>The longest lull that began in the first hour.</summary>
    public double LongestLull { get; private set; }

    /// <summary>The same, if races did not count.</summary>
    public double LongestBoardLull { get; private set; }

    public List<RaceEntry> Races { get; } = [];

    public double LevelAt(int level) => Reached(levels, level);

    public double CarAt(int car) => Reached(cars, car);

    /// <summary>The player has bought or merged a car, or opened a box.</summary>
    public void NoteDeed() => lastDeed = lastBoardDeed = Now;

    private static double Reached(List<double> moments, int step) =>
        step <= moments.Count ? moments[step - 1] : double.PositiveInfinity;

    private void Watch()
    {
        ticks++;
        LongestLull = Math.Max(LongestLull, lastDeed < FirstHour ? Lull : 0);
        LongestBoardLull = Math.Max(LongestBoardLull, lastBoardDeed < FirstHour ? Now - lastBoardDeed : 0);
        if (GameManager.Existing is not { IsIntroEnd: true } manager)
        {
            return;
        }

        Climb(levels, game.Player.Level);
        Climb(cars, game.Player.HighstCar);
        if (game.Player.MergeCount > 0)
        {
            FirstMerge = Math.Min(FirstMerge, Now);
        }

        if (manager.RacingControll is { IsStart: true } race)
        {
            WatchRace(race, manager.Get_RacingMap());
        }
    }

    private void WatchRace(RacingManager race, RacingTrackRow track)
    {
        FirstRace = Math.Min(FirstRace, Now);
        if (!race.IsEnd)
        {
            lastDeed = Now;
        }
        else if (!wasRaceOver)
        {
            Races.Add(new RaceEntry(race.PlayerCar.FinishRank == 1, race.PlayerCar.RacingTime, track.Name));
        }

        wasRaceOver = race.IsEnd;
    }

    private void Climb(List<double> moments, int reached)
    {
        while (moments.Count < reached)
        {
            moments.Add(Now);
        }
    }
}
