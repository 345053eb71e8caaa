/*
 * Checks how the advertising, sign-in and store classes answer when nothing outside the game
 * replies to them. Every test gets its own headless host and one ad object, and the constructor
 * ticks once before the test body starts. ShowAds components pass their banner wish on to that ad
 * object, so the banner tests read both sides. The receipt test needs no scene object, because
 * PurchaseComplete is static and reports only through its result and the two delegates it is
 * handed.
 */
using Tallowspire.CourseRace.Screens;

namespace Tallowspire.Tests.CourseRace.Screens;

/// <summary>The store, sign-in and advertising hooks and their fixed answers.</summary>
public sealed class PlatformHookTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly UsingAdmob ads;

    public PlatformHookTests()
    {
        ads = Scenes.Add(new SceneObject("Ads")).Add(new UsingAdmob());
        host.Tick();
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void TwoBannersBothWantItAndDisablingOneDropsItForBoth()
    {
        var first = Scenes.Add(new SceneObject("Lobby")).Add(new ShowAds { m_Type = ShowAds.Type.Banner });
        var second = Scenes.Add(new SceneObject("Stage")).Add(new ShowAds { m_Type = ShowAds.Type.Banner });
        // No tick lies between adding the banners and this line, so the request has to reach the
        // ad object while the component is being added.
        Assert.True(first.m_ShowBanner && second.m_ShowBanner && ads.m_ShowBanner);

        // The ad object's flag is not a count of askers: switching one banner off clears it, while
        // the first banner's own flag stays set.
        second.Owner.SetActive(false);

        Assert.False(ads.m_ShowBanner);
        Assert.True(first.m_ShowBanner);
    }

    [Fact]
    public void NoAdvertisementEverShowsSoTheInterstitialPacingNeverMoves()
    {
        Scenes.Add(new SceneObject("Result")).Add(new ShowAds { m_Type = ShowAds.Type.ShowVideos });

        Assert.False(ShowAds.ShowInterstital());
        // Read after the refused call, so it shows that asking alone moves neither number.
        Assert.Equal((0f, 0.5f), (ShowAds.m_ShowVideoTimer, ShowAds.m_VideoCoolTime));
        Assert.False(ads.IsRewardedAdsComplete);
        // A first MoveNext of false means the routine ends without a single yield, so a caller
        // waiting on it is not held up.
        Assert.False(ads.ShowRewardedVideo().MoveNext());

        // Has to be set before the banner is added, because adding it is what makes the request.
        ShowAds.m_NoAds = true;
        var banner = Scenes.Add(new SceneObject("Garage")).Add(new ShowAds { m_Type = ShowAds.Type.Banner });
        Assert.False(banner.m_ShowBanner || ads.m_ShowBanner);
    }

    [Fact]
    public void SignInIsReadyAtOnceAndNeverSucceedsByItself()
    {
        var signIn = Scenes.Add(new SceneObject("SignIn")).Add(new SocialLogin
        {
            PlatformUserId = "g-1",
            PlatformUserName = "Gale",
        });
        host.Tick();

        Assert.True(signIn.IsInitialize);
        // The platform's name and id were there from the start, but they are taken over only by a
        // successful ProcessAuthentication.
        Assert.Null(signIn.Id);
        Assert.Null(signIn.Nickname);

        signIn.ProcessAuthentication(true);
        Assert.Equal(("g-1", "Gale"), (signIn.Id, signIn.Nickname));
    }

    [Fact]
    public void TheStoreIsReadySellsNothingAndPricesNothing()
    {
        var store = Scenes.Add(new SceneObject("Store")).Add(new InAppPurchaser());

        Assert.True(store.IsInitialized);
        Assert.Equal(InAppPurchaser.State.Idle, store.m_State);
        Assert.False(store.Init(["grevantil_removeads"]).MoveNext());
        Assert.False(store.BuyProductId("grevantil_buycar1", "", "").MoveNext());
        // A missing price is an empty string but a missing receipt is null, so callers have to
        // test for them differently.
        Assert.Equal("", store.GetLocalizedPriceText("grevantil_removeads"));
        Assert.Null(store.GetReceipt("grevantil_removeads"));
        Assert.False(store.ConfirmPendingPurchase("grevantil_buycar1"));
    }

    /// <summary>
    /// The refused rows are text that is no JSON, JSON that is no object, another store's name, and
    /// a Google payload that is an array or broken. A good Google payload is JSON inside a string,
    /// and its json and signature parts arrive separately; the Apple payload is handed on whole.
    /// </summary>
    [Theory]
    [InlineData("not json", false, "")]
    [InlineData("[1,2]", false, "")]
    [InlineData("""{"Store":"OtherStore","Payload":"x"}""", false, "")]
    [InlineData("""{"Store":"GooglePlay","Payload":"[]"}""", false, "")]
    [InlineData("""{"Store":"GooglePlay","Payload":"{broken"}""", false, "")]
    [InlineData("""{"Store":"GooglePlay","Payload":"{\"json\":\"{\\\"id\\\":1}\",\"signature\":\"s1\"}"}""", true,
        """google {"id":1} s1""")]
    [InlineData("""{"Store":"AppleAppStore","Payload":"MIIT"}""", true, "ios MIIT")]
    public void AReceiptReachesOnlyItsOwnStoresCallback(string receipt, bool understood, string called)
    {
        // Both callbacks write to one list, so the joined text shows which ran, with what and how
        // often. A refused receipt must leave it empty.
        var calls = new List<string>();

        var result = InAppPurchaser.PurchaseComplete(receipt,
            (json, signature) => calls.Add($"google {json} {signature}"), payload => calls.Add($"ios {payload}"));

        Assert.Equal(understood, result);
        Assert.Equal(called, string.Join("|", calls));
    }
}
