namespace Tallowspire.Game.Services;

/// <summary>Sends the game's analytics events. Until the service has been found usable they are dropped.</summary>
public sealed class FireBaseManager : Singleton<FireBaseManager>
{
    /// <summary>Events may be sent.</summary>
    public bool Is_Play { get; private set; }

    /// <summary>The check of the service has ended, with or without success.</summary>
    public bool IsFirebaseInit { get; private set; }

    private static IAnalytics Analytics => PlatformServices.Current.Analytics;

    public void Init()
    {
        Is_Play = IsFirebaseInit = false;
        Analytics.CheckDependencies(status =>
        {
            Is_Play = status == DependencyStatus.Available;
            if (!Is_Play)
            {
                Log.Error($"Analytics is off, because its dependencies are {status}.");
            }

            StartLog("Game_Logo");
            IsFirebaseInit = true;
        });
    }

    public void StartLog(string name)
    {
        if (Is_Play)
        {
            Analytics.Send(name);
        }
    }

    public void StartLog(string name, string parameter, string value)
    {
        if (Is_Play)
        {
            Analytics.Send(name, parameter, value);
        }
    }

    /// <summary>Reports that the reward of an ad placement was granted.</summary>
    public void StartLogAds(string placement) => StartLog("Ads_Event", "Ads", placement);
}
