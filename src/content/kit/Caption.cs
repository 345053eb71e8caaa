namespace Tallowspire.Content;

/// <summary>Keeps a row of the string table on a label, in the player's language.</summary>
public sealed class Caption : Component
{
    private LANG? written;

    public required Label Label { get; init; }

    public required TextId Id { get; init; }

    protected override void OnEnable() => Update();

    protected override void Update()
    {
        // The first scene is up before the tables are loaded and the language is known.
        if (written != GameLanguage.Current && GameTableManager.Existing?.isLoaded() == true)
        {
            written = GameLanguage.Current;
            Label.Text = Id.Text;
        }
    }
}
