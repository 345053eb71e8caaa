/*
 * Checks which packaged replay GameMain picks for a ghost, how it repairs a late first sample and
 * how the ghost car is made see-through. The replays go into CourseGame as stored data. The first
 * test asks GetReplayData directly; the others start a course and inspect the ghost car it
 * creates.
 */
using Tallowspire.CourseRace.Sim;
using Tallowspire.CourseRace.Sim.Data;

namespace Tallowspire.Tests.CourseRace.Sim;

public sealed class GameMainGhostTests
{
    [Fact]
    public void APackagedGhostMustMatchCourseLaneAndVersionAndMatchesAreChosenAlike()
    {
        var stored = new StoredReplayData
        {
            replayData =
            [
                CourseGame.Replay(track: 0, nickname: "A"),
                CourseGame.Replay(track: 0, nickname: "B"),
                CourseGame.Replay(track: 0, version: 1, nickname: "old"),
                CourseGame.Replay(track: 12, nickname: "swapped"),
            ],
        };
        using var game = new CourseGame(replays: stored);

        // An even choice between A and B gives about 200 each with a standard deviation of 10, so
        // the range below allows five deviations either way.
        var picks = Enumerable.Range(0, 400).Select(_ => game.Main.GetReplayData(0, 0, 0)!.nickname).ToArray();

        Assert.InRange(picks.Count(static name => name == "A"), 150, 250);
        // A and B make up all the picks, so the replay with another version is never chosen.
        Assert.Equal(400, picks.Count(static name => name is "A" or "B"));
        Assert.Null(game.Main.GetReplayData(0, 1, 0));
        // The course number that server track 2 translates to must find the replay stored under
        // 12.
        Assert.Equal("swapped", game.Main.GetReplayData(GameMain.TrackFromServer(2), 0, 0)!.nickname);
    }

    [Fact]
    public void AReplayWhoseFirstSampleLagsFarBehindStartsAtItsSecond()
    {
        // The first step is 20 long and the later ones 1, which marks the first sample as lagging.
        var time = new[] { 0, 0.1f, 0.2f, 0.3f };
        var playdata = GameMain.EncodeRelayData([10, 30, 31, 32], time, new float[4]);
        var replay = CourseGame.Replay(track: 0);
        replay.playdata = playdata;
        var stored = new StoredReplayData { replayData = [replay] };
        using var game = new CourseGame(replays: stored);

        game.StartCourse(0);

        Assert.Equal(30, game.Main.m_GhostCar!.m_GhostPosition[0], 1);
        // Index 2 still holds 31, so the first sample was overwritten and not removed; removal
        // would have moved 32 here.
        Assert.Equal(31, game.Main.m_GhostCar.m_GhostPosition[2], 1);
    }

    [Fact]
    public void TheGhostShowsThroughInAllItsModelsWhileThePlayersCarAndTheTemplateKeepTheirLook()
    {
        var body = new Material { Color = new Color(0.8f, 0.2f, 0.1f) };
        var glass = new Material(Shading.Transparent) { Color = Color.White.WithAlpha(0.6f) };
        var glow = new Material(Shading.Additive);
        using var game = new CourseGame(setUp: main => main.m_CarPrefab = () =>
        {
            // Each call builds a new car, but the cars share these three materials. Changing them
            // in place for the ghost would change the player's car too.
            var car = CourseDrive.BareCar();
            car.With(
                new SceneObject("Shown").With(new MeshRenderer { Materials = [body, glass, glow] }),
                new SceneObject("Other").Inactive().With(new MeshRenderer { Materials = [body] }));
            return car;
        });

        game.StartCourse(0);

        Material[] Looks(Car car) => [.. car.Owner.GetAllInChildren<MeshRenderer>(includeInactive: true)
            .SelectMany(static renderer => renderer.Materials)];
        var ghost = Looks(game.Main.m_GhostCar!);
        // The lit material turns transparent at half alpha, the transparent one drops from 0.6 to
        // 0.3 and the additive one stays as it is. The last entry belongs to the inactive model,
        // which must change as well.
        Assert.Equal(
            [(Shading.LitTransparent, 0.5f), (Shading.Transparent, 0.3f), (Shading.Additive, 1f),
                (Shading.LitTransparent, 0.5f)],
            ghost.Select(static look => (look.Shading, MathF.Round(look.Color.A, 3))));
        Assert.Equal(body.Color.WithAlpha(0.5f), ghost[0].Color);
        Assert.Equal([body, glass, glow, body], Looks(game.Car));
        Assert.Equal((Shading.Lit, 1f), (body.Shading, body.Color.A));
    }
}
