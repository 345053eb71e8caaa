namespace Tallowspire.CourseRace.Sim;

/// <summary>The analytics hooks the screens report to; the course game sends no analytics, so they keep nothing.</summary>
public sealed partial class GameMain
{
    public void LogEvent(string eventName, string parameter, int flag)
    {
    }

    public void LogPurchasedEvent(string productId, double price, string currency)
    {
    }

    public void LogLevelStartEvent(int stage)
    {
    }

    public void LogLevelCompleteEvent(int stage, float time)
    {
    }

    public void LogLevelFailEvent(int stage, int kind)
    {
    }

    public void LogLevelContinueGameEvent(int stage)
    {
    }

    public void LogCompletedTutorialEvent(string contentId, int leave)
    {
    }

    public void LogShowInterstitialAds()
    {
    }

    public void LogShowRewardVideo(string placement)
    {
    }
}
