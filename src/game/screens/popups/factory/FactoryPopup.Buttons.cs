/*
 * Handles the factory's buttons: starting a car, shortening the wait with cash or an ad, earning a
 * part with an ad, and collecting the finished car. Handlers that change the factory while the
 * popup stays open call Refresh afterwards, so the state and the panels follow the new data. The
 * ad buttons only hand a callback to RewardedAd.Watch; the change itself happens in Reward and
 * RewardParts.
 */
namespace Tallowspire.Game.Screens.Popups;

public sealed partial class FactoryPopup
{
    private static readonly TextId[] PartNames = [Texts.Bolt, Texts.Tire, Texts.Iron];

    /// <summary>
    /// Carries the kind of part from ClickPartsAD to RewardParts, because the ad's callback takes
    /// no argument.
    /// </summary>
    private int ChoiceAD;

    public void ClickMake()
    {
        var need = Row.NeedParts[0];
        if (!Factory.CheckPossibleMakeCar(need))
        {
            var popups = PopupManager.instance;
            popups.Show_NoticePopup(Texts.NotEnough.Format(Texts.Parts.Text), popups.Show_ShopPopup);
        }
        else if (Player.Decrease_Gold(MakePrice))
        {
            Factory.MakeCar(need, Row.CompleteTime * 60);
            Refresh();
            LobbyUI.instance.UpdateFactoryAlarm();
        }

        // Reached on each path, and read after the attempt, so the tutorial learns whether a car
        // is really being made.
        Tutoring.AdvanceOrEnd(Factory.IsMaking);
    }

    public void ClickCash()
    {
        var isPaid = Player.Decrease_Cash(Row.CompleteCash);
        if (isPaid)
        {
            // UpdateState asks for a time below zero, so the complete panel may only appear a
            // moment later, through Update.
            Factory.SetCompleteTime(0);
            Refresh();
            FireBaseManager.instance.StartLog("Cash_Factory_Time");
        }

        Tutoring.AdvanceOrEnd(isPaid);
    }

    public void ClickTimeAD() => RewardedAd.Watch(Reward);

    public void Reward()
    {
        // With 45 minutes left and an AdsTime of 30 this sets 900 seconds. With only 10 left it
        // sets -1200, which is already past the end.
        Factory.SetCompleteTime((int)(Factory.GetCompleteTime() - TimeSpan.FromMinutes(Row.AdsTime)).TotalSeconds);
        Refresh();
        RewardedAd.Report("Ad_Factory_Time");
    }

    /// <param name="parts">The kind of part.</param>
    public void ClickPartsAD(int parts)
    {
        ChoiceAD = parts;
        RewardedAd.Watch(RewardParts);
    }

    public void RewardParts()
    {
        RewardedAd.Report("Ad_Factory_Material");
        Factory.IncreaseParts(ChoiceAD, 1);
        Refresh();
        PopupManager.instance.Show_ToastPopup(Texts.ItemReceived.Format(PartNames[ChoiceAD].Text));
    }

    /// <summary>
    /// The car is drawn here, on collection, and not when the making starts. Clearing the flag
    /// makes UpdateState report Ready the next time.
    /// </summary>
    public void ClickComeplete()
    {
        Tutoring.Advance();
        Factory.SetIsMake(false);
        RareCarManager.instance.Add_RareCar(GameTables.Cars.Get_Random_Rare_id());
        Close();
        LobbyUI.instance.UpdateFactoryAlarm();
    }

    public void Button_No() => Close();
}
