/*
 * Checks how CrossAppManager fetches its list of apps and their icons from a loopback server, and
 * how the picture codec limits what it decodes. FetchList and FetchIcon turn the manager's
 * callbacks into plain results by running the host until an answer arrives. The server records the
 * requested paths, which shows whether an icon came from the network or from an earlier download.
 */
using CrossApp;
using Tallowspire.Content.Sprites;
using Tallowspire.Game.Services;

namespace Tallowspire.Tests.Game.Services;

public sealed class CrossAppTests : IDisposable
{
    /// <summary>
    /// Two pixels of four bytes each, in different colours, so that a mix-up of their order would
    /// show.
    /// </summary>
    private static readonly Texture Icon = new(2, 1, [255, 0, 0, 255, 0, 0, 255, 255]);

    private readonly LoopbackServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void AnIconIsDownloadedOnceForEachVersionOfTheList()
    {
        using var host = new HeadlessHost(Install);
        server.Files["/icon-1"] = Pictures.EncodePng(Icon);
        // The download counts are running totals. The second start with version 1 must use the
        // icon already fetched, and version 2 must fetch it again under the same id.
        foreach (var (version, downloads) in new[] { (1, 1), (1, 1), (2, 2) })
        {
            host.Restart();
            Assert.True(FetchList(host, ListOf(version)));
            Assert.Equal(Icon.Pixels, FetchIcon(host, "icon-1")?.Pixels);
            Assert.Equal(downloads, server.Requests.Count(path => path == "/icon-1"));
            Assert.Equal(version, Preferences.GetInt("appversion1234"));
        }
    }

    [Theory]
    [InlineData("<html>")]
    [InlineData("null")]
    [InlineData("""{"ver":1,"mainData":{}}""")]
    [InlineData("""{"ver":1,"mainData":null,"normalDatas":[]}""")]
    [InlineData("""{"ver":1,"mainData":{},"normalDatas":[null]}""")]
    public void AnIncompleteListIsAFailure(string list)
    {
        using var host = new HeadlessHost(Install);

        Assert.False(FetchList(host, list));
        // A refused list must leave nothing behind, not even its version number.
        Assert.Empty(Preferences.Keys);
    }

    /// <summary>
    /// The first three ids are turned down before any request. The other two are well formed and
    /// are requested once: "absent" has no file, and "list" delivers text that is no picture.
    /// </summary>
    [Theory]
    [InlineData("../escape", 0)]
    [InlineData("a b", 0)]
    [InlineData("", 0)]
    [InlineData("absent", 1)]
    [InlineData("list", 1)]
    public void ABadIconIdOrDownloadTouchesNoFile(string id, int downloads)
    {
        using var host = new HeadlessHost(Install);
        FetchList(host, ListOf(1));
        // Fetching the list is itself a request and must not be counted.
        server.Requests.Clear();

        Assert.Null(FetchIcon(host, id));
        Assert.Equal(downloads, server.Requests.Count);
        Assert.Empty(Directory.GetFileSystemEntries(App.DataFolder));
    }

    [Fact]
    public void APictureLargerThanAskedForIsRefusedBeforeItIsDecoded()
    {
        var codec = new PictureCodec();
        var file = codec.EncodePng(new Texture(4096, 1024, new byte[4096 * 1024 * 4]));

        var before = GC.GetAllocatedBytesForCurrentThread();
        Assert.Null(codec.Decode(file, longestSide: 4095));
        // The decoded pixels would take 16 MiB, so staying within 1 MiB shows that the size was
        // checked before room was made for them.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1 << 20);
        // The limit is inclusive: a side of exactly 4096 passes.
        var picture = codec.Decode(file, longestSide: 4096);
        Assert.Equal((4096, 1024), (picture?.Width, picture?.Height));
    }

    private static string ListOf(int version) =>
        $$"""{"ver":{{version}},"mainData":{"package":"a"},"normalDatas":[{"package":"b","icon":"icon-1"}]}""";

    private static Texture? FetchIcon(HeadlessHost host, string id)
    {
        (bool IsAnswered, Texture? Icon) result = default;
        CrossAppManager.instance.RequestImage(id, (_, icon) => result = (true, icon));
        LoopbackServer.Await(host, () => result.IsAnswered);
        return result.Icon;
    }

    private bool FetchList(HeadlessHost host, string list)
    {
        server.Put("/list", list);
        bool? result = null;
        CrossAppManager.instance.RequestAppData(received => result = received);
        LoopbackServer.Await(host, () => result is not null);
        return result!.Value;
    }

    /// <summary>
    /// The host runs this on a restart as well, so the manager is new each time while the server
    /// and its request log stay.
    /// </summary>
    private void Install()
    {
        var settings = new ServiceSettings { CrossAppAddress = $"{server.Address}/", CrossAppListId = "list" };
        Assets.Add(ServiceSettings.AssetPath, () => settings);
        Pictures.Codec = new PictureCodec();
        Scenes.Add(new SceneObject().With(new CrossAppManager()));
    }
}
