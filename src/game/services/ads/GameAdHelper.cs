using HelperKit;

namespace Tallowspire.Game.Services;

/// <summary>The helper kit's ad layer, with each show's outcome reduced to success or failure.</summary>
public sealed class GameAdHelper : AdHelper
{
    public static GameAdHelper? getInstance() => getInstance<GameAdHelper>();

    public void showReward(Action<bool>? callback) => show(eAdFormat.Reward, callback);

    public void showInterstitial(Action<bool>? callback) => show(eAdFormat.Interstitial, callback);

    public void show(eAdFormat format, Action<bool>? callback) => base.show(format, results =>
    {
        callback?.Invoke(results.isSuccess());
        if (!results.isSuccess())
        {
            openFailedMsgBox(results);
        }
    });

    /// <summary>Blocks nothing: an ad covers the whole screen by itself.</summary>
    public void setActiveBlock(bool isActive)
    {
    }

    /// <summary>No kind of failure has a message: the caller decides what the player is told.</summary>
    private static void openFailedMsgBox(AdResults results)
    {
    }
}
