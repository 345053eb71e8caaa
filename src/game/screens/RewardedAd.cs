namespace Tallowspire.Game.Screens;

/// <summary>What every ad button does.</summary>
internal static class RewardedAd
{
    public static void ShowState(SceneObject loadingMark, SceneObject readyMark)
    {
        var isLoading = GoogleAdmobManager.instance.GetAdState() == ADSTATE.Loading;
        loadingMark.SetActive(isLoading);
        readyMark.SetActive(!isLoading);
    }

    /// <summary>Shows an ad, and grants the reward if it is watched to its end.</summary>
    public static void Watch(Action reward) => GoogleAdmobManager.instance.ShowRewarded(reward);

    /// <summary>Like <see cref="Watch"/>, but without a connection it only says so.</summary>
    public static void WatchIfOnline(Action reward)
    {
        if (GoogleAdmobManager.instance.GetAdState() == ADSTATE.NoInternet)
        {
            Texts.NoInternet.Toast();
        }
        else
        {
            Watch(reward);
        }
    }

    public static void Report(string placement) => FireBaseManager.instance.StartLogAds(placement);
}
