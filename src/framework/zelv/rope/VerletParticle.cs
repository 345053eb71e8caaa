namespace Zelv;

/// <summary>A point of a rope. Its speed is the way it has come in the last step.</summary>
public sealed class VerletParticle(Vector3 pos)
{
    public Vector3 pos { get; set; } = pos;

    public Vector3 lastPos { get; set; } = pos;
}
