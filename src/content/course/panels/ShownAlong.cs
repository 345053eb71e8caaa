namespace Tallowspire.Content.Course.Panels;

/// <summary>
/// Shows an object exactly while another is shown (a way on that belongs to one part of a screen), or, inverted,
/// exactly while the other is hidden.
/// </summary>
public sealed class ShownAlong : Component
{
    public required SceneObject Shown { get; init; }

    public required SceneObject Leader { get; init; }

    public bool Inverted { get; init; }

    protected override void LateUpdate() => Shown.SetActive(Leader.IsActive != Inverted);
}
