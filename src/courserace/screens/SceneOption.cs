using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using System.Web;
using Tallowspire.CourseRace.Sim;

namespace Tallowspire.CourseRace.Screens;

/// <summary>The course game's settings: music, sound, vibration and lever layout, the language, support and restore.
/// </summary>
public sealed class SceneOption : SPController
{
    /// <summary>The support site knows the game by this code.</summary>
    public const string GameCode = "kvd";

    public Label? m_TextVersion { get; init; }

    public required Label m_TextLanguage { get; init; }

    /// <summary>Each switch's two looks: off then on; for the lever layout, layout 1 then layout 0.</summary>
    public required IReadOnlyList<SceneObject> m_Music { get; init; }

    public required IReadOnlyList<SceneObject> m_Sound { get; init; }

    public required IReadOnlyList<SceneObject> m_Vibration { get; init; }

    public required IReadOnlyList<SceneObject> m_ControllerType { get; init; }

    /// <summary>
    /// The support page's address: the site, then the game code, the account, nickname, device, system and version,
    /// all but the game code escaped for a query.
    /// </summary>
    public static string SupportAddress(
        string site, int accountId, string nickname, string device, string osVersion, string gameVersion)
    {
        var address = new StringBuilder(site)
            .Append("?gameCode=").Append(GameCode)
            .Append("&consultCn=").Append(Escape(GameCode + accountId.ToString(CultureInfo.InvariantCulture)))
            .Append("&consultUserPinId=").Append(Escape(nickname))
            .Append("&device=").Append(Escape(device))
            .Append("&osType=").Append(Escape("aos"))
            .Append("&osVersion=").Append(Escape(osVersion))
            .Append("&gameVersion=").Append(Escape(gameVersion));
        return address.ToString();
    }

    /// <summary>Only a secure address of the support site is opened.</summary>
    public static bool IsSupportSite(string site) =>
        Uri.TryCreate(site, UriKind.Absolute, out var uri) && uri.Scheme == Uri.UriSchemeHttps
        && uri.AbsolutePath.EndsWith("/grevantil/", StringComparison.Ordinal) && uri.Query == "";

    public override void OnFocus(bool isFocus)
    {
        if (isFocus)
        {
            var language = GameMain.s_GameMain?.m_Language ?? GameMain.Language.en;
            m_TextLanguage.Text = StringUtil.GetIngameText("language_" + language) ?? "";
        }
    }

    public void ClickMusic()
    {
        if (GameMain.s_GameMain is { } main)
        {
            main.SetMusic(Toggled(main.m_Music), true);
            Show(m_Music, main.m_Music != 0);
        }
    }

    public void ClickSound()
    {
        if (GameMain.s_GameMain is { } main)
        {
            main.SetSound(Toggled(main.m_Sound), true);
            Show(m_Sound, main.m_Sound != 0);
        }
    }

    public void ClickVibration()
    {
        if (GameMain.s_GameMain is { } main)
        {
            main.SetVibration(Toggled(main.m_Vibration), true);
            Show(m_Vibration, main.m_Vibration != 0);
        }
    }

    public void ClickControllerType(int type)
    {
        if (GameMain.s_GameMain is { } main)
        {
            main.SetControllerType(type, true);
            Show(m_ControllerType, main.ControllerType == 0);
        }
    }

    public void ClickLanguage() => SPManager.Instance?.Open("PopupLanguage", null, "");

    public void ClickSupport()
    {
        var site = CourseSettings.Current.SupportSite;
        if (GameMain.s_GameMain is not { } main || !IsSupportSite(site))
        {
            Log.Warning("The support site is not a secure address of its own; no page was opened.");
            return;
        }

        App.OpenLink(SupportAddress(site, main.m_AccountId, main.m_Nickname, GameMain.GetAccountId(),
            RuntimeInformation.OSDescription, main.Version));
    }

    public void ClickRestorePurchases() => GameMain.s_GameMain?.RestorePurchse();

    /// <summary>The tutorial is not offered again from here.</summary>
    public void ClickTutorial()
    {
    }

    public void ClickClose()
    {
        SPManager.Instance?.Close(SceneName, "", null, -1);
        SPManager.Instance?.Open("SceneLobby", null, "");
    }

    protected override void OnEnable()
    {
        SPManager.Instance?.AddBackButtonEvent(SceneName, ClickClose);
        var main = GameMain.s_GameMain;
        m_TextVersion?.Text = main?.Version ?? "";
        Show(m_Music, main?.m_Music is not (null or 0));
        Show(m_Sound, main?.m_Sound is not (null or 0));
        Show(m_Vibration, main?.m_Vibration is not (null or 0));
        Show(m_ControllerType, (main?.ControllerType ?? 0) == 0);
    }

    private static int Toggled(int value) => value == 0 ? 1 : 0;

    private static string Escape(string value) => HttpUtility.UrlEncode(value);

    /// <summary>The first look when <paramref name="second"/> is false, the second when it is true.</summary>
    private static void Show(IReadOnlyList<SceneObject> looks, bool second)
    {
        if (looks.Count >= 2)
        {
            looks[0].SetActive(!second);
            looks[1].SetActive(second);
        }
    }
}
