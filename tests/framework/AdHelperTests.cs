/*
 * Checks ad serving inside a headless host: which networks and formats the settings produce, how
 * shows rotate over networks, how rationing counts, and how a game helper and a loading icon
 * react. The constructor builds the host and then a helper with empty settings, which a test
 * either initializes again with fuller settings or fills with stub networks through the nested
 * Helper. Each stub network holds one Video, whose loaded state is set by the test and whose show
 * ends only when the test reports a result. Answers are gathered in lists, and ticking the host
 * moves them on.
 */
using HelperKit;

namespace Tallowspire.Tests.Framework;

public sealed class AdHelperTests : IDisposable
{
    private readonly HeadlessHost host;
    private readonly Helper helper;
    private bool isOnline = true;

    public AdHelperTests()
    {
        // The lambda reads the field at each query, so a test can go offline after the host has
        // been built.
        host = new HeadlessHost(configure: options => options with { IsOnline = () => isOnline });
        helper = Scenes.Add(new SceneObject()).Add(new Helper());
        helper.initialize(new BaseAdSettings(), null);
    }

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(true, "test")]
    [InlineData(false, "real")]
    public void OnlyTheEnabledNetworksAndTheirOfferedFormatsAreBuilt(bool isTestId, string rewardId)
    {
        // The two sets differ only in rewardId, so the id found on the built reward format tells
        // which set m_isTestId picked.
        var device = new BaseAdSettings.AdDevice
        {
            test = new() { rewardId = "test", bannerId = "strip" },
            production = new() { rewardId = "real", bannerId = "strip" },
        };
        helper.initialize(
            new BaseAdSettings
            {
                m_isTestId = isTestId,
                m_ads =
                [
                    new() { isEnable = true, type = eAdNetwork.AdMob, devices = [device] },
                    new() { isEnable = false, type = eAdNetwork.AppLovin, devices = [device] },
                    new() { isEnable = true, type = eAdNetwork.Adx, devices = [device] },
                    new() { isEnable = true, type = eAdNetwork.Facebook },
                    new() { isEnable = true, type = eAdNetwork.AdColony, devices = [device] },
                ],
            },
            null);

        // Disabled AppLovin, Facebook without devices and Adx add no child here, and AdColony adds
        // a reward but no banner of its own name, although its device carries both ids.
        Assert.Equal(["AdBanner", "AdMobReward", "AdColonyReward"], helper.Owner.Children.Select(child => child.Name));
        Assert.Equal(rewardId, helper.findNetwork(eAdNetwork.AdColony)!.getFormat(eAdFormat.Reward)!.id);
        Assert.True(Show().isContain(eAdResult.Exhausted));
        isOnline = false;
        Assert.True(Show().isContain(eAdResult.InternetNotRechable));
        Assert.Empty(host.Logs);
    }

    [Fact]
    public void NetworksTakeTurnsAndOneShowRunsAtATime()
    {
        // The first show passes over the empty videos[0] and plays videos[1]. The second call
        // comes while that runs, so it is answered at once, before any tick, with an empty result.
        Video[] videos = [helper.Add(hasAd: false), helper.Add(hasAd: true), helper.Add(hasAd: true)];
        var answers = new List<AdResults>();
        helper.show(eAdFormat.Reward, answers.Add);
        helper.show(eAdFormat.Reward, answers.Add);
        Assert.True(Assert.Single(answers).isEmpty);
        Assert.False(videos[0].request());

        // A reward alone does not end the show: five ticks later it still runs, and Closed is what
        // finishes it.
        videos[1].Report(eAdResult.Rewarded);
        host.Tick(5);
        Assert.True(helper.isShowing);
        videos[1].Report(eAdResult.Closed);
        host.Tick();
        // The turn has moved past videos[1], so this show plays videos[2] although both have an
        // ad.
        helper.show(eAdFormat.Reward, answers.Add);
        videos[2].Report(eAdResult.Closed);
        host.Tick();
        // The answers stand in order of arrival: the refused second call, the rewarded first show,
        // then the last one, closed without a reward.
        Assert.Equal([false, true, false], answers.Select(results => results.isSuccess()));
    }

    [Fact]
    public void RationingCountsNoChancesInACoolDown()
    {
        var ration = new AdImplementorData { m_coolTimeSecond = 10, m_interval = 1 };
        // With an interval of 1 the first chance is skipped and the second shows, which starts the
        // cool-down; the last two fall inside it.
        Assert.Equal([false, true, false, false], Enumerable.Range(0, 4).Select(_ => ration.tryShow()).ToList());
        host.Clock.Advance(TimeSpan.FromSeconds(11));
        // Had the two refusals in the cool-down been counted, the first call here would already
        // return true.
        Assert.Equal((false, true), (ration.tryShow(), ration.tryShow()));
    }

    [Fact]
    public void TheGamesHelperReportsAShowWithoutAnAdAsAFailure()
    {
        // Starting from null matters, since Assert.False also fails on null and so proves that the
        // callback ran.
        bool? succeeded = null;
        Scenes.Add(new SceneObject()).Add(new GameAdHelper()).showInterstitial(success => succeeded = success);
        host.Tick();
        Assert.False(succeeded);
    }

    [Fact]
    public void AnAdButtonSpinsUntilAnAdIsLoaded()
    {
        var shade = new Image();
        var icon = Scenes.Add(new Widget().With(new Image()).With(new UIAdsLoading { m_imgActive = [shade] }));
        host.Run(0.9f);
        Assert.InRange(icon.LocalEuler.Z, 267, 271);

        // The icon gets no reference to the helper, yet an ad added there stops the spin, resets
        // the rotation and switches the shade off. Going offline brings the shade back while the
        // ad is still loaded.
        helper.Add(hasAd: true);
        host.Run(2);
        Assert.Equal((false, Quaternion.Identity), (shade.Enabled, icon.LocalRotation));
        isOnline = false;
        host.Run(2);
        Assert.True(shade.Enabled);
    }

    /// <summary>
    /// Fits only shows that end by themselves within one tick, as Assert.Single fails on no answer
    /// or on two.
    /// </summary>
    private AdResults Show()
    {
        var answers = new List<AdResults>();
        helper.show(eAdFormat.Reward, answers.Add);
        host.Tick();
        return Assert.Single(answers);
    }

    private sealed class Helper : AdHelper
    {
        public Video Add(bool hasAd)
        {
            var network = new Network();
            // Must run before getFormat, because initFormat is what creates the video. Networks
            // take their turns in the order they were added.
            network.initialize(Owner, eAdNetwork.Adx, new BaseAdSettings.AdDevice(), true, true);
            m_networks.Add(network);
            var video = (Video)network.getFormat(eAdFormat.Reward)!;
            video.HasAd = hasAd;
            return video;
        }
    }

    private sealed class Network : AdNetwork
    {
        protected override void initFormat(SceneObject parent, BaseAdSettings.AdFormat format) =>
            createFormat<Video>(parent, eAdFormat.Reward, "video");
    }

    private sealed class Video : AdReward
    {
        public bool HasAd { get; set; }

        public override bool isLoaded() => HasAd;

        /// <summary>
        /// Needs a show to have set the callback first; without one the call throws.
        /// </summary>
        public void Report(eAdResult result) => m_callback!(result);
    }
}
