namespace Tallowspire.Game.Services;

public sealed partial class GPGSManager
{
    private const double Unlocked = 100;

    /// <summary>Achievement ids by car level.</summary>
    public Dictionary<int, string> AchiveList { get; } = [];

    /// <summary>The game names no achievements, so <see cref="AchiveList"/> stays empty.</summary>
    public void Achive_Init()
    {
    }

    public void ShowAchievements() => WhenSignedIn(Service.ShowAchievements);

    public void ShowLeaderBoard() => WhenSignedIn(Service.ShowLeaderboards);

    public void UnlockAchievement(string achievementID) =>
        Report(done => Service.ReportProgress(achievementID, Unlocked, done), "Callback_UnlockAchievement - 실패.");

    public void UnlockAchievement(int level)
    {
        if (AchiveList.TryGetValue(level, out var achievementID))
        {
            UnlockAchievement(achievementID);
        }
    }

    public void IncreaseAchievement(string achievementID, int count) =>
        Report(done => Service.Increment(achievementID, count, done), "Callback_IncreaseAchievement - 실패");

    public void SetScoreToLeaderBoard(long value, string leaderboard) =>
        Report(done => Service.ReportScore(leaderboard, value, done), "레벨을 갱신하는 데 실패했습니다.");

    private void WhenSignedIn(Action action)
    {
        if (Is_login())
        {
            action();
        }
        else
        {
            StartLogin(action);
        }
    }

    private void Report(Action<Action<bool>> send, string failure)
    {
        if (!Is_login())
        {
            return;
        }

        send(succeeded =>
        {
            if (!succeeded)
            {
                Log.Warning(failure);
            }
        });
    }
}
