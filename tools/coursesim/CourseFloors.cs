using System.Text;

namespace Tallowspire.CourseSim;

/// <summary>
/// The fastest that a course can be driven, as far as a search of the driving model finds: every car of the table
/// (a player races any car it owns on any course) on a ladder that reaches past the rivals' highest rung, then a
/// finer search around the fastest car's best rung, with harder braking and a longer look ahead. The server refuses
/// any finish below the floor, a margin under that best.
/// </summary>
public sealed record CourseFloor(GameData.Course Course, GameData.Car Car, string Lever, float Ladder, float Best)
{
    /// <summary>
    /// The share of the best found that the floor leaves below it. The finer search takes up to 3.1 % off the
    /// ladder's best (see the figures): a hand that sets the lever anew at every bend may find as much again and
    /// more, and three times what a better plan found is room for that, while the floor still stands far above any
    /// time that no drive makes.
    /// </summary>
    public const float Margin = 0.1f;

    public const string File = "src/content/course/tables/Floor.tsv";

    private const float LowestRung = 18;
    private const float HighestRung = 34;
    private const float FineSpan = 2;
    private const float FineStep = 0.25f;
    private static readonly float[] BrakeShares = [0.8f, 0.9f, 1];
    private static readonly float[] LookAheads = [120, 180];

    /// <summary>The floor in ms: below it no drive finishes.</summary>
    public int Milliseconds => (int)MathF.Floor(Best * (1 - Margin) * 1000);

    /// <summary>What a finer search gained on the ladder, as a share of the ladder's best.</summary>
    public float Gain => (Ladder - Best) / Ladder;

    public static CourseFloor Search(GameData data, GameData.Course course, ParallelOptions parallel)
    {
        var cars = data.m_Car;
        var rungs = Enumerable.Range(0, (int)(HighestRung - LowestRung) + 1).Select(i => LowestRung + i).ToArray();
        var ladder = new (GameData.Car Car, float Rung, float Time)[cars.Length * rungs.Length];
        Parallel.For(0, ladder.Length, parallel, i =>
        {
            var (car, rung) = (cars[i / rungs.Length], rungs[i % rungs.Length]);
            ladder[i] = (car, rung, Time(data, course, car, rung, 0.8f, 120));
        });
        var best = ladder.MinBy(drive => drive.Time);
        var fine = (from step in Enumerable.Range(0, (int)MathF.Round(2 * FineSpan / FineStep) + 1)
                    from brake in BrakeShares
                    from look in LookAheads
                    select (Rung: best.Rung - FineSpan + (step * FineStep), Brake: brake, Look: look)).ToArray();
        var times = new float[fine.Length];
        Parallel.For(0, fine.Length, parallel, i =>
            times[i] = Time(data, course, best.Car, fine[i].Rung, fine[i].Brake, fine[i].Look));
        var found = Enumerable.Range(0, fine.Length).MinBy(i => times[i]);
        var (faster, lever) = times[found] < best.Time
            ? (times[found], string.Create(CultureInfo.InvariantCulture,
                $"k {fine[found].Rung:0.0}, brake {fine[found].Brake:0.0}, look {fine[found].Look:0}"))
            : (best.Time, string.Create(CultureInfo.InvariantCulture, $"k {best.Rung:0.0}, brake 0.8, look 120"));
        return new CourseFloor(course, best.Car, lever, best.Time, faster);
    }

    public static string Text(IEnumerable<CourseFloor> floors)
    {
        var text = new StringBuilder()
            .AppendLine("# Generated from simulated drives of the driving model; do not edit. To write it again:")
            .AppendLine("#   dotnet run --project tools/coursesim -- write")
            .AppendLine(string.Create(CultureInfo.InvariantCulture,
                $"# floor (ms): {Margin:0%} below the fastest finish found with any car; no finish is faster."))
            .AppendLine("track\tfloor");
        foreach (var floor in floors.OrderBy(floor => floor.Course.id))
        {
            text.Append(CultureInfo.InvariantCulture, $"{StarRule.ServerTrack(floor.Course)}\t{floor.Milliseconds}\n");
        }

        return text.ToString();
    }

    private static float Time(GameData data, GameData.Course course, GameData.Car car, float rung, float brake,
        float look)
    {
        var policy = CourseDrive.Careful(radius => rung * MathF.Sqrt(radius), brake, look);
        using var run = new CourseRun(data, course, car, CourseSurvey.PlayerLane);
        var drive = run.Run(policy);
        return drive.Finished ? drive.Time : float.PositiveInfinity;
    }
}
