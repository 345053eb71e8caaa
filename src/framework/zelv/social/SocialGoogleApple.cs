using Tallowspire.Platform;

namespace Zelv;

/// <summary>The device's own game service as a social platform, with its achievements and leaderboards.</summary>
public class SocialGoogleApple : SocialPlatform
{
    public override bool isLoggedIn => Service.User is not null;

    private static IGameService Service => PlatformServices.Current.GameService;

    /// <summary>The service needs no start, and the callback is never called.</summary>
    public override void initialize(InitCallback? callback)
    {
    }

    /// <summary>A sign-in is reported once the user's photo has arrived, or failed to.</summary>
    public override void login(LoginCallback? callback)
    {
        Console.trace("Social Authenticate");
        Service.SignIn(success =>
        {
            Console.trace("Social Authenticate success {0}", success);
            if (success)
            {
                setPlatformUser();
                ReportAfterPhoto(callback);
            }
            else
            {
                callback?.Invoke(false, "The sign-in failed.");
            }
        });
    }

    /// <summary>The service sends all friends, whatever the limit.</summary>
    public override void getFriends(int limitCount, Action<bool>? callback) => Service.LoadFriends(profiles =>
    {
        if (profiles is not null)
        {
            setFriends([.. profiles.Select(ToFriend)], [.. profiles.Select(profile => profile.Name)]);
        }

        callback?.Invoke(profiles is not null);
    });

    /// <summary>Done at once, since the photos come with the friend list.</summary>
    public override void downloadFriendProfilePhotos(SceneObject caller, int downloadCount, PhotoCallback? callback) =>
        callback?.Invoke(null, 1, 1, 1);

    public void showLeaderboardUI() => Service.ShowLeaderboards();

    public void showAchievementsUI() => Service.ShowAchievements();

    /// <summary>The progress is in percent.</summary>
    public void setAchievement(string achievementId, double progress, Action<bool>? callback) =>
        Service.ReportProgress(achievementId, progress, success => callback?.Invoke(success));

    public void setLeaderboard(long score, string board, Action<bool>? callback) =>
        Service.ReportScore(board, score, success => callback?.Invoke(success));

    protected virtual void setPlatformUser() => setUser(
        Service.User is { } local ? new SocialUser(type, local.Id, local.Name, getUserImageUrl(), isBot: false) : null);

    protected virtual string getUserImageUrl() => "";

    private void ReportAfterPhoto(LoginCallback? callback) => downloadProfilePhoto(user, Owner, (_, number, _, _) =>
    {
        if (number > 0)
        {
            callback?.Invoke(true, null);
        }
    });

    private SocialUser ToFriend(GameProfile profile) =>
        new(type, profile.Id, profile.Name, imageUrl: "", isBot: false) { profilePhotoTexture2D = profile.Image };
}
