namespace Zelv;

/// <summary>The button to the previous or the next page.</summary>
public class UIPageButton
{
    public Button? button { get; init; }

    /// <summary>Shown only while there is a page to go to.</summary>
    public SceneObject? icon { get; init; }

    public virtual void setActive(bool isActive)
    {
        button?.Interactable = isActive;
        icon?.SetActive(isActive);
    }
}
