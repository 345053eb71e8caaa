/*
 * Triggers the popups for new cars, new levels and rare cars, and checks that their rewards are
 * paid once and in full. Popups can queue, as a level-up does behind a new car, or lie on top of
 * one another, and closing them must neither lose a reward nor leave one open. The final test
 * opens the star popup directly and measures its bars.
 */
namespace Tallowspire.Tests.Journeys;

public sealed class CelebrationJourneys
{
    private const int Starter = CarTable.StarterFamily;

    [Fact]
    public void ANewCarIsShownAndPaidBeforeTheLevelThatItBrings()
    {
        // The twins make car 5, which is new to this save and also brings level 2.
        using var game = TestGame.InLobby(new SavedGame { Board = [4, 4], Gold = 0, Cash = 0 });
        var (car, level) = (GameTables.Cars[5], GameTables.Players[2]);

        game.Drag(game.Cell(0), game.Cell(1));
        game.Run(1.5f);
        Assert.Contains(car.Name, game.ShownTexts);
        Assert.Contains($"{car.Corner}", game.ShownTexts);
        Assert.Empty(game.FindAll("NewCar/WatchAd").Concat(game.FindAll("LevelUp")));

        game.Press("NewCar/Claim");
        Assert.Equal(car.Reward_Cash, game.Player.Cash);

        game.Run(1.5f);
        Assert.All(game.Popups._LevelupPopup.objRewardChild, tile => Assert.True(tile.IsActiveInWorld));
        game.Press("LevelUp/Claim");
        // At level 2 the next lock carries the label for level 3.
        Assert.Contains("LV 3", game.ShownTexts);
        Assert.Contains("0 / 3", game.ShownTexts);

        game.Restart(kill: true);
        Assert.Equal(car.Reward_Cash + level.Reward_Cash, game.Player.Cash);
        Assert.Equal(level.Reward_Gold.GetStringGoldStep(), game.Player.Money.GetStringGoldStep());
        // Level 2 has opened cell 6, while cell 7 is still locked.
        Assert.Equal([0, -1], game.Board[6..8]);
        Assert.Equal(0, game.Popups.Get_UI_Count());
    }

    [Fact]
    public void AnAdDoublesTheReward()
    {
        using var game = TestGame.InLobby(new SavedGame { Board = [2, 2], Level = 5, Cash = 0 });
        game.Drag(game.Cell(0), game.Cell(1));

        game.Press("NewCar/WatchAd");
        game.WatchAd();

        Assert.Equal(2 * GameTables.Cars[3].Reward_Cash, game.Player.Cash);
        Assert.Empty(game.FindAll("NewCar"));
    }

    [Fact]
    public void ACarThatArrivesOverAnotherDoesNotCostItsReward()
    {
        using var game = TestGame.InLobby(new SavedGame { Board = [1, 1], Cash = 0 });
        game.Drag(game.Cell(0), game.Cell(1));

        // Car 3 arrives while the popup for car 2 is still open. A single step back has to clear
        // both and pay both rewards.
        GameManager.instance.Reward_Result(REWARD.Car, 1, 3);
        game.Run(1);
        Assert.Contains(GameTables.Cars[3].Name, game.ShownTexts);
        game.Back();

        Assert.Equal(GameTables.Cars[2].Reward_Cash + GameTables.Cars[3].Reward_Cash, game.Player.Cash);
        Assert.Equal(0, game.Popups.Get_UI_Count());
    }

    [Fact]
    public void SeveralLevelsAreShownOneByOneAndAllPaid()
    {
        // The best car is already 7, so the merge brings no new-car popup, just experience enough
        // for two levels.
        using var game = TestGame.InLobby(new SavedGame { Board = [6, 6], BestCar = 7, Gold = 0, Cash = 0 });
        game.Drag(game.Cell(0), game.Cell(1));

        foreach (var level in (string[])["2", "3"])
        {
            Assert.Equal(level, game.Popups._LevelupPopup.text_Level.Text);
            game.Press("LevelUp/Claim");
        }

        Assert.Empty(game.FindAll("LevelUp"));
        // Both levels' rewards added together.
        Assert.Equal(("350", 4), (game.Player.Money.Get_UIStepGold(), game.Player.Cash));
    }

    [Fact]
    public void TheFirstRareCarIsTheStarterAndOnlyAFirstCopyPays()
    {
        const int Family = Starter + 4;
        using var game = TestGame.InLobby(new SavedGame { Cash = 0 });

        // Adds the same family three times. The first call yields the starter instead, the second
        // the family itself, and the third a copy that raises its count to 1 and pays nothing. The
        // buttons differ because the popup is left another way each time.
        foreach (var button in (string[])["Claim", "Close", "Ok"])
        {
            RareCarManager.instance.Add_RareCar(Family);
            game.Run(1);
            game.Press($"NewCar/{button}");
        }

        var collection = game.Data.RareCar;
        Assert.Equal([Starter, Family], collection.Get_Have_List());
        Assert.Equal(1, collection.Get_Exp(Family));
        Assert.Equal(collection.Get_Have_List().Sum(id => collection.Get_CarRow(id).Reward_Cash), game.Player.Cash);

        Assert.Single(game.FindAll("RareTab/Alarm"));
        game.Press("RareTab");
        Assert.Empty(game.FindAll("RareTab/Alarm"));
        // Opening the tab clears the tab's alarm, but the new car's own cell keeps signalling.
        Assert.True(RareCarManager.instance.Get_Slot(Family)!.img_Alarm.IsRunning);
    }

    [Fact]
    public void ANewStarGrowsTheBarsByWhatItAdds()
    {
        const int Family = Starter + 1;
        // The save already holds star 2, and the popup compares it with the row for star 1.
        using var game = TestGame.InLobby(
            new SavedGame { Values = { [$"{User_RareCar.DATA.RareCar_Star}{Family}"] = 2 } });
        var (before, after) = (GameTables.Cars.Get_RareCar(Family, 1), GameTables.Cars.Get_RareCar(Family, 2));
        var popup = game.Popups._MergeUpgradePopup;

        game.Popups.Show_MergeUpgradePopup(Family);
        // The bars need time to finish growing before they are measured.
        game.Run(4);

        var gain = after.Speed - before.Speed;
        var growth = popup.img_Fill_Up[1].FillAmount - popup.img_Fill_Last[1].FillAmount;
        Assert.Equal(($"+{gain}", "-"), (popup.text_Fill[1].Text, popup.text_Fill[^1].Text));
        // A bar's fill is a share of Status_Max, so the growth is scaled back to speed points; the
        // tolerance absorbs rounding.
        Assert.Equal(gain, growth * GameTables.Settings.Status_Max, tolerance: 0.5f);
        game.Press("StarUp/Continue");
        Assert.False(popup.IsOpen);
    }
}
