using Tallowspire.Playtest.Pace;

namespace Tallowspire.Tests.Tools;

public sealed class PaceTests
{
    [Fact]
    public void ANewPlayerMergesRacesAndUnlocksEverythingInTime()
    {
        const int Minute = 60;
        using var player = new AttentivePlayer(seed: 1, Driving.Well);
        var diary = player.Diary;

        player.PlayUntil(_ => diary.Level >= UnlockLevel.Upgrade || diary.Now > 25 * Minute);

        Assert.InRange(diary.FirstMerge, 1, 30);
        Assert.InRange(diary.FirstRace, diary.LevelAt(3), 10 * Minute);
        Assert.InRange(diary.LevelAt(UnlockLevel.Upgrade), diary.FirstRace, 25 * Minute);
        Assert.InRange(diary.LongestLull, 1, 2 * Minute);
        Assert.True(diary.Races[0].IsWon);
    }
}
