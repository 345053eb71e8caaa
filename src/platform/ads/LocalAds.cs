namespace Tallowspire.Platform;

/// <summary>Serves placeholders in place of ads.</summary>
internal sealed class LocalAds(PlatformServices platform) : IAdService
{
    public const string AdapterName = "Placeholder";

    public void Initialize(Action<IReadOnlyList<AdAdapter>> done) =>
        Answer.Later(done, [new AdAdapter(AdapterName, IsReady: true)]);

    public void Configure(AdConfiguration configuration) =>
        Log.Info($"Ad test devices: {string.Join(", ", configuration.TestDevices)}");

    public void Load(AdKind kind, string unitId, AdRequest request, Action<IAd?, string?> done)
    {
        var error = App.IsOnline ? platform.ErrorOf(PlatformFault.AdLoad) : "The device is offline.";
        Answer.Later(() => done(error is null ? new LocalAd(platform, kind) : null, error));
    }
}
