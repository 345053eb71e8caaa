namespace Tallowspire.Playtest.Soak.Course;

internal static class CourseKillTrial
{
    public static void Run(int kills, ParallelOptions threads, Report report) => throw new NotImplementedException();
}
