namespace Zelv;

/// <summary>A platform that is bound to no network.</summary>
public class SocialTwitter : SocialPlatform
{
    public override ePlatform type => ePlatform.Twitter;
}
