namespace Tallowspire.Game.Services;

/// <summary>Signs the player in to the game service, and shows who is signed in.</summary>
public sealed partial class GPGSManager : Singleton<GPGSManager>
{
    private const string LoginKey = "GoogleLogin";
    private const string DefaultPicture = "bot_Default";

    private bool isReturnCall;
    private bool isSuccess;

    private static IGameService Service => PlatformServices.Current.GameService;

    public void Init()
    {
        Service.Activate();
        if (Preferences.GetInt(LoginKey) == 1)
        {
            StartLogin();
        }
    }

    public bool Is_login() => Service.User is not null;

    public string GetNameGPGS() => Service.User?.Name ?? "";

    public Texture? GetImageGPGS() => Service.User?.Image;

    /// <param name="callback">Runs only after a fresh, successful sign-in.</param>
    public void StartLogin(Action? callback = null)
    {
        LockPause(true);
        StartRoutine(LoadUserData(callback));
    }

    public void LoginCallBackGPGS(bool result)
    {
        isSuccess = result;
        if (!result)
        {
            Log.Warning("GPGS Init Failed!");
        }

        isReturnCall = true;
        LockPause(false);
    }

    /// <summary>Only stops the sign-in at the next start: signing out is the service's own business.</summary>
    public void LogoutGPGS(Action callback)
    {
        if (Is_login())
        {
            Preferences.SetInt(LoginKey, 0);
            StartRoutine(EventLogOut(callback));
        }
    }

    public void ChangeUserName(Label target, bool IsDefaultGuest) =>
        target.Text = Service.User?.Name ?? (IsDefaultGuest ? Texts.Guest : Texts.Me).Text;

    /// <summary>Shows the default picture until the player's own has been downloaded.</summary>
    public void ChangeUserImage(Image target)
    {
        if (Service.User is { } user)
        {
            StartRoutine(coRequestUserImage(target, user.ImageAddress));
        }

        target.Sprite = HelpManager.instance.Get_Sprite(DefaultPicture);
    }

    private static void LockPause(bool isLocked)
    {
        if (GameManager.instance.IsLobbyScene)
        {
            PopupManager.instance.IsPauseLock = isLocked;
        }
    }

    private static IEnumerator<Wait> coRequestUserImage(Image target, string imageUrl)
    {
        Texture? picture = null;
        if (imageUrl.Contains("http", StringComparison.OrdinalIgnoreCase)
            || imageUrl.Contains("ftp", StringComparison.OrdinalIgnoreCase))
        {
            var download = Web.Get(imageUrl);
            yield return Wait.For(download);
            picture = Pictures.Decode(download.Bytes);
        }

        if (target.IsAlive)
        {
            target.Sprite = picture is null
                ? HelpManager.instance.Get_Sprite(DefaultPicture)
                : Sprite.FromTexture(imageUrl, picture);
        }
    }

    private IEnumerator<Wait> LoadUserData(Action? callback)
    {
        if (Is_login())
        {
            yield break;
        }

        isReturnCall = isSuccess = false;
        Service.SignIn(LoginCallBackGPGS);
        yield return Wait.Until(() => isReturnCall);

        if (isSuccess)
        {
            Preferences.SetInt(LoginKey, 1);
            callback?.Invoke();
        }
    }

    private IEnumerator<Wait> EventLogOut(Action callback)
    {
        yield return Wait.While(Is_login);
        callback();
    }
}
