/*
 * Plays whole games from seeds or damaged saves, and checks that they go on, replay alike and
 * leave nothing behind. LongGame and GarbageTrial drive the first tests, while the last two steer
 * a TestGame directly.
 */
using Tallowspire.Playtest.Soak;

namespace Tallowspire.Tests.Tools;

public sealed class SoakTests
{
    [Fact]
    public void ShortSeedsBreakNoRuleFromAnyKindOfSave()
    {
        var reached = Enumerable.Range(1, 4).Select(seed => new LongGame(seed, Actions: 600).Play()).ToList();

        // Breaking no rule is left to Play; these checks only make sure that the seeds together
        // reached a restart and the race screen.
        Assert.Contains(reached, reach => reach.Restarts > 0);
        Assert.Contains(reached.SelectMany(reach => reach.Pressed), path => path.StartsWith("RaceScreen"));
    }

    [Fact]
    public void ASeedReplays()
    {
        var game = new LongGame(Seed: 4, Actions: 400);
        var (first, second) = (game.Play(), game.Play());

        Assert.Equal(first.Ticks, second.Ticks);
        Assert.Equal(first.Pressed, second.Pressed);
    }

    [Theory]
    [InlineData("Player_NormalSlotNum", "garbage")]
    [InlineData("Player_NormalSlotNum", int.MaxValue)]
    [InlineData("Slot_id10", "garbage")]
    [InlineData("Slot_id0", "garbage")]
    [InlineData("Slot_IsTrack14", 1)]
    [InlineData("RareCar_Star100", -1)]
    public void ADamagedKeyThatOthersDependOnLeavesAPlayableGame(string key, object garbage) =>
        GarbageTrial.Try(GarbageTrial.UsedSave(), key, garbage);

    [Fact]
    public void ARivalLeavesNoObjectsBehind()
    {
        using var game = TestGame.InLobby();

        // Both races run in the same game, the left one first. Objects left behind by the first
        // rival would raise the second count, for example 200 against 201.
        Assert.Equal(PooledAfterRacing(rivalCar: 111), PooledAfterRacing(rivalCar: 121));

        int PooledAfterRacing(int rivalCar)
        {
            game.StartRace(rivalCar: rivalCar);
            game.RunUntilGo();
            game.Back();
            game.Press("Notice/Yes");
            game.WaitForLobby();
            // Inactive objects are counted too, since objects waiting in a pool may be switched
            // off.
            return GamePoolManager.instance.Owner.Descendants(includeInactive: true).Count();
        }
    }

    [Fact]
    public void CashStopsAtItsLargestAmount()
    {
        // Starts 1 below the limit, so an unchecked addition of 10 would wrap round to
        // -2147483640.
        using var game = TestGame.InLobby(new SavedGame { Cash = int.MaxValue - 1 });
        game.Player.Increase_Cash(10);
        Assert.Equal(int.MaxValue, game.Player.Cash);
    }
}
