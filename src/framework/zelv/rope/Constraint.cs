namespace Zelv;

/// <summary>A rule that particles are nudged toward, many times in each step.</summary>
public abstract class Constraint
{
    public abstract void Relax(float deltaTime, float stepCoef);
}
