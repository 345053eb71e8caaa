/*
 * Checks that missions and achievements pay what they show, and pay it once. Progress is planted
 * in the saved values just short of or beyond a goal, the reward is collected through the popup,
 * and the game is killed and restarted before most of the totals are read, so they come from the
 * save.
 */
namespace Tallowspire.Tests.Journeys;

public sealed class GoalJourneys
{
    [Theory]
    [InlineData("Claim")]
    [InlineData("Close")]
    public void TheLastMergeOfAMissionPaysWhatThePopupShowsOnce(string wayOut)
    {
        using var game = TestGame.InLobby(new SavedGame
        {
            Board = [1, 1],
            BestCar = 2,
            Level = 10,
            Cash = 0,
            Values = new() { ["Mission_Index"] = 4, ["Mission_Progress"] = 9 },
        });
        game.Drag(game.Cell(0), game.Cell(1));
        // Noted after the merge and before the popup, so that the difference at the end is the
        // reward alone.
        var (parts, gold) = (game.PartStock, game.Gold);
        game.Press("Lobby/Mission");
        var popup = game.Popups._MissionPopup;
        // The part's place in the name list is its index in the stock; a name outside the list
        // gives -1 and fails the test.
        parts[Array.IndexOf(["Bolt", "Tire", "Iron"], popup.text_Name[0].Text)] +=
            int.Parse(popup.text_reward[0].Text.TrimStart('x'));

        game.Press($"MissionRewards/{wayOut}");
        game.Restart(kill: true);
        // The next mission has just begun, so this click must not bring the rewards back.
        game.Click(game.Find("Lobby/Mission"));

        Assert.Equal(parts, game.PartStock);
        Assert.True(game.Gold > gold);
        Assert.Equal((3, 5), (game.Player.Cash, game.Data.Mission.MissionIndex));
        Assert.Empty(game.FindAll("MissionRewards"));
    }

    [Fact]
    public void ADueAchievementComesFirstAndPaysOneStageAPress()
    {
        using var game = InAchievements(new() { ["Achieve_ProgressCar_Evolution"] = 3 });
        Assert.Contains("3/1", game.TextsIn("Achievement"));

        game.Press("Achievement/Claim");
        Assert.Equal(3, game.Player.Cash);
        // Progress 3 covers two stages, paying 3 and then 5. The next goal is 8, and the row, with
        // nothing due, has moved to the end.
        game.Press("Achievement/Claim");
        Assert.Contains("3/8", game.TextsIn(game.FindAll("Achievement").Last()));

        game.Restart(kill: true);
        game.Press("Lobby/Achievements");
        Assert.Equal(3 + 5, game.Player.Cash);
        Assert.Empty(game.FindAll("Achievement/Claim").Concat(game.FindAll("ClaimAll")));
    }

    [Fact]
    public void ClaimAllPaysEveryStageReachedAndAFinishedKindKeepsItsName()
    {
        using var game = InAchievements(
            new() { ["Achieve_ProgressCar_Buy"] = 400, ["Achieve_ProgressCar_Evolution"] = 1 });

        game.Press("ClaimAll");
        game.Restart(kill: true);
        game.Press("Lobby/Achievements");

        // 400 bought cars reach five stages worth 78 together, and one merge adds 3, which makes
        // 81.
        Assert.Equal(3 + 5 + 10 + 20 + 40 + 3, game.Player.Cash);
        Assert.Equal(["Buy cars", "All stages done!"], game.TextsIn(game.FindAll("Achievement").Last()));
        Assert.Empty(game.FindAll("ClaimAll"));
    }

    private static TestGame InAchievements(Dictionary<string, object> progress)
    {
        var game = TestGame.InLobby(new SavedGame { Cash = 0, Values = progress });
        game.Press("Lobby/Achievements");
        return game;
    }
}
