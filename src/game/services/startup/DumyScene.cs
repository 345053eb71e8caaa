namespace Tallowspire.Game.Services;

/// <summary>The first scene: settles consent and goes on to the logo, whatever the answer.</summary>
public sealed class DumyScene : Component
{
    public const string LogoSceneName = "Logo";

    public void cbInitializeAd(bool isInitialized) => StartRoutine(LoadScene(LogoSceneName));

    public IEnumerator<Wait> LoadScene(string scenename)
    {
        yield return Wait.For(Scenes.Load(scenename));
        yield return StartUp.TablesLoaded;
    }

    protected override void OnCreate() => _ = AdSettings.instance;

    protected override void Start() =>
        UmpUtility.Init(
            _ =>
            {
                Log.Info($"Consent Status : {UmpUtility.GetConsentStatus()}");
                StartRoutine(LoadScene(LogoSceneName));
            },
            ServiceSettings.Current.ConsentTestDeviceId);
}
