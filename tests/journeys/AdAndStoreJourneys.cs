/*
 * Plays whole ad and purchase journeys in a game that stands in the lobby, through the buttons and
 * keys a player has. The tests start an ad or a purchase with Reward as its callback, finish it in
 * some way and count the rewards. Just as important is what follows: sound, popups and the back
 * key must work again, which AssertToastAndPlayable checks by using them.
 */
using Tallowspire.Platform;

namespace Tallowspire.Tests.Journeys;

public sealed class AdAndStoreJourneys : IDisposable
{
    private readonly TestGame game = TestGame.InLobby();
    private int rewards;

    private static GoogleAdmobManager Ads => GoogleAdmobManager.instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void AnAdWatchedOutRewardsOnceAndShutsOutTheGameMeanwhile()
    {
        Ads.ShowRewarded(Reward);
        game.Back();
        game.Click(game.Find("Lobby/Buy"));
        game.Minimise(10);
        Assert.True(game.IsAdShowing && Mixer.Current.IsPaused);
        // The ad's time has run out by now, yet nothing is granted until it is closed. Neither the
        // back key nor the click on Buy got through to the game.
        Assert.Equal((0, 0, 0), (rewards, game.Popups.Get_UI_Count(), game.Player.GetBuyCarCount(1)));

        // Once the time is up, the cross is as good as the button.
        game.Press("Device/Ad/Close");
        game.Run(2);
        Assert.Equal(1, rewards);
        Assert.False(game.IsAdShowing || Mixer.Current.IsPaused || game.Popups.IsPauseLock);

        Ads.ShowRewarded(Reward);
        game.WatchAd();
        // Two in total means that the second ad did not call the first one's reward again.
        Assert.Equal(2, rewards);
    }

    [Fact]
    public void AnAdClosedEarlyGrantsNothingAndTheNextRequestFetchesAnother()
    {
        Ads.ShowRewarded(Reward);
        game.CloseAdEarly();
        AssertToastAndPlayable(Texts.AdNotFinished);

        Ads.ShowRewarded(Reward);
        // The early close used up the ad, so this request finds none. It sets off the loading of
        // the one that the third request shows.
        AssertToastAndPlayable(Texts.AdNotReady);
        Assert.Equal(0, rewards);

        Ads.ShowRewarded(Reward);
        game.WatchAd();
        Assert.Equal(1, rewards);
    }

    [Fact]
    public void AnAdThatFailsToShowGivesTheSoundBackAndAFailedLoadBlocksNothing()
    {
        // An ad is already loaded when the faults begin, so the first request meets the failure to
        // show and the second the failure to load.
        game.Platform.Faults = PlatformFault.AdShow | PlatformFault.AdLoad;
        Ads.ShowRewarded(Reward);
        game.Run(1);
        Assert.False(game.IsAdShowing || Mixer.Current.IsPaused || game.Popups.IsPauseLock);

        Ads.ShowRewarded(Reward);
        AssertToastAndPlayable(Texts.AdNotReady);
        // The state must be back at Ready, as a failed load that left it busy would block the
        // requests after it.
        Assert.Equal((ADSTATE.Ready, false, 0), (Ads.GetAdState(), Ads.IsRewardedAdsAvailable(), rewards));

        game.Platform.Faults = PlatformFault.None;
        Ads.ShowRewarded(Reward);
        game.Run(1);
        // With the faults gone, the request above is enough to load an ad within a second.
        Assert.True(Ads.IsRewardedAdsAvailable());
    }

    [Fact]
    public void AnInterstitialShowsOnceAndTheNextIsReadyALittleLater()
    {
        Ads.ShowInterstitial("Interstitial");
        game.CloseAdEarly();
        Assert.False(game.IsAdShowing || Ads.IsLoadInter());
        Assert.Equal((0, 1), (Ads.InterstitialAdCount, Preferences.GetInt("InterstitialAdCount")));

        game.Run(5);

        // No request was made in these five seconds, so the manager loads the next interstitial by
        // itself.
        Assert.True(Ads.IsLoadInter());
    }

    [Fact]
    public void EveryProductCanBeCancelledForNothingAndBoughtForOneReward()
    {
        for (var product = 0; product < InAppManager.Product_Id.Count; product++)
        {
            InAppManager.instance.DoPurchase(product, Reward);
            game.Back();
            // The back key must not close the payment dialog, so its texts are still shown.
            Assert.Contains(Texts.NoPayment.Text, game.ShownTexts);
            Assert.Contains(InAppManager.instance.sPrices[product], game.ShownTexts);
            game.CancelPurchase();
            // Earlier rounds each granted one reward, so the total equals the product's index
            // until this purchase is confirmed: 2 before the third product, 3 after it.
            Assert.Equal(product, rewards);

            InAppManager.instance.DoPurchase(product, Reward);
            game.ConfirmPurchase();
            Assert.Equal(product + 1, rewards);
        }

        Assert.Equal(0, game.Popups.Get_UI_Count());
    }

    /// <summary>A purchase that the store refuses, or one it cannot even start, is told in a toast; a purchase the
    /// player cancelled needs none.</summary>
    [Fact]
    public void APurchaseTheStoreCannotMakeIsToldAndACancelledOneIsNot()
    {
        // The fault stays on for the whole test, so a cancelled purchase must stay silent even
        // when the store would have refused it.
        game.Platform.Faults = PlatformFault.Purchase;
        InAppManager.instance.DoPurchase(0, Reward);
        game.CancelPurchase();
        game.Run(0.1f);
        Assert.DoesNotContain(Texts.StoreCannotSell.Text, game.ShownTexts);

        InAppManager.instance.DoPurchase(0, Reward);
        game.ConfirmPurchase();
        AssertToastAndPlayable(Texts.StoreCannotSell);

        // An index one past the last product cannot even start a purchase, so there is no dialog
        // to answer.
        InAppManager.instance.DoPurchase(InAppManager.Product_Id.Count, Reward);
        AssertToastAndPlayable(Texts.StoreCannotSell);
        Assert.Equal(0, rewards);
    }

    private void Reward() => rewards++;

    private void AssertToastAndPlayable(TextId toast)
    {
        // The toast needs a moment to appear.
        game.Run(0.1f);
        Assert.Contains(toast.Text, game.ShownTexts);
        Assert.False(Mixer.Current.IsPaused);
        // In a free lobby the back key opens this popup, which proves that nothing blocks input.
        // The second press closes it, so the next step begins in the lobby again.
        game.Back();
        Assert.True(game.Popups._CrossPopup.IsOpen);
        game.Back();
    }
}
