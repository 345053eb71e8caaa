/*
 * Holds an opponent's name and image, either read from the table by parse or filled in by
 * SetDefalt for the guest that BotTable.GetRandomBot creates.
 */
namespace Tallowspire.Game.Data.Tables;

/// <summary>A race opponent.</summary>
public sealed class BotRow : GameRow
{
    public string botName { get; set; } = "";

    public string botImage { get; set; } = "";

    public override void parse(List<string> cells, ref int i)
    {
        base.parse(cells, ref i);
        botName = toString(cells, ref i);
        botImage = toString(cells, ref i);
    }

    /// <summary>Makes this the anonymous opponent.</summary>
    public void SetDefalt()
    {
        botName = Texts.Guest.Text;
        botImage = "bot_Default";
    }
}
