namespace Zelv;

/// <summary>Keeps the callbacks of its requests for a derived platform, which binds the network, to answer.</summary>
public class SocialFaceBook : SocialPlatform
{
    public override ePlatform type => ePlatform.FaceBook;

    protected Action<bool>? m_meCallback { get; private set; }

    protected Action<Texture?>? m_profilePhotoCallback { get; private set; }

    protected Action<bool>? m_friendsCallback { get; private set; }

    public override void login(LoginCallback? callback)
    {
        Console.assert(callback is not null);
        base.login(callback);
    }

    public override void getFriends(int limitCount, Action<bool>? callback) => m_friendsCallback = callback;

    public virtual void getUser(Action<bool>? callback) => m_meCallback = callback;

    public virtual void getPofilePhoto(Action<Texture?>? callback) => m_profilePhotoCallback = callback;

    public virtual void getInvitableFriends(Action<bool>? callback) => m_friendsCallback = callback;

    /// <summary>For the network to call once it has started.</summary>
    public void initCompleteCallback()
    {
        Console.debug(
            "FaceBook OnInitComplete() status : {0}, LastResponse {1}, logMessage {2}",
            "Success - Check log for details",
            "Success Response: OnInitComplete Called\n",
            $"OnInitCompleteCalled IsLoggedIn='{isLoggedIn}' IsInitialized='{isInitialized}'");
        m_initCallback?.Invoke(isInitialized, isLoggedIn);
    }

    /// <summary>For the network to call when it covers or uncovers the game, whose time stops meanwhile.</summary>
    public void hideEngineCallback(bool isGameShown)
    {
        Console.debug("Is game shown: {0}", isGameShown);
        Time.Scale = isGameShown ? 1 : 0;
    }
}
