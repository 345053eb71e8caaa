namespace Zelv;

/// <summary>The game service of a <see cref="SocialPlatform.ePlatform.Google"/> device.</summary>
public class SocialGoogle : SocialGoogleApple
{
    public override ePlatform type => ePlatform.Google;
}
