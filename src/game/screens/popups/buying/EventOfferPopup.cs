namespace Tallowspire.Game.Screens.Popups;

/// <summary>A passing offer that is paid with an ad or with cash. The track is silent behind it.</summary>
public abstract class EventOfferPopup : AdPopup
{
    public required Label textCashPrice { get; init; }

    protected override bool HasCloseSound => false;

    protected abstract int CashPrice { get; }

    /// <summary>What analytics calls the offer, after "Ad_" or "Cash_".</summary>
    protected abstract string EventName { get; }

    public void ButtonAD() => RewardedAd.Watch(() =>
    {
        Grant();
        Dismiss();
        RewardedAd.Report($"Ad_{EventName}");
    });

    public void ButtonCash()
    {
        if (Player.Decrease_Cash(CashPrice))
        {
            Grant();
            Dismiss();
            FireBaseManager.instance.StartLog($"Cash_{EventName}");
        }
    }

    protected abstract void Grant();

    protected void Present()
    {
        textCashPrice.Text = $"{CashPrice}";
        Open();
        SoundManager.instance.SetEfAudioMuteEnable(true);
        FollowAdState();
    }

    protected void Dismiss()
    {
        Close();
        SoundManager.instance.SetEfAudioMuteEnable(false);
    }
}
