/*
 * Offers a board cell for cash or, where its row allows, for an ad. Init loads the price and the
 * matching button from the slot's row, and both ways of paying end in Reward.
 */
namespace Tallowspire.Game.Screens.Popups;

/// <summary>Sells the next locked cell of the board.</summary>
public sealed class NoticeSlotPopup : AdPopup
{
    private int cashCount;

    public required Label[] cashNum { get; init; }

    public required SceneObject cashOrAdButton { get; init; }

    public required SceneObject cashButton { get; init; }

    protected override bool HasCloseSound => false;

    /// <param name="id">The id of the cell's <see cref="SlotRow"/>.</param>
    public void Init(int id)
    {
        // If the popup is still open for another cell, it is closed before it is filled again.
        Close();
        var row = GameTables.Slots[id];
        cashCount = row.priceCount;
        setButton(row.isAds);
        foreach (var price in cashNum)
        {
            price.Text = $"{cashCount}";
        }

        Open();
        FollowAdState();
    }

    public void setButton(bool isAd)
    {
        cashOrAdButton.SetActive(isAd);
        cashButton.SetActive(!isAd);
    }

    public void Button_Cash()
    {
        if (Player.Decrease_Cash(cashCount))
        {
            Reward();
        }

        // Closes even when the cash was too little.
        Close();
    }

    public void Button_AD()
    {
        // The cell is granted in the callback; the popup closes whatever comes of the ad.
        RewardedAd.Watch(() =>
        {
            Reward();
            RewardedAd.Report("Ad_SlotOpen");
        });
        Close();
    }

    public void Reward()
    {
        // The slot is added first, so that the refresh of the board's locks can count it.
        Player.Add_NormalSlot();
        SlotManager.Instance.Update_SlotLock(true);
    }

    public void ButtonClose() => Close();
}
