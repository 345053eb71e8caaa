/*
 * Checks how a scene gets its look: shadow distance and sky from EnvironmentControl, combined
 * meshes from MergeGroup and the flashing of Blink. The first two are read from the shared
 * SceneLook.Current after a short run, while the others are read from the renderers themselves.
 */
using Tallowspire.Game.Gameplay.Racing.Scenery;

namespace Tallowspire.Tests.Game.Gameplay.Racing;

public sealed class SceneLookTests : IDisposable
{
    /// <summary>
    /// It reaches one unit along x, which the bounds in the merge test count on.
    /// </summary>
    private static readonly Mesh Triangle = new([default, Vector3.UnitY, Vector3.UnitX], new Vector3[3], [0, 1, 2]);

    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(90, 120)]
    [InlineData(10, 500)]
    public void ShadowsReachJustBeyondTheVisibleGround(float pitch, float distance)
    {
        // The calls to With run from left to right, so PostProcessing has to be added before
        // EnvironmentControl can be handed it through finish.
        Scenes.Add(new SceneObject { Position = new Vector3(0, 95, 0), Euler = new Vector3(pitch, 0, 0) }
            .With(new Camera())
            .With(new PostProcessing(), out var finish)
            .With(new EnvironmentControl { m_PostProcessingBehaviour = finish }));

        host.Run(0.1f);

        // Straight down from a height of 95 the shadows reach 120; a view tilted only 10 degrees
        // sees much farther ground and gets 500.
        Assert.Equal(distance, SceneLook.Current.ShadowDistance);
    }

    [Fact]
    public void ASceneWithItsOwnTrackKeepsItsSkyAndMeasuresTheShadowsFromThatTrack()
    {
        var sky = new Material();
        var track = Scenes.Add(new SceneObject { Position = new Vector3(0, 75, 0) }).Add(new TrackBase());
        Scenes.Add(new SceneObject { Position = new Vector3(0, 95, 0), Euler = new Vector3(90, 0, 0) }
            .With(new Camera())
            .With(new PostProcessing(), out var finish)
            .With(new EnvironmentControl { m_PostProcessingBehaviour = finish, m_Track = track, m_SkyboxMaterial = sky }));

        host.Run(0.1f);

        Assert.Same(sky, SceneLook.Current.Sky);
        // The track lies at 75, so the camera is only 20 above it. Measured from height zero, as
        // in the test above, the distance would be 120.
        Assert.Equal(40, SceneLook.Current.ShadowDistance);
    }

    [Fact]
    public void NeighboursOfOneGroupAreCombinedWhereTheyStand()
    {
        Material[] materials = [new(), new()];
        // Group 0 means not combined, and group 3 has a single member, so both of those renderers
        // stay on. Positions 0, 1 and 3 make up group 1, though position 2 stands between them.
        int[] groups = [1, 1, 0, 1, 2, 2, 3];
        var renderers = groups.Select((_, i) => Scenes.Add(new SceneObject { Position = new Vector3(10 * i, 0, 0) })
            .Add(new MeshRenderer { Mesh = Triangle, Materials = [materials[i % 2]] })).ToArray();

        var merged = Scenes.Add(new SceneObject());
        // No frame runs before the checks, so the merging has to be finished when Add returns.
        merged.Add(new MergeGroup { m_MeshRenderer = renderers, m_Group = groups });

        Assert.Equal(["Combine#3", "Combine#2"], merged.Children.Select(child => child.Name));
        Assert.Equal([false, false, true, false, false, false, true], renderers.Select(renderer => renderer.Enabled));
        var first = merged.Children[0].Get<MeshRenderer>()!;
        Assert.Equal(materials, first.Materials);
        // Materials alternate, so group 1 has one triangle of the first material and two of the
        // second: 3 and 6 indices.
        Assert.Equal([3, 6], first.Mesh!.SubMeshes.Select(indices => indices.Length));
        // The last member of group 1 stands at x 30, and its triangle adds 1.
        Assert.Equal(31, first.Mesh.Bounds.Max.X);
    }

    [Fact]
    public void OnlyTheFlashingCarFlashesAndAlsoWhileTimeStandsStill()
    {
        var shared = new Material();
        Scenes.Add(new SceneObject()
            .With(new MeshRenderer { Mesh = Triangle, Materials = [shared] }, out var renderer)
            .With(new Blink(), out var blink));
        Time.Scale = 0;

        blink.SetState(Blink.State.Blink);

        // The samples fall 0.3, 0.5 and 0.7 seconds after the flashing begins, with game time
        // stopped throughout.
        Assert.Equal([true, false, true], [GlowsAfter(0.3f), GlowsAfter(0.2f), GlowsAfter(0.2f)]);
        // The flash must go to a material of the renderer's own, or other objects that use the
        // shared one would flash too.
        Assert.False(shared.HasKeyword(Material.Emission));
        blink.SetState(Blink.State.Idle);
        Assert.False(GlowsAfter(0.3f));

        bool GlowsAfter(float seconds)
        {
            host.Run(seconds);
            // The material is fetched anew for each sample, because the renderer no longer holds
            // the shared one while it flashes.
            return renderer.Materials[0].HasKeyword(Material.Emission);
        }
    }
}
