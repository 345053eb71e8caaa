namespace Tallowspire.Game.Screens;

/// <summary>A view with an ad button.</summary>
public abstract class AdView : View
{
    public required SceneObject objAdLoading { get; init; }

    public required SceneObject objAdOK { get; init; }

    public void UpdateAdState() => RewardedAd.ShowState(objAdLoading, objAdOK);

    /// <summary>Keeps the button's look true from now until the view is hidden.</summary>
    protected void FollowAdState()
    {
        UpdateAdState();
        RefreshEverySecond(UpdateAdState);
    }
}
