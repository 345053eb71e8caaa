namespace Tallowspire.Game.Gameplay.Racing.Motion;

/// <summary>Throws a car, or a piece of what it hit, into the air.</summary>
public static class CrashThrow
{
    private const float Lift = 5;

    /// <summary>In radians a second.</summary>
    private const int FastestSpin = 5;

    /// <summary>Lets a body fly off with a push, a hop along <paramref name="up"/> and a random spin.</summary>
    public static void Launch(RigidBody body, Vector3 push, Vector3 up)
    {
        body.IsKinematic = false;
        body.Interpolates = true;
        body.Velocity = push + up * Lift;
        body.AngularVelocity = Vector3.UnitY * Chance.Range(-FastestSpin, FastestSpin);
    }
}
