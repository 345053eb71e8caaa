using Tallowspire.CourseRace.Sim;

namespace Tallowspire.CourseRace.Screens;

/// <summary>The course game's lobby: start the next course, or go to the course list, garage or options.</summary>
public sealed class SceneLobby : SPController
{
    /// <summary>The challenge whose star need opens the challenge button.</summary>
    public const int FirstChallenge = 1001;

    /// <summary>How far the buttons move up when no banner is shown.</summary>
    private const float NoAdsLift = -65;

    public required SceneObject m_Root { get; init; }

    public required Label m_TextNickname { get; init; }

    public required Label m_TextStage { get; init; }

    public Widget? m_ButtonsRect { get; init; }

    public Image? m_CarIcon { get; init; }

    public Image? m_CarShadow { get; init; }

    public SceneObject? m_ChallengeButton { get; init; }

    public SceneObject? m_NewChallenge { get; init; }

    public SceneObject? m_NewCar { get; init; }

    /// <summary>Gives a car's icon name its picture; null while it is not made.</summary>
    public Func<string, Sprite?>? m_FindIcon { get; init; }

    public void SetStageName(int id) => m_TextStage.Text = StringUtil.ToStringValueIngameText("stage_number", id + 1);

    /// <summary>Shows the chosen car's picture, rendered from its model. Until that is made the lobby shows no car,
    /// rather than a stand-in that the car would replace a moment later.</summary>
    public void UpdateCarIcon()
    {
        var car = GameMain.s_GameMain is { } main ? TableManager.Instance.GetCar(main.m_SelectCarId) : null;
        var icon = car is null ? null : m_FindIcon?.Invoke(car.icon);
        m_CarIcon?.Owner.SetActive(icon is not null);
        m_CarShadow?.Owner.SetActive(icon is not null);
        m_CarIcon?.Sprite = icon;
        m_CarShadow?.Sprite = icon;
    }

    public void UpdateChallenge()
    {
        var main = GameMain.s_GameMain;
        if (m_ChallengeButton is { } button)
        {
            var needs = TableManager.Instance.GetChallenge(FirstChallenge)?.starneeds ?? int.MaxValue;
            button.SetActive((main?.GetTotalTrackStar() ?? 0) >= needs);
        }

        m_NewChallenge?.SetActive(main?.m_OpenChallenge.Count > 0);
    }

    public override void OnFocus(bool isFocus)
    {
        if (!isFocus)
        {
            return;
        }

        SPManager.Instance?.AddBackButtonEvent(SceneName, GameExit);
        SetNickname(GameMain.s_GameMain?.m_Nickname ?? "");
        UpdateCarIcon();

        // A language chosen in a popup over the lobby shows in its stage name once the lobby is on top again.
        SetStageName(GameMain.s_GameMain?.GetLastTrack() ?? 0);
    }

    /// <summary>Shows a nickname as typed: a name is never read as markup.</summary>
    public void SetNickname(string nickname)
    {
        m_TextNickname.ReadsMarkup = false;
        m_TextNickname.Text = nickname;
    }

    public void SetVisibleRoot(bool visible) => m_Root.SetActive(visible);

    public void SetButtonsHeight(bool noads)
    {
        if (m_ButtonsRect is { } rect)
        {
            rect.AnchoredPosition = rect.AnchoredPosition with { Y = noads ? NoAdsLift : 0 };
        }
    }

    /// <summary>The lobby keeps its back handler until it closes: the overlay of the launch holds the back key, and a
    /// launch refused while the game starts leaves the lobby as it was.</summary>
    public void ClickStart()
    {
        if (GameMain.s_GameMain is { } main)
        {
            main.m_SelectTrackId = main.GetLastTrack();
            main.LaunchGame(main.m_SelectTrackId, main.m_SelectCarId);
        }
    }

    public void ClickStage() => Go("SceneStage");

    public void ClickChallenge() => Go("SceneChallenge");

    public void ClickOption() => Go("SceneOption");

    public void ClickCar()
    {
        SPManager.Instance?.Close(SceneName, "", null, -1);
        SPManager.Instance?.Open("SceneCar", new SceneCarData(GameMain.s_GameMain?.m_SelectCarId ?? 0, false), "");
    }

    public void ClickNickname() => SPManager.Instance?.Open("PopupNickname", null, "");

    public void ClickNoads() => GameMain.s_GameMain?.BuyNoAds();

    public void GameExit() => SPManager.Instance?.AskToQuit();

    protected override void OnEnable()
    {
        SetStageName(GameMain.s_GameMain?.GetLastTrack() ?? 0);
        UpdateCarIcon();
        UpdateChallenge();
    }

    protected override void Update() => m_NewCar?.SetActive(GameMain.s_GameMain?.NewCar(-1) ?? false);

    private void Go(string panel)
    {
        SPManager.Instance?.Close(SceneName, "", null, -1);
        SPManager.Instance?.Open(panel, null, "");
    }
}
