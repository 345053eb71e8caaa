namespace Tallowspire.Platform;

/// <summary>
/// The phone's services, one set for each world. Each answers exactly once, on the main thread, in a later tick.
/// </summary>
public sealed class PlatformServices
{
    private static readonly WorldLocal<PlatformServices> Local = new(static () => new PlatformServices());

    private PlatformServices()
    {
        Consent = new LocalConsent(this);
        Ads = new LocalAds(this);
        GameService = new LocalGameService(this);
        SavedGames = new LocalSavedGames(this);
        Store = new LocalStore(this);
        Analytics = new LocalAnalytics(this);
    }

    public static PlatformServices Current => Local.Value;

    public PlatformSettings Settings =>
        Assets.Load<PlatformSettings>(PlatformSettings.AssetPath) ?? (field ??= new PlatformSettings());

    public DialogHost Dialogs { get; } = new();

    /// <summary>The requests that the local services answer with a failure.</summary>
    public PlatformFault Faults { get; set; }

    public IConsentService Consent { get; set; }

    public IAdService Ads { get; set; }

    public IGameService GameService { get; set; }

    public ISavedGames SavedGames { get; set; }

    public IStore Store { get; set; }

    public IAnalytics Analytics { get; set; }

    public IOtherApps OtherApps { get; set; } = new LocalOtherApps();

    internal bool Fails(PlatformFault fault) => (Faults & fault) != 0;

    /// <summary>The error text of a request that is set to fail; null otherwise.</summary>
    internal string? ErrorOf(PlatformFault fault) => Fails(fault) ? $"{fault} failed." : null;
}
