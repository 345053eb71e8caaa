/*
 * Rolls the gold and cash labels from the amount last shown to the player's real amount. Gold
 * moves once per Update after Is_Update_Money is set; cash moves in a routine of its own, started
 * by Update_Cash.
 */
namespace Tallowspire.Game.Screens;

public sealed partial class UIManager
{
    private const float GoldStepShare = 0.05f;
    private const float CashStepSeconds = 0.01f;

    private bool isUpdateIng;
    private StepGold Last_Money = new();
    private StepGold Count_Money = new();
    private int Last_Cash;

    /// <summary>Set it when the gold has changed: the label then rolls to the new amount.</summary>
    public bool Is_Update_Money { get; set; }

    /// <summary>The cash label is rolling.</summary>
    public bool Is_Update_Cash { get; private set; }

    public void Update_Cash()
    {
        // A running roll reads Player.Cash again at each step, so it picks up the new amount by
        // itself.
        if (!Is_Update_Cash)
        {
            StartRoutine(cor_Update_Cash());
        }
    }

    protected override void Update()
    {
        if (Is_Update_Money)
        {
            // The step is fixed once per change: from 100 to 200 it is 5. A change during a roll
            // works out a new step from the amount on show.
            Count_Money = MoneyDistance() * GoldStepShare;
            (isUpdateIng, Is_Update_Money) = (true, false);
        }

        if (!isUpdateIng)
        {
            return;
        }

        // Ends the roll when the step is zero or at most two steps remain, and the exact amount is
        // then shown.
        isUpdateIng = !Count_Money.CheckZeroMoney() && MoneyDistance() > Count_Money + Count_Money;
        ShowMoney(!isUpdateIng ? Player.Money
            : Last_Money < Player.Money ? Last_Money + Count_Money
            : Last_Money - Count_Money);
    }

    /// <summary>Cash rises faster than it falls, and covers the last stretch one by one.</summary>
    private static int CashStep(int gap) => gap switch
    {
        >= 30 => gap / 20,
        <= -100 => gap / 50,
        _ => Math.Sign(gap),
    };

    private StepGold MoneyDistance() =>
        Last_Money < Player.Money ? Player.Money - Last_Money : Last_Money - Player.Money;

    private void ShowMoney(StepGold amount)
    {
        Last_Money = amount;
        text_Money.Text = amount.Get_UIStepGold();
    }

    private IEnumerator<Wait> cor_Update_Cash()
    {
        Is_Update_Cash = true;
        while (Last_Cash != Player.Cash)
        {
            // A gap of 100 steps by 5, -200 by -4, and 29 by 1. The step is never zero or larger
            // than the gap, so the loop arrives exactly.
            Last_Cash += CashStep(Player.Cash - Last_Cash);
            Update_UI_Cash(Last_Cash);
            yield return Wait.Seconds(CashStepSeconds);
        }

        Is_Update_Cash = false;
    }
}
