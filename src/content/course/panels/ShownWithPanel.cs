using Tallowspire.CourseRace.Screens;

namespace Tallowspire.Content.Course.Panels;

/// <summary>
/// Shows a way into a panel only while the panel stack holds that panel, so that no button leads nowhere, and only
/// while the button in it is shown, so that a hidden button leaves no gap in its row.
/// </summary>
public sealed class ShownWithPanel : Component
{
    public required string Panel { get; init; }

    public required SceneObject Way { get; init; }

    protected override void Update() => Way.SetActive(SPManager.Instance?.GetScene(Panel) is not null
        && Way.Children.All(static button => button.IsActive));
}
