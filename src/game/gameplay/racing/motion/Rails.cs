namespace Tallowspire.Game.Gameplay.Racing.Motion;

/// <summary>What all cars that run along a lane have in common.</summary>
public static class Rails
{
    /// <summary>How far along the lane a car looks to find its direction.</summary>
    public const float Glance = 0.1f;

    /// <summary>The speed given to a standing car, so that its velocity has a direction.</summary>
    public const float CreepSpeed = 0.01f;

    /// <summary>Added to every point of a lane.</summary>
    public static Vector3 RideHeight => new(0, 0.35f, 0);

    /// <summary>How much of a vector points to the right of a heading, seen from above.</summary>
    public static float Sideways(Vector3 heading, Vector3 vector) => heading.Z * vector.X - heading.X * vector.Z;
}
