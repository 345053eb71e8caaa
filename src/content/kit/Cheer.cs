namespace Tallowspire.Content;

/// <summary>Shows a burst anew each time a label changes before the player's eyes.</summary>
public sealed class Cheer : Component
{
    private string? seen;

    public required Label Label { get; init; }

    public required Widget Burst { get; init; }

    protected override void OnEnable()
    {
        seen = null;
        Burst.SetActive(false);
    }

    protected override void Update()
    {
        if (seen is not null && seen != Label.Text)
        {
            Burst.SetActive(false);
            Burst.SetActive(true);
        }

        seen = Label.Text;
    }
}
