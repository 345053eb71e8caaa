namespace Tallowspire.Engine;

/// <summary>A change of scene that has been asked for.</summary>
public sealed class SceneLoad
{
    public const float HeldProgress = 0.9f;

    internal SceneLoad(string name) => Name = name;

    public string Name { get; }

    /// <summary>While set, the load stops at <see cref="HeldProgress"/> and the old scene goes on.</summary>
    public bool IsHeld { get; set; }

    public float Progress { get; private set; }

    public bool IsDone => Progress == 1;

    internal bool Advance()
    {
        Progress = IsHeld ? HeldProgress : 1;
        return IsDone;
    }
}
