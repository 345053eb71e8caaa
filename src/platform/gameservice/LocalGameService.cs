namespace Tallowspire.Platform;

/// <summary>One profile with no friends, signed out at every start. Its reports are kept in a file.</summary>
internal sealed class LocalGameService(PlatformServices platform) : IGameService
{
    private const string ProfileId = "local";
    private const double Complete = 100;

    private readonly DataFile file = new("game-service.json");

    public GameProfile? User { get; private set; }

    private Reports Kept => field ??= file.ReadJson<Reports>() is { Progress: not null, Scores: not null } stored
        ? stored
        : new Reports([], []);

    public void Activate() => Log.Info("The game service runs locally.");

    public void SignIn(Action<bool> done)
    {
        var succeeds = !platform.Fails(PlatformFault.SignIn);
        Answer.Later(() =>
        {
            if (succeeds)
            {
                User = new GameProfile(ProfileId, platform.Settings.PlayerName);
            }

            done(succeeds);
        });
    }

    public void LoadFriends(Action<IReadOnlyList<GameProfile>?> done) => Answer.Later(done, User is null ? null : []);

    public void ReportProgress(string achievementId, double percent, Action<bool> done) =>
        Report(() => Advance(achievementId, percent), done);

    public void Increment(string achievementId, int steps, Action<bool> done) =>
        Report(() => Advance(achievementId, Kept.Progress.GetValueOrDefault(achievementId) + steps), done);

    public void ReportScore(string leaderboardId, long score, Action<bool> done) =>
        Report(
            () => Kept.Scores[leaderboardId] = Math.Max(score, Kept.Scores.GetValueOrDefault(leaderboardId, score)),
            done);

    public void ShowAchievements() =>
        platform.Dialogs.Tell((dialogs, closed) => dialogs.ShowAchievements(Kept.Progress, closed));

    public void ShowLeaderboards() =>
        platform.Dialogs.Tell((dialogs, closed) => dialogs.ShowLeaderboards(Kept.Scores, closed));

    private void Advance(string achievementId, double percent) =>
        Kept.Progress[achievementId] =
            Math.Min(Math.Max(percent, Kept.Progress.GetValueOrDefault(achievementId)), Complete);

    private void Report(Action change, Action<bool> done)
    {
        var isAccepted = User is not null && !platform.Fails(PlatformFault.GameReport);
        if (isAccepted)
        {
            change();
        }

        Answer.Later(done, isAccepted && file.WriteJson(Kept));
    }

    private sealed record Reports(Dictionary<string, double> Progress, Dictionary<string, long> Scores);
}
