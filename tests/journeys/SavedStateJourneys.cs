/*
 * Changes levels, queued rewards and counters in a running game, restarts it and checks what was
 * kept. The last test goes the other way and starts the game from damaged values. Restarting
 * matters because the live objects would show the right numbers even if nothing had been stored.
 */
using Tallowspire.Tests.Game.Data.Player;

namespace Tallowspire.Tests.Journeys;

/// <summary>The rules of the saved state that reach into the running game.</summary>
public sealed class SavedStateJourneys
{
    [Fact]
    public void OneGainClimbsSeveralLevelsEachAtItsOwnPrice()
    {
        using var game = TestGame.InLobby();

        // Pays for level 1 and level 2 exactly and leaves 3 over, so the player ends at level 3
        // with 3 experience.
        game.Player.Increase_Exp(GameTables.Players[1].Need_Exp + GameTables.Players[2].Need_Exp + 3);
        game.Restart();

        Assert.Equal((3, 3, 8), (game.Player.Level, game.Player.PlayerExp, game.Player.SlotNum));
        Assert.Equal(8, game.Board.Count(code => code != User_Slot.Locked));
    }

    [Fact]
    public void LevelsEndAtTheTopAndNeverOpenTheLastSlot()
    {
        using var game = TestGame.InLobby();

        // Half of the maximum leaves room for adding without overflow. The extra point afterwards
        // must vanish, as experience stays 0 at the top level.
        game.Player.Increase_Exp(int.MaxValue / 2);
        game.Player.Increase_Exp(1);

        Assert.Equal(
            (GameTables.Players.rowCount, 0, User_Slot.SlotCount - 1),
            (game.Player.Level, game.Player.PlayerExp, game.Player.SlotNum));
    }

    [Fact]
    public void QueuedRewardsArriveOldestFirstAcrossARestart()
    {
        using var game = TestGame.InLobby([1, 1, 2, 3, 4, 5]);
        game.Data.Slot.Save_Reward(REWARD.Car, 3);
        game.Data.Slot.Save_Reward(REWARD.RareBox, 1);
        game.Data.Slot.Save_Reward(REWARD.Car, 4);
        game.Restart();

        // The board is full, so the queue waits. Merging the two 1s makes a 2 in the second cell
        // and frees the first, which takes the oldest reward, car 3; the other two keep their
        // order.
        game.Drag(game.Cell(0), game.Cell(1));
        game.Run(2);
        game.Restart(kill: true);

        Assert.Equal([3, 2], game.Board[..2]);
        Assert.Equal([new(REWARD.RareBox, 1), new(REWARD.Car, 4)], game.Data.Slot._Data.List_SaveReward);
    }

    [Fact]
    public void WhatChangesDuringARaceIsStored()
    {
        using var game = TestGame.InLobby([2]);
        game.StartRace();

        game.Player.LevelUp(false);
        game.Player.Check_Hight_Car(3);
        game.Data.Slot.Save_Reward(REWARD.Car, 2);
        game.Data.Mission.Check_Mission();
        game.Data.Achieve.Progress_Add(ACHIVE.Racing_Play);
        game.Data.Factory.IncreaseParts(2, 4);
        game.Run(1);
        game.Restart(kill: true);

        Assert.Equal((2, 3, 4), (game.Player.Level, game.Player.HighstCar, game.Data.Factory.GetParts(2)));
        Assert.Equal(1, game.Data.Achieve.Get_Progress(ACHIVE.Racing_Play));
        Assert.StartsWith("1 / ", game.Data.Mission.GetPorogressString());
        // The rewarded car may be on the board or still queued, so both places are counted: the
        // starting car plus the reward make 2.
        Assert.Equal(2, game.Board.Count(code => code == 2) + game.Data.Slot._Data.List_SaveReward.Count);
    }

    /// <summary>
    /// Too large, negative and of the wrong type: three ways for a stored number to be unusable.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue)]
    [InlineData(-7)]
    [InlineData("?")]
    public void TheGameStartsWithEveryStoredValueDamaged(object junk)
    {
        Dictionary<string, object> values;
        using (var sample = new StoredPlayer())
        {
            sample.Restore(Snapshots.Of(Snapshots.Sample));
            // The sample serves only for its key names. Keys containing "Tuto" are left out and so
            // are not damaged.
            values = sample.Values.Keys.Where(key => !key.Contains("Tuto")).ToDictionary(key => key, _ => junk);
        }

        using var game = TestGame.InLobby(new SavedGame { Values = values });
        game.Run(3);

        game.Press("TopBar/Options");
        Assert.True(game.Popups._OptionPopup.IsOpen);
    }
}
