/*
 * Holds a person's identity, fixed at construction, and a photo that may arrive later. A texture
 * that is set is turned into the sprite, whose presence tells the photo download that nothing
 * needs fetching.
 */
namespace Zelv;

/// <summary>A person of a social platform: the signed-in user, a friend or the guest.</summary>
public sealed class SocialUser(SocialPlatform.ePlatform platform, string id, string name, string imageUrl, bool isBot)
{
    private Texture? m_profilePhotoTexture2D;

    /// <summary>
    /// The address stays empty, so a user made here with a null sprite is never downloaded for.
    /// </summary>
    public SocialUser(SocialPlatform.ePlatform platform, string id, string name, Sprite? profilePhotoSprite, bool isBot)
        : this(platform, id, name, "", isBot) =>
        this.profilePhotoSprite = profilePhotoSprite;

    public SocialPlatform.ePlatform m_platform { get; } = platform;

    public string m_id { get; } = id;

    public string m_name { get; } = name;

    public bool m_isBot { get; } = isBot;

    public string imageUrl { get; } = imageUrl;

    public Sprite? profilePhotoSprite { get; private set; }

    /// <summary>Also becomes the sprite.</summary>
    public Texture? profilePhotoTexture2D
    {
        set
        {
            m_profilePhotoTexture2D = value;
            setProfilePhotoSprite();
        }
    }

    /// <summary>
    /// When the conversion gives null, the earlier sprite is kept.
    /// </summary>
    public void setProfilePhotoSprite() =>
        profilePhotoSprite = GraphicHelper.texture2DToSprite(m_profilePhotoTexture2D) ?? profilePhotoSprite;
}
