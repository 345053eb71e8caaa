namespace Tallowspire.Content;

/// <summary>Keeps a row of the string table on a label, in the player's language.</summary>
public sealed class Caption : Component
{
    public required Label Label { get; init; }

    public required TextId Id { get; init; }

    protected override void OnEnable() => Label.Text = Id.Text;

    // The first scene is built before the language is known.
    protected override void Start() => OnEnable();
}
