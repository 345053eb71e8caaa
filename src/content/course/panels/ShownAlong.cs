namespace Tallowspire.Content.Course.Panels;

/// <summary>Shows an object exactly while another is shown: a way on that belongs to one part of a screen.</summary>
public sealed class ShownAlong : Component
{
    public required SceneObject Shown { get; init; }

    public required SceneObject Leader { get; init; }

    protected override void LateUpdate() => Shown.SetActive(Leader.IsActive);
}
