namespace CrossApp;

/// <summary>The row of one promoted app.</summary>
public sealed class UINormalData : Component
{
    public required Button clickBtn { get; init; }

    public required Image Icon { get; init; }

    public required SceneObject download { get; init; }

    public required SceneObject installed { get; init; }

    public required SceneObject newUpdate { get; init; }

    public required Label title { get; init; }
}
