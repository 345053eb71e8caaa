/*
 * Runs one Jitter2 space for each world, in which flying RigidBody components move as boxes under
 * gravity. They add and remove their bodies through Current, while Step, hooked to the world's
 * physics phase, first has them note their poses, then brings the static copies of solid
 * BoxColliders up to date, and only then advances the space.
 */
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Body = Jitter2.Dynamics.RigidBody;

namespace Tallowspire.Engine.Physics;

/// <summary>The flight of thrown bodies above the ground, which is the plane y = 0.</summary>
internal sealed class Simulation : IDisposable
{
    private const float Gravity = 25;
    private const float GroundDepth = 100;
    private const float GroundWidth = 4000;
    /// <summary>
    /// The least extent on each axis: a box of size (1, 0, 1) at scale 2 becomes (2, 0.01, 2).
    /// </summary>
    private const float MinThickness = 0.01f;

    private static readonly WorldLocal<Simulation> Local = new(static () => new Simulation());

    private readonly Jitter2.World space = new() { Gravity = new Vector3(0, -Gravity, 0), AllowDeactivation = false };
    private readonly Dictionary<BoxCollider, (Body Body, Vector3 Size)> obstacles =
        new(ReferenceEqualityComparer.Instance);

    private Simulation()
    {
        var ground = space.CreateRigidBody();
        ground.AddShape(new BoxShape(GroundWidth, GroundDepth, GroundWidth));
        // With its centre half its depth down, at y = -50, the box has its top face at y = 0.
        ground.Position = new Vector3(0, -GroundDepth / 2, 0);
        ground.MotionType = MotionType.Static;
        World.Current.PhysicsPhase += Step;
    }

    public static Simulation Current => Local.Value;

    /// <summary>The size of a box in the world, never quite flat.</summary>
    public static Vector3 SolidSize(Vector3 size, SceneObject owner) =>
        Vector3.Max(Vector3.Abs(size * owner.Scale), new Vector3(MinThickness));

    public Body Add(Vector3 size)
    {
        var body = space.CreateRigidBody();
        body.AddShape(new BoxShape(size));
        return body;
    }

    public void Remove(Body body) => space.Remove(body);

    public void Dispose() => space.Dispose();

    private void Step()
    {
        var isAnyFlying = false;
        for (var i = 0; i < RigidBody.All.Count; i++)
        {
            // The operator does not short-circuit, so BeginStep runs for every body even once one
            // is known to fly; a body passed over would interpolate from an outdated pose.
            isAnyFlying |= RigidBody.All[i].BeginStep();
        }

        if (isAnyFlying)
        {
            PlaceObstacles();
            space.Step(Time.PhysicsStep, multiThread: false);
        }
    }

    /// <summary>
    /// The collider of a kinematic body still counts. One on a flying body is left out, or it would
    /// collide with the body that carries it.
    /// </summary>
    private static bool IsObstacle(BoxCollider collider) =>
        collider is { IsRunning: true, IsTrigger: false } && !RidesAFlyingBody(collider.Owner);

    /// <summary>A box on a flying body, or on anything that the body carries, moves with it and stops nothing.</summary>
    private static bool RidesAFlyingBody(SceneObject? node)
    {
        for (; node is not null; node = node.Parent)
        {
            if (node.Get<RigidBody>() is { IsFlying: true })
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Solid colliders stand in the way of flying bodies, where they are now.</summary>
    private void PlaceObstacles()
    {
        // Colliders that no longer run are found through the dictionary itself. Removing entries
        // during the loop is allowed, as Dictionary.Remove does not invalidate its enumerators.
        foreach (var (collider, obstacle) in obstacles)
        {
            if (!IsObstacle(collider))
            {
                space.Remove(obstacle.Body);
                obstacles.Remove(collider);
            }
        }

        for (var i = 0; i < BoxCollider.All.Count; i++)
        {
            var collider = BoxCollider.All[i];
            if (!IsObstacle(collider))
            {
                continue;
            }

            var size = SolidSize(collider.Size, collider.Owner);
            // A failed look-up leaves obstacle at its default, with a null Body, so only a change
            // of world size, by Size or by scale, has an old body to remove.
            if (!obstacles.TryGetValue(collider, out var obstacle) || obstacle.Size != size)
            {
                if (obstacle.Body is not null)
                {
                    space.Remove(obstacle.Body);
                }

                obstacle = obstacles[collider] = (Add(size), size);
                obstacle.Body.MotionType = MotionType.Static;
            }

            obstacle.Body.Position = collider.Owner.ToWorld(collider.Center);
            obstacle.Body.Orientation = Quaternion.Normalize(collider.Owner.Rotation);
        }
    }
}
