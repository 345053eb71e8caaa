namespace Zelv;

/// <summary>The game service of an <see cref="SocialPlatform.ePlatform.Apple"/> device.</summary>
public class SocialApple : SocialGoogleApple
{
    public override ePlatform type => ePlatform.Apple;
}
