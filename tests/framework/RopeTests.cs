/*
 * Simulates a hanging rope and checks where its points settle. Hang builds the rope on a line
 * renderer and returns the renderer's point list, which the simulation keeps writing to while the
 * host runs.
 */
using Zelv;

namespace Tallowspire.Tests.Framework;

public sealed class RopeTests : FrameworkFixture
{
    [Fact]
    public void ARopeSagsBetweenItsPinsAndFallsWhenOneIsRemoved()
    {
        var (rope, points) = Hang(Vector3.Zero, new Vector3(1, 0, 0), new Vector3(2, 0, 0));
        Host.Run(1);
        Assert.Equal((Vector3.Zero, new Vector3(2, 0, 0)), (points[0], points[2]));
        Assert.InRange(points[1].Y, -0.9f, -0.1f);

        rope.remove(rope.end!);
        // With the end pin removed, moving the start pin must carry the first point along while
        // the rest swings free.
        rope.start!.pos = Vector3.UnitZ;
        Host.Run(20);
        Assert.Equal(Vector3.UnitZ, points[0]);
        // Three points one unit apart hang about 2 below the remaining pin; the range leaves room
        // for stretch.
        Assert.InRange(points[2].Y, -2.4f, -1.9f);
    }

    [Fact]
    public void TwoParticlesAtOnePointSpoilNothing()
    {
        var (_, points) = Hang(Vector3.Zero, Vector3.UnitX, Vector3.UnitX, new Vector3(2, 0, 0));
        Host.Run(1);
        // Neighbours at distance zero could yield NaN if a direction were divided by their
        // distance. NaN sorts below 0, so the range check catches it too.
        Assert.All(points, point => Assert.InRange(point.Length(), 0, 3));
    }

    private (VerletLine Rope, List<Vector3> Points) Hang(params Vector3[] positions)
    {
        var line = Place(new LineRenderer());
        var rope = line.Owner.Add(new VerletLine());
        rope.createVerlet(stiffness: 10, gravity: -Vector3.UnitY, friction: 0.9f, positions);
        // The rope does not advance by itself here; this hook makes Host.Run drive it.
        Host.Ticked += rope.update;
        return (rope, line.Points);
    }
}
