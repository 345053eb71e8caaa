namespace Zelv;

/// <summary>One social network: its signed-in user, their friends and everyone's photos.</summary>
public partial class SocialPlatform : Component
{
    private List<SocialUser>? m_friends;

    public delegate void InitCallback(bool isInitialized, bool isLoggedIn);

    public delegate void LoginCallback(bool success, string? error);

    /// <summary>The social networks.</summary>
    public enum ePlatform
    {
        None,
        Guest,
        FaceBook,
        Google,
        Apple,
        Twitter,
        Line,
    }

    public virtual ePlatform type => ePlatform.None;

    public virtual bool isLoggedIn => false;

    public virtual bool isInitialized => false;

    public SocialUser? user { get; private set; }

    /// <summary>In the order of the friends; null until there is a friend list.</summary>
    public List<string>? friendNames { get; private set; }

    public int friendCount => m_friends?.Count ?? 0;

    protected InitCallback? m_initCallback { get; private set; }

    protected LoginCallback? m_loginCallback { get; private set; }

    public virtual void initialize(InitCallback? callback)
    {
        m_initCallback = callback;
        if (isInitialized)
        {
            callback?.Invoke(true, isLoggedIn);
        }
        else
        {
            initPlatform();
        }
    }

    public virtual void login(LoginCallback? callback) => m_loginCallback = callback;

    /// <summary>Loads the friend list, and tells whether that succeeded.</summary>
    public virtual void getFriends(int limitCount, Action<bool>? callback)
    {
    }

    public virtual void getInvatableFriends(Action<bool>? callback)
    {
    }

    /// <summary>Meant to be called once.</summary>
    public void setUser(SocialUser? _user)
    {
        Console.trace("setUser");
        Console.assert(_user is not null);
        Console.assert(user is null);
        user = _user;
    }

    /// <inheritdoc cref="setUser"/>
    public void setFriends(List<SocialUser>? _friends, List<string>? _freindNames)
    {
        Console.assert(_friends is not null);
        Console.assert(m_friends is null);
        (m_friends, friendNames) = (_friends, _freindNames);
    }

    /// <summary>Does nothing when the name is listed already.</summary>
    public void addFriend(SocialUser friend, string friendName)
    {
        if (!(friendNames ??= []).Contains(friendName))
        {
            (m_friends ??= []).Add(friend);
            friendNames.Add(friendName);
        }
    }

    public void addFriend(ePlatform platform, string id, string name, Sprite? profilePhoto, bool isBot) =>
        addFriend(new SocialUser(platform, id, name, profilePhoto, isBot), name);

    public SocialUser? getFriend(int friendIndex)
    {
        Console.assert(friendIndex >= 0);
        if (friendIndex >= m_friends?.Count)
        {
            Console.warning("Failed getFriend, friendIndex {0}", friendIndex);
        }

        return m_friends?.ElementAtOrDefault(friendIndex);
    }

    public void forEachFriend(Action<SocialUser> callback) => m_friends?.ForEach(callback);

    /// <summary>Where a platform starts its network, to answer through <see cref="m_initCallback"/>.</summary>
    protected virtual void initPlatform()
    {
    }
}
