/*
 * Checks how an ads manager picks a unit from a package, which result it gives when it cannot, and
 * that a show comes to its end. Every test starts with one package of three units, in the order a,
 * b, c, that count the requests made to them and have no ad until given one. A unit posts its
 * answer instead of giving it directly, so Show ticks the host before it reads the single result.
 */
using Zelv;

namespace Tallowspire.Tests.Framework;

public sealed class AdsManagerTests : IDisposable
{
    private readonly HeadlessHost host;
    private readonly Ads ads;
    private readonly int package;
    private readonly Unit[] units;
    private bool isOnline = true;

    public AdsManagerTests()
    {
        host = new HeadlessHost(configure: options => options with { IsOnline = () => isOnline });
        ads = Ads.instance;
        package = ads.addPackage<AdsPackage>();
        units = [.. "abc".Select(id => (Unit)ads.getUnit(ads.addUnit<Unit>(package, "app", $"{id}"))!)];
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void AShowPassesOverEmptyUnitsAndTheNextGoesOnFromThere()
    {
        units[1].HasAd = true;
        Assert.Equal(eAdsShowResult.Show, Show(package));
        // The first show finds a empty, requests it and plays b. The second goes on from c, wraps
        // round to a, requesting both, and ends at b again.
        Assert.Equal([1, 0, 0], units.Select(unit => unit.Requests));
        Assert.Equal(eAdsShowResult.Show, Show(package));
        Assert.Equal([2, 0, 1], units.Select(unit => unit.Requests));
    }

    [Fact]
    public void AShowThatCannotStartSaysWhy()
    {
        Assert.Equal(eAdsShowResult.Exhausted, Show(package));
        Assert.Equal([1, 1, 1], units.Select(unit => unit.Requests));
        Assert.Equal(eAdsShowResult.InvalidPackage, Show(99));
        isOnline = false;
        // The package is unknown here too, so this also fixes that the connection is checked
        // before the package.
        Assert.Equal(eAdsShowResult.InternetNotRechable, Show(99));
    }

    [Fact]
    public void AShowWithoutACallbackStillEnds()
    {
        units[0].HasAd = true;
        ads.show(package, null);
        // The show counts as running until the posted answer is handled in the tick.
        Assert.True(ads.isShowing());
        host.Tick();
        Assert.False(ads.isShowing());
    }

    private eAdsShowResult Show(int packageUuid)
    {
        var results = new List<eAdsShowResult>();
        ads.show(packageUuid, (result, _) => results.Add(result));
        host.Tick();
        return Assert.Single(results);
    }

    private sealed class Ads : AdsManager<Ads>;

    private sealed class Unit : AdsUnit
    {
        public bool HasAd { get; set; }

        public int Requests { get; private set; }

        public override bool isLoaded() => HasAd;

        public override void request() => Requests++;

        public override bool show(Action<eAdsShowResult, eAdsPlayResult>? callback)
        {
            base.show(callback);
            World.Current.Post(() => m_callback?.Invoke(eAdsShowResult.Show, eAdsPlayResult.Done));
            return true;
        }
    }
}
