using Tallowspire.CourseRace.Screens;
using Tallowspire.CourseRace.Sim;
using Tallowspire.Playtest.Pace;

namespace Tallowspire.Tests.Tools;

public sealed class PaceTests
{
    private const int Challenge = 1001;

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

    /// <summary>
    /// Every popup of the course game, each form of the message box among them, is closed by the course player
    /// through the pointer with the choice that drives on: a question such as the review's is declined. A popup that
    /// the player was not taught, or whose button is renamed or covered, would need the back key, and fails here.
    /// </summary>
    [Fact]
    public void TheCoursePlayerClosesEveryPopupWithItsOwnButton()
    {
        using var game = CourseTestGame.InLobby();
        var popups = new CoursePopups(game);
        var answers = new List<string>();
        var data = new Dictionary<string, object?[]>
        {
            [GameMain.PopupConfirmName] =
            [
                new PopupConfirmData(0, "notice", onOkDelegate: () => answers.Add("ok")),
                new PopupConfirmData(1, "question", () => answers.Add("yes"), () => answers.Add("no")),
            ],
            [nameof(PopupMissionComplete)] = [new PopupMissionCompleteData(Challenge, 0, null, null)],
            [nameof(PopupRanking)] = [new PopupRankingData(Challenge)],
        };
        var shown = game.Panels.Scenes.Select(panel => panel!.SceneName).Where(CoursePopups.IsPopup).ToList();

        foreach (var panel in shown)
        {
            foreach (var opening in data.GetValueOrDefault(panel, [null]))
            {
                game.Panels.Open(panel, opening, "");
                game.Run(0.5f);
                for (var look = 0; look < 100 && game.Panels.IsActive(panel); look++)
                {
                    Assert.True(popups.CloseTop());
                }

                Assert.False(game.Panels.IsActive(panel), $"{panel} stays open.");
                game.Run(0.5f);
            }
        }

        Assert.Empty(popups.BackKeys);
        Assert.Equal(["ok", "no"], answers);
        Assert.Equal(shown.Count + 1, popups.Presses.Values.Sum());
        Assert.True(game.Panels.IsActive(GameMain.SceneLobbyName) && popups.Top is null);
    }
}
