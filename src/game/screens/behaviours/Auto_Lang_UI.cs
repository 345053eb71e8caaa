namespace Tallowspire.Game.Screens;

/// <summary>Writes a text of the string table into the label beside it, once.</summary>
public sealed class Auto_Lang_UI : Component
{
    public required int String_Id { get; init; }

    /// <summary>For a label that shows before the tables are loaded.</summary>
    public bool isWaitTable { get; init; }

    protected override void Start() => StartRoutine(Write());

    private IEnumerator<Wait> Write()
    {
        if (isWaitTable)
        {
            yield return StartUp.TablesLoaded;
        }

        Owner.Get<Label>()?.Text = new TextId(String_Id).Text;
    }
}
