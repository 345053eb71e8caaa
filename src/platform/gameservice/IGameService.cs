namespace Tallowspire.Platform;

/// <summary>Sign-in, achievements and leaderboards. Each answer tells whether the request succeeded.</summary>
public interface IGameService
{
    /// <summary>The signed-in player; null while signed out.</summary>
    GameProfile? User { get; }

    void Activate();

    void SignIn(Action<bool> done);

    /// <summary>Answers with null when the friends could not be loaded.</summary>
    void LoadFriends(Action<IReadOnlyList<GameProfile>?> done);

    void ReportProgress(string achievementId, double percent, Action<bool> done);

    void Increment(string achievementId, int steps, Action<bool> done);

    void ReportScore(string leaderboardId, long score, Action<bool> done);

    void ShowAchievements();

    void ShowLeaderboards();
}

public sealed record GameProfile(string Id, string Name, string ImageAddress = "", Texture? Image = null);
