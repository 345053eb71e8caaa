/*
 * Tests a version checker against a store page served locally. Publish puts up a page with a
 * chosen version, and Check runs a new checker in the given host and waits for its answer. As the
 * checker is new each time, the number of reports already made can carry over only through
 * Preferences.
 */
using Tallowspire.Platform;
using Zelv;

namespace Tallowspire.Tests.Framework;

public sealed class VersionCheckTests : IDisposable
{
    private readonly LoopbackServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void AnotherVersionIsReportedOnlySoManyTimes()
    {
        using var host = new HeadlessHost();
        Publish("9.0.5");

        Assert.Equal((true, "9.0.5"), Check(host));
        Assert.Equal((true, "9.0.5"), Check(host));
        // maxCheckCount is 2, so the third check of the same version is silent and the stored
        // count stays at 2.
        Assert.Equal((false, null), Check(host));
        Assert.Equal(2, Preferences.GetInt("9.0.5"));

        // The spaces around the version must be trimmed, or the running version would look like
        // another one.
        Publish($" {App.Version} ");
        Assert.Equal((false, null), Check(host));
    }

    [Theory]
    [InlineData("Player_Cash", 100)]
    [InlineData("", 100)]
    [InlineData("9.0.5", 0)]
    public void APageOfTheWrongShapeWritesNothing(string version, int padding)
    {
        using var host = new HeadlessHost();
        Publish(version, padding);

        Assert.Equal((false, null), Check(host));
        Assert.Single(server.Requests);
        // The version text serves as the key of the stored count, so a rejected page must leave no
        // key behind.
        Assert.Empty(Preferences.Keys);
    }

    private void Publish(string version, int padding = 100) =>
        server.Put(
            $"/store/apps/details?id={App.Identifier}&hl=en",
            $"Current Version<p class=\"htlgb\"><b class=\"htlgb\">{version}</b></p>{new string(' ', padding)}");

    private (bool, string?) Check(HeadlessHost host)
    {
        // The settings send the checker to the local server, so they are registered before it
        // runs.
        Assets.Add(PlatformSettings.AssetPath, () => new PlatformSettings { StoreAddress = server.Address });
        (bool, string?)? result = null;
        Scenes.Add(new SceneObject()).Add(new AndroidVersionChecker())
            .check(maxCheckCount: 2, timeOut: 0, (needUpdate, version) => result = (needUpdate, version));
        LoopbackServer.Await(host, () => result is not null);
        return result!.Value;
    }
}
