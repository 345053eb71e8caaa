/*
 * Checks four parts of a car and its effects: the fever displays, the crash trigger, the engine
 * sound and the capsule line. Three of them are built alone on a scene object under a
 * HeadlessHost. The crash test needs a whole race, because touch time builds up over ticks and the
 * outcome is read from the cars and the controller together.
 */
using Tallowspire.CourseRace.Sim;
using static Tallowspire.CourseRace.Sim.CourseDrive;

namespace Tallowspire.Tests.CourseRace.Sim;

public sealed class CarPartsTests
{
    [Fact]
    public void FeverShowsItsDisplaysInTurn()
    {
        using var host = new HeadlessHost();
        var fx = Enumerable.Range(0, 3).Select(i => new SceneObject($"Fx{i}")).ToList();
        var fever = Scenes.Add(new SceneObject("Fever").With(fx)).Add(new Fever { m_Fx = fx });
        Assert.All(fx, shown => Assert.False(shown.IsActive));

        var shownInTurn = new List<int>();
        for (var i = 0; i < 4; i++)
        {
            // Hides all displays first, so the index found afterwards can only be the one that
            // UpdateFx has just shown.
            fx.ForEach(display => display.SetActive(false));
            fever.UpdateFx(new Vector3(i, 0, 0));
            shownInTurn.Add(fx.FindIndex(display => display.IsActive));
        }

        Assert.Equal([0, 1, 2, 0], shownInTurn);
        // The fourth call wraps round to slot 0 and replaces the position of the first call there.
        Assert.Equal([new(3, 0, 0), new(1, 0, 0), new(2, 0, 0)], fever.m_Position);
        fever.ResetFx();
        Assert.All(fx, shown => Assert.False(shown.IsActive));
    }

    [Theory]
    [InlineData(0.1f, false)]
    [InlineData(0.2f, true)]
    public void CarsThatOverlapForAnEighthOfASecondCrash(float seconds, bool crash)
    {
        using var race = new Race(Oval(30), new Stats());
        var other = race.AddCar(new Stats(), lane: 0, maxlap: 1, limittime: 60, ai: true);
        // One tick with the lever at zero puts both cars into driving while they still overlap.
        race.Tick(Fixed(0));
        Assert.True(race.Car.IsDrive() && other.IsDrive());

        race.Host.Run(seconds);
        var touch = race.Car.Owner.GetInChildren<CarTrigger>()!.m_Timer;
        // After 0.1 s the touch timer must have started but stay under the limit; after 0.2 s it
        // must have reached it.
        Assert.InRange(touch, crash ? CarTrigger.CrashSeconds : 0.05f, crash ? 1 : CarTrigger.CrashSeconds - 0.001f);
        // Parts the cars before the next half second. Left overlapping, the short touch would go
        // on counting and end in a crash as well.
        other.m_Distance += 40;
        other.InitCarTransform(other.m_Distance);
        race.Host.Run(0.5f);

        Assert.Equal(crash, race.Car.IsBrakeaway());
        Assert.Equal(crash, other.IsBrakeaway());
        Assert.Equal(crash ? GameMain.GameState.Result : GameMain.GameState.Play, race.Main.m_State);
        // Both cars break away, yet the controller counts one crash.
        Assert.Equal(crash ? 1 : 0, race.Main.m_CrashCount);
    }

    /// <summary>
    /// The middle layer is loudest at pitch 0.5 and the last at 1. Pitch 0.25 lies halfway to the
    /// middle, so the first two layers share the volume equally.
    /// </summary>
    [Theory]
    [InlineData(0.5f, new[] { 0, 1, 0f })]
    [InlineData(0.25f, new[] { 0.5f, 0.5f, 0 })]
    [InlineData(1f, new[] { 0, 0, 1f })]
    public void EngineLayersCrossFadeAroundThePitch(float pitch, float[] volumes)
    {
        using var host = new HeadlessHost();
        var owner = Scenes.Add(new SceneObject("Engine"));
        var layers = Enumerable.Range(0, 3).Select(_ => owner.Add(new AudioSource())).ToList();
        var engine = owner.Add(new EngineSound { m_Sound = layers });

        engine.SetPitch(pitch);
        engine.SetVolume(1);
        host.Tick();

        Assert.Equal(volumes, layers.Select(layer => layer.Volume));
        engine.SetVolume(0);
        Assert.Equal(0, engine.m_Volume);
    }

    [Fact]
    public void ACapsuleLineOfTwoPointsIsOneRingOfNineSidesAtEachEnd()
    {
        using var host = new HeadlessHost();
        var owner = Scenes.Add(new SceneObject("Trail"));
        var renderer = owner.Add(new MeshRenderer());
        var line = owner.Add(new CapsuleLine());

        line.SetPosition([Vector3.Zero, new Vector3(0, 0, 10)]);

        var mesh = line.m_Mesh!;
        Assert.Same(mesh, renderer.Mesh);
        // A ring of nine sides takes ten vertices, so two rings have 20. The nine sides between
        // them are two triangles each: 9 * 2 * 3 = 54 indices.
        Assert.Equal(20, mesh.Positions.Length);
        Assert.Equal(54, mesh.SubMeshes[0].Length);
        Assert.Equal([0f, 1f], new[] { mesh.Uvs![0].X, mesh.Uvs[^1].X });
        Assert.All(mesh.Positions[..10], vertex => Assert.Equal(1, new Vector2(vertex.X, vertex.Y).Length(), 1e-5f));
        var version = mesh.Version;
        // With the same number of points the mesh object is kept and its contents are rewritten,
        // which the raised version shows.
        line.SetPosition([new Vector3(5, 0, 0), new Vector3(5, 0, 10)]);
        Assert.Same(mesh, line.m_Mesh);
        Assert.All(mesh.Positions, vertex => Assert.Equal(5, vertex.X, 1.001f));
        Assert.True(mesh.Version > version);
        // The radius is 1 around x = 5, but a nine-sided ring need not have a corner exactly at 4.
        // The nearest corner is at most 20 degrees off, which gives 5 - cos 20° = 4.06.
        Assert.InRange(mesh.Bounds.Min.X, 4, 4.1f);
        line.SetPosition([Vector3.Zero, Vector3.UnitZ, Vector3.UnitX]);
        Assert.Equal(30, line.m_Mesh!.Positions.Length);
        line.Reset();
        Assert.Null(renderer.Mesh);
    }
}
