/*
 * Holds a text in each language and returns the one for the current language.
 */
namespace Tallowspire.Game.Data.Tables;

/// <summary>One text in every language.</summary>
public sealed class StringRow : GameRow
{
    /// <summary>Indexed by <see cref="LANG"/>.</summary>
    public List<string> String_List { get; } = [];

    public override void parse(List<string> cells, ref int i)
    {
        base.parse(cells, ref i);
        // The list's own count drives the loop, so the cells must follow the order of LANG.
        while (String_List.Count < (int)LANG.MAX)
        {
            String_List.Add(toString(cells, ref i, checkNewLine: true));
        }
    }

    public string Get_String() => String_List[(int)GameLanguage.Current];
}
