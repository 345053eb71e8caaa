/*
 * Measures how fast a car can take oval courses of several radii and weights, by halving the range
 * of a fixed drive setting between a run that holds and one that breaks away. It prints figures
 * for tuning and asserts nothing.
 */
using Tallowspire.CourseRace.Sim;
using Xunit.Abstractions;

namespace Tallowspire.Tests.CourseRace.Sim;

public sealed class ProbeTests(ITestOutputHelper output)
{
    [Fact]
    public void Probe()
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        foreach (var radius in new[] { 15f, 20, 30, 50 })
        {
            foreach (var weight in new[] { 5, 50 })
            {
                var (low, high) = (0f, 1f);
                // Twelve halvings narrow the range to 1/4096. If no run breaks away, high stays at
                // 1, so the figures printed as the break come from a run at 1 that held.
                for (var i = 0; i < 12; i++)
                {
                    var mid = (low + high) / 2;
                    var r = CourseDrive.Drive(CourseDrive.Oval(radius), new CourseDrive.Stats(Weight: weight), CourseDrive.Fixed(mid));
                    if (r.Outcome == CourseDrive.Outcome.Brakeaway) high = mid; else low = mid;
                }
                var ok = CourseDrive.Drive(CourseDrive.Oval(radius), new CourseDrive.Stats(Weight: weight), CourseDrive.Fixed(low));
                var bad = CourseDrive.Drive(CourseDrive.Oval(radius), new CourseDrive.Stats(Weight: weight), CourseDrive.Fixed(high));
                output.WriteLine($"R={radius} w={weight}: pass top {ok.TopSpeed:F2} ({ok.Outcome} {ok.Time:F2}) break at {bad.Speed:F2} top {bad.TopSpeed:F2} {watch.ElapsedMilliseconds}ms");
            }
        }
        var full = CourseDrive.Drive(CourseDrive.Oval(20), new CourseDrive.Stats(), CourseDrive.Full);
        output.WriteLine($"full: {full.Outcome} {full.Time} {full.Speed}");
    }
}
