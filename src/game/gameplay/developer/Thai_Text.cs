/*
 * Both Change methods go through UseFont, which touches the labels only if the game runs in the
 * language passed to it. Start makes the Japanese call itself and logs each font that is missing.
 */
namespace Tallowspire.Game.Gameplay.Developer;

/// <summary>Gives all labels under its object the font that the game's language needs.</summary>
public sealed class Thai_Text : Component
{
    public Font? Thai_Font { get; init; }
    public Font? JanpenFont { get; init; }

    public void Change_Japen() => UseFont(LANG.Japanese, JanpenFont);

    public void Change_Font() => UseFont(LANG.Thai, Thai_Font);

    protected override void Start()
    {
        Change_Japen();
        if (Thai_Font is null)
        {
            Log.Error($"ThaiFont null, ObjectName : {Owner.Name}");
        }

        if (JanpenFont is null)
        {
            Log.Error($"JanpenFont null, ObjectName : {Owner.Name}");
        }
    }

    private void UseFont(LANG language, Font? font)
    {
        if (GameManager.instance.Game_Lang == language)
        {
            // Inactive labels are included, as they may be shown later; a null font falls back to
            // the default.
            Owner.GetAllInChildren<Label>(includeInactive: true).ForEach(label => label.Font = font ?? Font.Default);
        }
    }
}
