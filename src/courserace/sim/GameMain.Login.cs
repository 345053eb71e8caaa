using System.Globalization;
using Tallowspire.CourseRace.Screens;
using Tallowspire.CourseRace.Sim.Data;

namespace Tallowspire.CourseRace.Sim;

/// <summary>
/// The account: the start from the splash to the lobby, the login and re-login, the optional social login and the
/// nickname. The device id is the account's only credential.
/// </summary>
public sealed partial class GameMain
{
    /// <summary>The platform number sent at login.</summary>
    private const int Platform = 1;

    /// <summary>A generated nickname is "player" and a number in this range.</summary>
    private const int NicknameFirst = 10000;
    private const int NicknameEnd = 90000;

    /// <summary>A social login that finds no platform user fails no sooner than this, in seconds.</summary>
    private const float SocialLoginPatience = 3;

    /// <summary>Advertising stays off until then, on the game's clock; a new player's grace period.</summary>
    public DateTime m_AdsDisableTime { get; set; } = DateTime.MinValue;

    /// <summary>The platform's sign-in; enabling it starts a sign-in.</summary>
    public SocialLogin? m_SocialLogin { get; set; }

    /// <summary>Shown while not signed in to the platform, and while signed in.</summary>
    public List<SceneObject> m_SocialLoginObjects { get; init; } = [];

    public List<SceneObject> m_SocialLoginInvertObjects { get; init; } = [];

    public SceneObject? m_Splash { get; set; }

    public SceneObject? m_LobbyCamera { get; set; }

    /// <summary>Treats the tutorial as not done, to try it again.</summary>
    public bool m_TutorialTest { get; set; }

    /// <summary>The start-up routine is running: no race may launch until the lobby stands.</summary>
    public bool m_StartingUp { get; private set; }

    /// <summary>
    /// The start-up routine: the local state, the lobby and its course, the login, the statistics, then the lobby
    /// course with its demonstration car. Launches are refused until it ends, so that a pick in the lobby cannot
    /// change the course it loads.
    /// </summary>
    public IEnumerator<Wait> LoginAccount(string account)
    {
        m_StartingUp = true;
        try
        {
            yield return Wait.For(StartUp(account));
        }
        finally
        {
            (m_StartingUp, m_StartServerSilent) = (false, false);
        }
    }

    public IEnumerator<Wait> SendLoginAccount(string account)
    {
        var reply = new Reply();
        yield return Wait.For(PostLogin(account, reply));
        TakeLogin(reply);
    }

    /// <summary>Posts the login; its reply is left in <paramref name="reply"/> for <see cref="TakeLogin"/>.</summary>
    private IEnumerator<Wait> PostLogin(string account, Reply reply)
    {
        var statver = LocalPrefs.GetInt("statver", 0);
        var social = LocalPrefs.GetInt("sociallogin", 0) == 1 && m_SocialLogin is not null;
        var nickname = social ? m_SocialLogin!.Nickname ?? GenerateNickname() : GenerateNickname();
        var socialid = social ? m_SocialLogin!.Id ?? "" : "";
        var form = Form(
            ("account", account),
            ("platform", Number(Platform)),
            ("subversion", Version),
            ("version", Number(CLIENTVERSION)),
            ("statver", Number(statver)),
            ("nickname", nickname),
            ("socialid", socialid));
        yield return Wait.For(Post("login_account_110", form, reply));
    }

    private void TakeLogin(Reply reply)
    {
        SetData(reply.Text, "");
        SetGoldEffect(true);
    }

    /// <summary>Tries the login again, for the screens that need the server while offline.</summary>
    public IEnumerator<Wait> Login()
    {
        yield return Wait.For(SendLoginAccount(GetAccountId()));
    }

    public void ReLogin() => StartRoutine(ReSocialLogin(GetAccountId()));

    /// <summary>Binds this device to the account of the platform's player.</summary>
    public IEnumerator<Wait> ReSocialLogin(string account)
    {
        SetSocialLogin(true);
        var name = m_SocialLogin?.Nickname ?? "";
        var form = Form(
            ("account", account),
            ("platform", Number(Platform)),
            ("subversion", Version),
            ("version", Number(CLIENTVERSION)),
            ("statver", Number(0)),
            ("nickname", name),
            ("socialid", m_SocialLogin?.Id ?? ""));
        var reply = new Reply();
        yield return Wait.For(Post("relogin_account_110", form, reply));
        SetData(reply.Text, "");
        // A platform player without a display name would leave the player nameless.
        if (name != "" && m_Nickname != name && LocalPrefs.GetInt("updatenickname", 0) != 1)
        {
            m_Nickname = name;
            m_SceneLobby?.SetNickname(name);
            StartRoutine(OnUpdateNickname("", name));
        }

        m_SelectTrackId = GetLastTrack();
        m_SceneLobby?.SetNickname(m_Nickname);
        m_SceneLobby?.SetStageName(GetLastTrack());
        yield return Wait.For(FadeIn(false));
    }

    public void ClickSocialLogin() => StartRoutine(SocialLogin());

    /// <summary>Signs in with the platform and links its player to this account.</summary>
    public IEnumerator<Wait> SocialLogin()
    {
        var started = Time.Real;
        m_SocialLogin?.Enabled = true;
        yield return Wait.For(FadeOut(0.25f));
        while (m_LoadingProgress < LoadingDone || m_Loading is { Owner.IsActive: true })
        {
            yield return Wait.EndOfFrame;
        }

        m_LoadingProgress = 0;
        StartRoutine(LoadingProgress(0, 0.5f));
        yield return Wait.Seconds(0.5f);
        m_LoadingProgress = 50;
        while (m_SocialLogin is { IsInitialize: false })
        {
            yield return Wait.EndOfFrame;
        }

        if (m_SocialLogin?.Id is { } socialid)
        {
            var reply = new Reply();
            yield return Wait.For(Post("social_longin",
                Form(("account", GetAccountId()), ("socialid", socialid), ("platform", Number(Platform))), reply));
            m_LoadingProgress = LoadingDone;
            if (reply.Text != "")
            {
                SetData(reply.Text, "");
                yield return Wait.For(FadeIn(false));
                yield break;
            }
        }

        while (Time.Real - started < SocialLoginPatience)
        {
            yield return Wait.EndOfFrame;
        }

        m_LoadingProgress = LoadingDone;
        yield return Wait.For(FadeIn(false));
        Confirm(0, "sociallogin_fail");
    }

    public void SetSocialLogin(bool enable)
    {
        foreach (var item in m_SocialLoginInvertObjects)
        {
            item.SetActive(enable);
        }

        foreach (var item in m_SocialLoginObjects)
        {
            item.SetActive(!enable);
        }
    }

    /// <summary>Sets the name; online it is also shown, stored and sent. Offline it lasts for the run.</summary>
    public void UpdateNickname(string nickname)
    {
        m_Nickname = nickname;
        if (IsOffline)
        {
            return;
        }

        LocalPrefs.SetInt("updatenickname", 1);
        m_SceneLobby?.SetNickname(nickname);
        StartRoutine(OnUpdateNickname("", nickname));
    }

    /// <summary>Sends the name and stores it whatever the reply.</summary>
    public IEnumerator<Wait> OnUpdateNickname(string account, string nickname)
    {
        var form = Form(("account", account), ("owner", Number(m_AccountId)), ("nickname", nickname));
        yield return Wait.For(Post("update_nickname", form, new Reply()));
        LocalPrefs.SetString("nickname", nickname);
    }

    /// <summary>Whole seconds left of the grace period without advertising; negative once past.</summary>
    public int AdsDisableLeftTime() => (int)(m_AdsDisableTime - Clock.Now).TotalSeconds;

    /// <summary>An analytics hook for a player's first tutorial; the desktop reports nothing.</summary>
    public void LogTutorialStart()
    {
    }

    private static string GenerateNickname() =>
        "player" + Chance.Range(NicknameFirst, NicknameEnd).ToString(CultureInfo.InvariantCulture);

    private IEnumerator<Wait> StartUp(string account)
    {
        ApplyServerSetting();
        if (m_Black is { } black)
        {
            black.Owner.SetActive(true);
            black.Alpha = 1;
        }

        m_Splash?.SetActive(true);
        m_LoadingProgress = 0;
        StartRoutine(LoadingProgress(-165, 1));
        yield return Wait.EndOfFrame;
        var social = LocalPrefs.GetInt("sociallogin", 0) == 1;
        if (social)
        {
            m_SocialLogin?.Enabled = true;
        }

        SetSocialLogin(social);
        var tutorial = m_TutorialTest || LocalPrefs.GetInt("tutorial_complete", 0) != 1;
        Load();
        SPManager.s_SPManager?.Open(SceneLobbyName, null, "");
        SetGameState(GameState.Lobby);
        m_AdsDisableTime = tutorial ? Clock.Now.AddSeconds(TableManager.Const.AdsDisableTime) : Clock.Now;
        var track = GetLastTrack();
        (m_SelectTrackId, m_CurrentStage, m_CurrentCar) = (track, track, -1);
        var load = Scenes.Load(GetCourse(track)?.scene ?? "", hold: true);

        // Unless a platform sign-in must come first, the login travels while the picture is made; its reply is
        // taken where the start would have sent it.
        var login = new Reply();
        var posting = social ? null : StartRoutine(PostLogin(account, login));

        // A lobby picture, where one was made, shows the lobby before its course has loaded; the lobby's own
        // backdrop is the live course, blurred, which shows once the course stands.
        yield return Wait.For(LoadLobbyPicture(track));
        var background = m_LobbyPictureMade;
        StartRoutine(InitInappPurchase());
        m_LoadingProgress = (load.Progress * 60) + 10;
        if (social && m_SocialLogin is { } signIn)
        {
            while (!signIn.IsInitialize)
            {
                yield return Wait.EndOfFrame;
            }

            if (signIn.Id is null)
            {
                LocalPrefs.SetInt("sociallogin", 0);
                SetSocialLogin(false);
            }
        }

        var storedStatver = LocalPrefs.GetInt("statver", 0);
        yield return posting is null ? Wait.For(PostLogin(account, login)) : Wait.For(posting);
        TakeLogin(login);
        TakeAccountState();
        ChooseStartCar();
        m_LoadingProgress = (load.Progress * 60) + 20;
        m_SceneLobby?.SetNickname(m_Nickname);
        m_SceneLobby?.SetStageName(GetLastTrack());
        SetGoldEffect(true);
        if (background)
        {
            yield return Wait.For(ShowLobby(tutorial));
        }

        yield return Wait.For(OnStat(m_StatVer != storedStatver, m_StatVer));
        yield return Wait.For(OnRecordStat());
        while (load.Progress < SceneLoad.HeldProgress)
        {
            m_LoadingProgress = (load.Progress * 60) + 30;
            yield return Wait.EndOfFrame;
        }

        load.IsHeld = false;
        yield return Wait.For(load);
        m_LobbyCamera?.SetActive(false);
        if (!background)
        {
            m_SceneLobby?.SetVisibleRoot(true);
            m_LobbyTop?.SetActive(true);
        }

        yield return Wait.For(LoadingAndPlay(track, m_SelectCarId, true, -1));
        ResetLobbyCamera();
        if (!background)
        {
            m_BlurCamera?.SetActive(true);
        }

        m_LoadingProgress = LoadingDone;
        yield return Wait.EndOfFrame;
        HideCourseCameras();
        if (!background)
        {
            yield return Wait.For(FadeIn(false));
            m_Splash?.SetActive(false);
        }
    }

    /// <summary>Offline the cars and name are the device's; online a new name from the server is kept.</summary>
    private void TakeAccountState()
    {
        if (IsOffline)
        {
            m_HaveCar.Clear();
            m_HaveCar.AddRange(LocalPrefs.GetIntArray("car", 0));
            m_Nickname = LocalPrefs.GetString("nickname", "Player");
        }
        else if (m_Nickname != LocalPrefs.GetString("nickname", ""))
        {
            LocalPrefs.SetString("nickname", m_Nickname);
        }
    }

    /// <summary>The car chosen last, when it still exists and is free or owned; else the default car.</summary>
    private void ChooseStartCar()
    {
        var chosen = LocalPrefs.GetInt("selectcar", DefaultCar);
        var car = TableManager.Instance.GetCar(chosen);
        SelectCarId = car is not null && (car.unlock == "free" || IsHaveCar(chosen)) ? chosen : DefaultCar;
        m_SceneLobby?.UpdateCarIcon();
        m_SceneLobby?.UpdateChallenge();
    }

    /// <summary>Shows the lobby over its picture, then the tutorial notice or the daily reward.</summary>
    private IEnumerator<Wait> ShowLobby(bool tutorial)
    {
        m_LobbyTop?.SetActive(true);
        m_SceneLobby?.SetVisibleRoot(true);
        if (tutorial)
        {
            LocalPrefs.SetInt("tutorial_complete", 1);
            if (m_TrackRecord.Count(static time => time > 0) <= 1)
            {
                LogTutorialStart();
            }

            SPManager.s_SPManager?.Open("PopupTutorial", null, "");
            yield return Wait.Seconds(0.5f);
            yield return Wait.For(FadeIn(true));
            m_Splash?.SetActive(false);
        }
        else
        {
            yield return Wait.For(FadeIn(true));
            m_Splash?.SetActive(false);
            CheckAttendance();
        }
    }
}
