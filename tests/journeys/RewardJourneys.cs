/*
 * Hands out rewards and effects directly through the managers and checks what reaches the board,
 * the counters, the bursts and the sound mixer. No menu leads to the rewards here; the tests call
 * the managers and then let frames pass, because the board and the top bar follow in later frames.
 */
namespace Tallowspire.Tests.Journeys;

public sealed class RewardJourneys
{
    /// <summary>
    /// The board has three free cells. A count of 1.5 is rounded up to two cars, and of five cars
    /// three are placed and two wait. Rare boxes follow the count, while normal and premium ones
    /// give a single box even for 3.
    /// </summary>
    [Theory]
    [InlineData(REWARD.Car, 0, new[] { 0, 0, 0 }, 0)]
    [InlineData(REWARD.Car, 1.5f, new[] { 2, 2, 0 }, 0)]
    [InlineData(REWARD.Car, 5, new[] { 2, 2, 2 }, 2)]
    [InlineData(REWARD.NormalBox, 3, new[] { 990, 0, 0 }, 0)]
    [InlineData(REWARD.RareBox, 4, new[] { 991, 991, 991 }, 1)]
    [InlineData(REWARD.PrimeumBox, 3, new[] { 992, 0, 0 }, 0)]
    public void CarsAndBoxesTakeFreeCellsOrWait(REWARD kind, float count, int[] cells, int waiting)
    {
        using var game = TestGame.InLobby([3, 4, 5]);
        Assert.Equal(-1, GameManager.instance.Reward_Result(kind, count, 2));
        game.Host.Tick();
        game.Restart(kill: true);
        Assert.Equal(cells, game.Board[3..6]);
        Assert.Equal(waiting, game.Data.Slot._Data.List_SaveReward.Count);
        Assert.Equal(waiting > 0, game.Shows("Lobby/WaitingReward"));
    }

    [Fact]
    public void MoneyRollsUpInTheTopBarAndPartsAreCounted()
    {
        using var game = TestGame.InLobby(new SavedGame { Gold = 1000, Cash = 0 });
        var (rules, bar) = (GameManager.instance, UIManager.instance);
        rules.Reward_Result(REWARD.Gold, 10);
        rules.Reward_Result(REWARD.Cash, 1000.9f);
        // After two frames the bar has climbed only 100 of the 1,000 gained, so the amount rolls
        // and does not jump.
        game.Host.Tick(2);
        Assert.Equal("1,100", bar.text_Money.Text);
        game.Run(3);
        // The fraction of 1000.9 gems is dropped.
        Assert.Equal(("2,000", "1,000"), (bar.text_Money.Text, bar.text_Cash.Text));

        rules.Reward_Result(REWARD.Parts_Package, 2);
        rules.Reward_Result(REWARD.Parts_Tier, 3);
        // The package adds 2 to each kind and the tier reward 3 to the middle one: 2, 5, 2. The
        // random reward returns the index it chose, and the call runs once although the element is
        // both read and written.
        int[] parts = [2, 5, 2];
        parts[rules.Reward_Result(REWARD.Parts_Ranodm, 7)] += 7;
        Assert.Equal(parts, Enumerable.Range(0, 3).Select(game.Data.Factory.GetParts));
    }

    [Fact]
    public void BurstsReachTheirCountersFromAnyCornerAndAreUsedAgain()
    {
        using var game = TestGame.InLobby();
        var effects = EffectManager.instance;
        // Uses up the cash burst once, so that the round below has to take it again.
        effects.Start_Effect(EFFECT_TYPE.CASH, Vector3.Zero, 5, _Is_Particle: false);
        game.Run(2);
        var bursts = effects.Owner.GetAllInChildren<ParticleMoveTarget2>(includeInactive: true);
        var arrivals = 0;
        // The position in the list doubles as the effect type, so the bursts must stand in enum
        // order.
        foreach (var (kind, burst) in bursts.Index())
        {
            burst.OnCollisionEnter += () => arrivals++;
            var farthest = game.Find(kind <= (int)EFFECT_TYPE.CASH ? "Lobby/Dealer" : "Lobby/Achievements");
            effects.Start_Effect((EFFECT_TYPE)kind, farthest.Position, 12);
        }

        Assert.Equal(5, game.ShownTexts.Count(text => text == "+ 12"));
        game.Run(2.8f);
        Assert.Equal(5, arrivals);
        Assert.All(effects.Owner.Children, burst => Assert.False(burst.IsActive));
        // Still five children after six effects: the used burst was taken again and no new one was
        // made.
        Assert.Equal(5, effects.Owner.Children.Count);
    }

    [Fact]
    public void ARepeatedSoundPlaysOnceAndTheSwitchSilencesTheTrack()
    {
        using var game = TestGame.InLobby();
        var plays = 0;
        Mixer.Current.Started += (_, _) => plays++;
        SOUNDLIST.SF_Car_Merge.Play();
        game.Host.Tick();
        SOUNDLIST.SF_Car_Merge.Play();
        // The second call comes one frame after the first and is swallowed. After the 0.1 run the
        // same sound plays again, which makes 2; the one after the switch adds nothing.
        Assert.Equal(1, plays);

        game.Run(0.1f);
        SOUNDLIST.SF_Car_Merge.Play();
        game.Player.SetSE(false);
        SOUNDLIST.SF_Get_Gold.PlaySecondary();
        Assert.Equal(2, plays);
    }
}
