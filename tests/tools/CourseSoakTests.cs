/*
 * Plays one seed of the course game twice and requires equal ticks, restarts, finished races,
 * presses and trace.
 */
using Tallowspire.Playtest.Soak.Course;

namespace Tallowspire.Tests.Tools;

public sealed class CourseSoakTests
{
    [Fact]
    public void AShortSeedBreaksNoRuleThroughAFaultyServerAndReplaysTickForTick()
    {
        var game = new CourseLongGame(Seed: 3, Actions: 400);

        var (first, second) = (game.Play(), game.Play());

        // These three checks show that the run finished a race, met injected faults and pressed
        // something in the race scene; otherwise equal replays would prove little.
        Assert.True(first.RacesFinished > 0);
        Assert.NotEmpty(first.Injected);
        Assert.Contains(first.Pressed, path => path.Contains("SceneIngame"));
        Assert.Equal((first.Ticks, first.Restarts, first.RacesFinished), (second.Ticks, second.Restarts, second.RacesFinished));
        Assert.Equal(first.Pressed, second.Pressed);
        Assert.Matches("^[0-9a-f]{16}$", first.Trace);
        Assert.Equal(first.Trace, second.Trace);
    }
}
