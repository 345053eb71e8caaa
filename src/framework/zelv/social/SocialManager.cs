/*
 * Files platforms, added as children of the manager's owner, in a dictionary under the type each
 * one reports. createPlatform has to run for a type before its requests can reach anything; until
 * then Find gives null, queries answer null or false, and login and photo requests call back at
 * once without a result. The guest is held apart from the dictionary, so loginGuest does not
 * change what isLoggedIn says of the Guest type.
 */
namespace Zelv;

/// <summary>Keeps one platform for each social network, and passes requests on to it.</summary>
public abstract class SocialManager<T> : MonoSingleton<T>
    where T : SocialManager<T>
{
    private const string GuestName = "guest";

    private readonly Dictionary<SocialPlatform.ePlatform, SocialPlatform> m_platforms = [];

    /// <summary>Null until <see cref="loginGuest"/>.</summary>
    public SocialUser? guest { get; private set; }

    /// <summary>Takes the place of any platform of the same type.</summary>
    public void createPlatform<P>(SocialPlatform.InitCallback? callback)
        where P : SocialPlatform, new()
    {
        var platform = Owner.AddChild<P>();
        // The type is read from the new instance, so the old platform can be looked up only now,
        // and it must be destroyed before the next line overwrites its entry.
        Find(platform.type)?.Owner.Destroy();
        m_platforms[platform.type] = platform;
        // Comes last because initialize may call back at once, and the callback can then already
        // find the platform here.
        platform.initialize(callback);
    }

    /// <summary>
    /// Null also when the platform exists but is not a P.
    /// </summary>
    public P? getPlatform<P>(SocialPlatform.ePlatform type)
        where P : SocialPlatform =>
        Find(type) as P;

    public bool existPlatform(SocialPlatform.ePlatform type) => m_platforms.ContainsKey(type);

    public bool isLoggedIn(SocialPlatform.ePlatform type) => Find(type) is { isLoggedIn: true };

    public bool isInitialized(SocialPlatform.ePlatform type) => Find(type) is { isInitialized: true };

    public SocialUser? getUser(SocialPlatform.ePlatform type) => Find(type)?.user;

    public virtual void login(SocialPlatform.ePlatform type, SocialPlatform.LoginCallback? callback)
    {
        if (Find(type) is { } platform)
        {
            platform.login(callback);
        }
        else
        {
            callback?.Invoke(false, null);
        }
    }

    public void loginGuest() =>
        guest = new SocialUser(SocialPlatform.ePlatform.Guest, GuestName, GuestName, imageUrl: "", isBot: false);

    public virtual void downloadFriendProfilePhotos(
        SocialPlatform.ePlatform type, SceneObject caller, int downloadCount, SocialPlatform.PhotoCallback? callback)
    {
        if (Find(type) is { } platform)
        {
            platform.downloadFriendProfilePhotos(caller, downloadCount, callback);
        }
        else
        {
            // Answers once with both counts 0, as a platform without a friend list does.
            callback?.Invoke(null, 0, 0, 0);
        }
    }

    public void stopDownloadFriendProfilePhotosCoroutin(SocialPlatform.ePlatform type) =>
        Find(type)?.stopDownloadFriendProfilePhotosCoroutin();

    private SocialPlatform? Find(SocialPlatform.ePlatform type) => m_platforms.GetValueOrDefault(type);
}
