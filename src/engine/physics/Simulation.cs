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
    private const float MinThickness = 0.01f;

    private static readonly WorldLocal<Simulation> Local = new(static () => new Simulation());

    private readonly Jitter2.World space = new() { Gravity = new Vector3(0, -Gravity, 0), AllowDeactivation = false };

    private Simulation()
    {
        var ground = space.CreateRigidBody();
        ground.AddShape(new BoxShape(GroundWidth, GroundDepth, GroundWidth));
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
            isAnyFlying |= RigidBody.All[i].BeginStep();
        }

        if (isAnyFlying)
        {
            space.Step(Time.PhysicsStep, multiThread: false);
        }
    }
}
