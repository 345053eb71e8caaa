/*
 * Runs the bench's trials, and also serves as the entry point of the processes that the bench
 * starts for itself. Floor.Measure and CourseFrameTrial.RunApart launch this same assembly with a
 * word of their own, and the first two branches answer those words and return. Any other run
 * measures the floor first, since the window trials' limits are multiples of it.
 */
namespace Tallowspire.Playtest.Bench;

/// <summary>Measures speed and memory against what a bare window costs on the same machine.</summary>
public sealed class BenchVerb : IVerb
{
    /// <summary>
    /// Floor.Print and FrameMeter both open their window at this height, so a game's frame is
    /// compared with a floor of equal size.
    /// </summary>
    public const int WindowHeight = 960;

    public string Name => "bench";

    public string Usage => "[start|play|screens|logic|course]";

    public string Summary =>
        "Times the start, frames of play and of every screen, and the rules alone, in both games; all, or one; "
        + "course: the course game's window alone.";

    public void Run(Arguments arguments, Report report)
    {
        var wanted = arguments.Word();
        // Floor.Measure parses the first two pieces of this process's output, so nothing may be
        // printed before them.
        if (wanted == Floor.Word)
        {
            arguments.End();
            Floor.Print();
            return;
        }

        if (wanted == CourseFrameTrial.Word)
        {
            // The order is milliseconds, then megabytes, as RunApart passes them.
            var given = new Floor(double.Parse(arguments.Word()!), double.Parse(arguments.Word()!));
            arguments.End();
            using var trial = new CourseFrameTrial(given, report);
            trial.Run();
            return;
        }

        arguments.End();
        if (wanted is not (null or "start" or "play" or "screens" or "logic" or "course"))
        {
            throw new UsageException($"The bench has no trial {wanted}.");
        }

        var floor = Floor.Measure();
        report.Heading("The floor: a bare window with four blended layers");
        report.Figure("frame, median", floor.Milliseconds, "ms");
        report.Figure("resident memory", floor.Megabytes, "MB");
        if (wanted == "course")
        {
            CourseFrameTrial.RunApart(floor, report);
            return;
        }

        // The frames come first: the logic would leave code compiled and art cached for them, and the starts would
        // leave their own memory in this process.
        if (Wants("play") || Wants("screens"))
        {
            using (var trial = new FrameTrial(floor, report))
            {
                trial.Run(Wants("play"), Wants("screens"));
            }

            CourseFrameTrial.RunApart(floor, report);
        }

        if (Wants("start"))
        {
            StartTrial.Run(report);
            CourseStartTrial.Run(report);
        }

        if (Wants("logic"))
        {
            LogicTrial.Run(report);
            LogicTrial.RunCourse(report);
        }

        // No word selects every trial; "play" alone gives the frame trial (true, false).
        bool Wants(string trial) => wanted is null || wanted == trial;
    }
}
