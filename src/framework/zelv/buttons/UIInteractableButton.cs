namespace Zelv;

/// <summary>Greys out the images and texts of its object's button while that is not interactable.</summary>
public sealed class UIInteractableButton : Component
{
    private List<(Graphic Graphic, Color Color)>? originals;

    public IReadOnlyList<Image> m_images { get; init; } = [];

    public IReadOnlyList<Label> m_texts { get; init; } = [];

    public Color m_notInteractableColor { get; init; } = new(0.5f, 0.5f, 0.5f);

    public Button? button => Owner.Get<Button>();

    public void setInteractable(bool isInteractable)
    {
        button?.Interactable = isInteractable;
        foreach (var (graphic, color) in RecordColors())
        {
            graphic.Color = isInteractable ? color : m_notInteractableColor;
        }
    }

    public bool isInteractable() => button is { Interactable: true };

    protected override void OnCreate()
    {
        Expect.Present(button, "Failed UIInteractableButton, not find {0} button", Owner.Name);
        RecordColors();
    }

    /// <summary>Only the first time counts, which for a button that starts hidden may be before its creation.</summary>
    private List<(Graphic Graphic, Color Color)> RecordColors() =>
        originals ??= [.. m_images.Concat<Graphic>(m_texts).Select(graphic => (graphic, graphic.Color))];
}
