namespace Tallowspire.Game.Services;

/// <summary>The loading screen: fills a gauge while the services start and the lobby loads.</summary>
public sealed class Intro : Component
{
    /// <summary>How long the intro would last if none of its work took any time.</summary>
    public const float ScriptedSeconds = StepSeconds / Step + 2 * ServiceSeconds + StartUp.SettleSeconds;

    private const float Step = 0.04f;
    private const float StepSeconds = 0.05f;
    private const float ServiceSeconds = 1;
    private const float InitializeAbove = 0.1f;
    private const float LoadLobbyAbove = 0.7f;
    private const int VersionAsks = 5;
    private const float VersionTimeOut = 2;

    private bool isLoad;
    private bool isTable;

    public float XposStart { get; init; } = -271;

    public float WidthStart { get; init; }

    public float XposEnd { get; init; }

    public float WidthEnd { get; init; } = 543;

    public required Widget Fill { get; init; }

    public required Label textVersion { get; init; }

    /// <summary>Activated once the game's own initialisation has started.</summary>
    public required SceneObject Canvas { get; init; }

    public required Label textPercent { get; init; }

    public required AndroidVersionChecker m_androidVersionChecker { get; init; }

    /// <summary>Tells that an update is required.</summary>
    public required SceneObject obj_Popup { get; init; }

    /// <summary>From 0 to 1.</summary>
    public float percent { get; private set; }

    /// <summary>The version check passed, or the update was declined.</summary>
    public bool Version_Check { get; private set; }

    public bool _is_need_Update { get; private set; }

    public void UpdateGauge()
    {
        textPercent.Text = $"{(int)(percent * 100)}%";
        Fill.AnchoredPosition = Fill.AnchoredPosition with { X = Maths.Lerp(XposStart, XposEnd, percent) };
        Fill.SizeDelta = Fill.SizeDelta with { X = Maths.Lerp(WidthStart, WidthEnd, percent) };
    }

    public void cbReturn()
    {
        GameManager.instance.Scene_Change(GameManager.LobbyScene, isIntro: true);
        UIManager.instance.Init();
    }

    public void checkAndroidVersion() =>
        m_androidVersionChecker.check(VersionAsks, VersionTimeOut, (needUpdate, storeVersion) =>
        {
            Console.trace("playStoreVersion : {0}", storeVersion ?? "");
            if (needUpdate)
            {
                _is_need_Update = true;
                obj_Popup.SetActive(true);
            }
            else
            {
                Version_Check = true;
            }
        });

    public void Button_Ok() => ApplicationHelper.openMarket(App.Identifier);

    public void Button_Cancel()
    {
        Version_Check = true;
        obj_Popup.SetActive(false);
    }

    protected override void Start()
    {
        UpdateGauge();
        UIManager.instance.SetTopUIEnable(false);
        textVersion.Text = $"ver {App.Version}";
        StartRoutine(UpdateCor());
    }

    private IEnumerator<Wait> UpdateCor()
    {
        while (percent < 1)
        {
            yield return Wait.Seconds(StepSeconds);
            if (percent > InitializeAbove && !isTable)
            {
                isTable = true;
                yield return Wait.For(Initialize());
            }

            if (percent > LoadLobbyAbove && !isLoad)
            {
                isLoad = true;
                cbReturn();
            }

            percent = Math.Min(percent + Step, 1);
            UpdateGauge();
        }

        yield return Wait.Until(static () => GameManager.instance.CheckSceneLoadingDone);
        Owner.SetActive(false);
        UIManager.instance.Init();
        GameManager.instance.SetEndIntro();
    }

    private IEnumerator<Wait> Initialize()
    {
        yield return Wait.For(StartUp.LoadPlayer());
        yield return Wait.Seconds(ServiceSeconds);

        GoogleAdmobManager.instance.Init();
        yield return Wait.Seconds(ServiceSeconds);

        yield return Wait.For(StartUp.OpenGame());
        Canvas.SetActive(true);
    }
}
