namespace Tallowspire.Game.Data.Tables;

/// <summary>The opponents, numbered from 1. The first is the tutorial's.</summary>
public sealed class BotTable : GameTable<BotRow>
{
    private const int GuestPercent = 16;

    /// <summary>A guest, or any bot but the last.</summary>
    public BotRow GetRandomBot()
    {
        if (Chance.Range(0, 100) >= GuestPercent)
        {
            return this[Chance.Range(1, rowCount)];
        }

        var guest = new BotRow();
        guest.SetDefalt();
        return guest;
    }
}
