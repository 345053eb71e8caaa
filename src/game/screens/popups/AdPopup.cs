/*
 * Shows the ad button's state at once and then again through RefreshEverySecond; a derived popup
 * starts this by calling FollowAdState once it has opened.
 */
namespace Tallowspire.Game.Screens.Popups;

/// <summary>A popup with an ad button.</summary>
public abstract class AdPopup : BasePopup
{
    public required SceneObject objAdLoading { get; init; }

    public required SceneObject objAdOK { get; init; }

    public void UpdateAdState() => RewardedAd.ShowState(objAdLoading, objAdOK);

    /// <inheritdoc cref="AdView.FollowAdState"/>
    protected void FollowAdState()
    {
        UpdateAdState();
        RefreshEverySecond(UpdateAdState);
    }
}
