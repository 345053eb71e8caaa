/*
 * Writes the racing record into three labels that the caller owns, with the win rate as a
 * percentage, so 60 reads "60%".
 */
namespace Tallowspire.Game.Screens.Popups;

/// <summary>Shows the player's wins and losses.</summary>
internal static class RaceRecord
{
    public static void Show(Label wins, Label losses, Label winRate)
    {
        var record = UserData.instance.Racing;
        wins.Text = $"{record.Get_WinCount()}";
        losses.Text = $"{record.Get_Lose_Count()}";
        winRate.Text = $"{record.GetWinRate()}%";
    }
}
