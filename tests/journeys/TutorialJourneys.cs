/*
 * Plays the tutorials by doing what the pointing hand shows, and checks that finishing, skipping,
 * killing the game, waiting or running out of gold leads back to a lobby that takes input. Needing
 * builds a save in which the chosen tutorials are still due, Start sets one off through play, and
 * Advance moves it on step by step. Start and Advance rest on PlayUntil, which follows the hand
 * and, between tutorials, clears popups, opens boxes and follows the board's hint. Which tutorials
 * ended is read from the analytics messages in the host's log.
 */
using Tallowspire.Content.Scenes.Tutorial;

namespace Tallowspire.Tests.Journeys;

/// <summary>The tutorials, played by someone who only follows the hand.</summary>
public sealed class TutorialJourneys
{
    /// <summary>
    /// Measured on the host's clock. It also caps the tries in AssertTakesInput, where each try
    /// runs the game for a second.
    /// </summary>
    private const float LongestStepSeconds = 240;

    private static readonly TUTOSTATE[] All = [.. Enum.GetValues<TUTOSTATE>().Where(state => state != TUTOSTATE.MAX)];

    /// <summary>One merge short of the first mission's goal, with nothing to spend.</summary>
    private static readonly SavedGame BeforeFactory = Needing(TUTOSTATE.FACTORY, TUTOSTATE.RACING) with
    {
        Board = [1, 1],
        BestCar = 3,
        Level = 4,
        Gold = 0,
        Cash = 0,
    };

    public enum Exit
    {
        Skip,
        Kill,
    }

    /// <summary>
    /// Pairs each tutorial with each exit, so a value added to either enum is tested without a
    /// change here.
    /// </summary>
    public static IEnumerable<object[]> Exits =>
        All.SelectMany(_ => Enum.GetValues<Exit>(), object[] (tutorial, exit) => [tutorial, exit]);

    [Fact]
    public void ANewPlayerWhoFollowsTheHandsFinishesAllSixTutorials()
    {
        using var game = new TestGame(new SavedGame());
        // Emptying the store and starting again gives a launch without saved values, not even
        // those that a default SavedGame brings.
        game.Stored.Clear();
        game.Restart(kill: true);

        PlayUntil(game, () => !All.Any(game.Player.GetTutoNeed) && !game.IsInTutorial, TimeSpan.FromHours(1));

        // The factory tutorial reports itself as MISSION, so these names are not quite those of
        // the enum. They are sorted because the order of play is not what is tested.
        Assert.Equal(["AUTOPLAY", "MERGE", "MISSION", "RACING", "SPEEDUP", "UPGRADE"], Events(game, "End").Order());
        Assert.Equal(1, game.Data.Racing.Get_RacingCount());
        AssertTakesInput(game);
    }

    [Theory]
    [MemberData(nameof(Exits))]
    public void LeavingAtAnyStepEndsInAGameThatTakesInput(TUTOSTATE tutorial, Exit exit)
    {
        // Each round starts the tutorial afresh, goes one step further than the last and leaves
        // there. A tutorial of three steps is left after 0, 1 and 2 steps; the step with no
        // NextTuto ends the loop. It is looked up before leaving, because leaving ends the
        // tutorial.
        for (var (steps, isLast) = (0, false); !isLast; steps++)
        {
            using var game = Start(tutorial);
            Advance(game, steps);
            isLast = game.Tutorial.IngTuto!.NextTuto is null;
            if (exit == Exit.Skip)
            {
                Skip(game);
            }
            else
            {
                game.Restart(TimeSpan.FromHours(1), kill: true);
            }

            // Being out of the tutorial is not enough: if it were still due, it could start again.
            // This holds for a kill as well as for a skip.
            Assert.False(game.IsInTutorial || game.Player.GetTutoNeed(tutorial), $"after {steps} steps");
            AssertTakesInput(game);
        }
    }

    [Fact]
    public void OnlyTheHoleTakesInputAndTheBackKeyAsksWhetherToSkip()
    {
        using var game = Start(TUTOSTATE.MERGE);
        Advance(game, 1);
        foreach (var covered in new[] { "Lobby/Buy", "Lobby/Shop", "TopBar/Options", "RareTab" })
        {
            Assert.False(game.CanPress(game.Find(covered)), covered);
        }

        // None of these drags may act, neither to a free cell, nor to the track, nor to a button.
        // The board stays as it was, no car is out and no popup opens.
        game.Drag(game.Cell(1), game.Cell(2));
        game.Drag(game.Cell(1), game.TrackArea);
        game.Drag(game.Cell(1), game.Find("Lobby/Buy"));
        game.Minimise(10);
        Assert.Equal([1, 1, 0], game.Board[..3]);
        Assert.Equal((0, 0), (TrackManager.instance.Track_Race_num, game.Popups.Get_UI_Count()));

        // The first back opens the question and the second closes it, so a third is needed before
        // No can be pressed.
        game.Back();
        game.Back();
        Assert.False(game.Shows("SkipQuestion"));
        game.Back();
        game.Press("SkipQuestion/No");
        game.FinishTutorial();
        Assert.Equal(["MERGE"], Events(game, "End"));
    }

    [Fact]
    public void SkippingWhileTheFactoryWaitsForANewCarUnlocksTheFactory()
    {
        // With a best car of 1, the merge makes a car that is new to the player. Its popup holds
        // the tutorial up: it is under way but has no current step.
        using var game = TestGame.InLobby(BeforeFactory with { BestCar = 1 });
        game.Drag(game.Cell(1), game.Cell(0));
        Assert.True(game.Popups.MergePopup_.IsOpen && game.Tutorial is { IsTutoIng: true, IngTuto: null });

        // Asks for the next step while there is no current one; the skip that follows must still
        // work.
        game.Tutorial.Next();
        game.Back();
        game.Press("SkipQuestion/Yes");

        Assert.Null(game.Hand);
        game.Press("Lobby/Factory");
        Assert.True(game.Popups._FactoryPopup.IsOpen);
    }

    [Fact]
    public void ALevelUpOverTheFactoryTutorialIsClaimedAndItsOwnTutorialWaits()
    {
        var save = Needing(TUTOSTATE.FACTORY, TUTOSTATE.AUTOPLAY) with { Board = [1, 1], Level = 2 };
        using var game = TestGame.InLobby(save);
        // One point short of the next level, so that a single merge brings both the factory
        // tutorial and the level-up.
        game.Player.Increase_Exp(game.Player.PlayerRow.Need_Exp - 1);
        game.Drag(game.Cell(1), game.Cell(0));
        game.Press("NewCar/Claim");
        Assert.True(game.Popups._LevelupPopup.IsOpen);

        game.FinishTutorial();
        // Clearing the popups does not start the second tutorial. Its alarm lights up, and the
        // press on Auto below sets it off.
        game.RunUntil(() => !game.DismissPopup());
        Assert.True(game.Lobby.AutoPlayAlarm.IsActive);
        game.Press("Lobby/Auto");
        game.FinishTutorial();

        // Left unsorted, because the factory tutorial has to end before the other one does.
        Assert.Equal(["MISSION", "AUTOPLAY"], Events(game, "End"));
        Assert.Equal(0, game.Popups.Get_UI_Count());
    }

    [Fact]
    public void TheFactoryTutorialGoesOnWhenTheCarIsFinishedByWaiting()
    {
        using var game = Start(TUTOSTATE.FACTORY);
        Advance(game, 4);
        var cash = game.Player.Cash;

        // Long enough for the car in the factory to be finished. The unchanged cash then shows
        // that the rest of the tutorial did not pay to hurry it.
        game.Run(61);
        game.FinishTutorial();

        Assert.Equal(["MISSION"], Events(game, "End"));
        Assert.Equal(cash, game.Player.Cash);
    }

    [Fact]
    public void TheFactoryTutorialLetsGoOfAPlayerWhoCannotPay()
    {
        using var game = Start(TUTOSTATE.FACTORY);
        Advance(game, 3);
        // Takes all the gold just before the step that asks for payment. The amount is a StepGold
        // of its own, so the purse is not subtracted from itself.
        game.Player.Decrease_Gold(new StepGold(game.Player.Money));

        game.FollowHand();

        Assert.False(game.IsInTutorial);
        AssertTakesInput(game);
    }

    [Fact]
    public void EveryLineFitsInEveryLanguage()
    {
        using var game = Start(TUTOSTATE.MERGE);
        var speech = game.Tutorial.Owner.GetInChildren<Guide>()!.Line;
        // Inactive cues count too, so the lines of steps that are not showing are measured as
        // well.
        var lines = game.Tutorial.Owner.GetAllInChildren<Cue>(includeInactive: true).Select(cue => cue.Line);
        foreach (var language in Enum.GetValues<LANG>().Where(language => language != LANG.MAX))
        {
            GameLanguage.Current = language;
            // OfType passes over cues that have no line.
            foreach (var line in lines.OfType<TextId>())
            {
                // The text is read after the language is set, so one id gives the wording of each
                // language in turn.
                speech.Text = line.Text;
                Assert.False(speech.Overflows || speech.HasMissingGlyph, speech.Text);
            }
        }
    }

    /// <summary>
    /// A value of 1 under a tutorial's number marks it as due. For the factory, the mission's
    /// progress of 9 leaves one merge to go.
    /// </summary>
    private static SavedGame Needing(params TUTOSTATE[] tutorials) => new()
    {
        Values = new(tutorials.ToDictionary(due => $"{User_PlayerInfo.DATA.Player_Tuto}{(int)due}", object (_) => 1))
        {
            [$"{User_Mission.DATA.Mission_Progress}"] = tutorials.Contains(TUTOSTATE.FACTORY) ? 9 : 0,
        },
    };

    /// <summary>Sets a tutorial off as play does, and stops at its first step.</summary>
    private static TestGame Start(TUTOSTATE tutorial)
    {
        // Tutorials bound to a level start one level below it, so the experience for a single
        // level-up sets them off.
        var game = TestGame.InLobby(tutorial switch
        {
            TUTOSTATE.FACTORY or TUTOSTATE.RACING => BeforeFactory,
            TUTOSTATE.AUTOPLAY => Needing(tutorial) with { Level = UnlockLevel.AutoPlay - 1 },
            TUTOSTATE.SPEEDUP => Needing(tutorial) with { Level = UnlockLevel.SpeedUp - 1 },
            TUTOSTATE.UPGRADE => Needing(tutorial) with { Level = UnlockLevel.Upgrade - 1 },
            _ => Needing(tutorial),
        });
        // The merge that reaches the mission's goal brings the factory tutorial and, after it, the
        // race. MERGE needs no push and starts by itself.
        if (tutorial is TUTOSTATE.FACTORY or TUTOSTATE.RACING)
        {
            game.Drag(game.Cell(1), game.Cell(0));
        }
        else if (tutorial != TUTOSTATE.MERGE)
        {
            game.Player.Increase_Exp(game.Player.PlayerRow.Need_Exp);
        }

        // For RACING this plays the whole factory tutorial first, as both are due in that save.
        PlayUntil(game, () => game.Tutorial.IngTutoType == tutorial);
        return game;
    }

    private static void Advance(TestGame game, int steps)
    {
        for (var i = 0; i < steps; i++)
        {
            var step = game.Tutorial.IngTuto;
            PlayUntil(game, () => game.Tutorial.IngTuto != step);
        }
    }

    private static void Skip(TestGame game)
    {
        // The button may be there before it can be pressed, so wait for a press to be possible.
        game.RunUntil(() => game.FindAll("Tutorial/Skip").Any(game.CanPress));
        game.Press("Tutorial/Skip");
        game.Press("SkipQuestion/Yes");
    }

    private static void PlayUntil(TestGame game, Func<bool> goal, TimeSpan? limit = null)
    {
        var end = game.Host.Clock.GetUtcNow() + (limit ?? TimeSpan.FromSeconds(LongestStepSeconds));
        while (!goal())
        {
            Assert.True(game.Host.Clock.GetUtcNow() < end, $"Stuck at level {game.Player.Level}, hand {game.Hand}.");
            // In a tutorial only the hand may act; without one the game just ticks, so a step that
            // shows no hand has to move on by itself. PlayOn is tried only between tutorials.
            if (!game.FollowHand() && (game.IsInTutorial || !PlayOn(game)))
            {
                game.Host.Tick();
            }
        }
    }

    /// <summary>Between tutorials: leaves what pops up, and does what the board's hint shows.</summary>
    private static bool PlayOn(TestGame game) => game.Popups.Get_UI_Count() > 0 || !GameManager.instance.IsLobbyReady
        ? game.DismissPopup()
        : OpenBox(game) || game.FollowHint();

    /// <summary>
    /// Tells whether there was a box to open, so PlayOn turns to the hint only on a board without
    /// boxes.
    /// </summary>
    private static bool OpenBox(TestGame game)
    {
        var box = SlotManager.Instance.List_Slot.FirstOrDefault(cell => cell.Is_Box);
        if (box is not null)
        {
            game.Click(box.Widget);
        }

        return box is not null;
    }

    /// <summary>Sits out a race that is under way, closes what is open, and then uses the lobby.</summary>
    private static void AssertTakesInput(TestGame game)
    {
        // The book's button serves as the probe: once it can be pressed, nothing covers the lobby.
        for (var tries = 0; !game.FindAll("Lobby/Book").Any(game.CanPress); tries++)
        {
            Assert.True(tries < LongestStepSeconds, "The lobby never came back.");
            // The back key is the last resort, for a popup that neither the hand nor a dismissal
            // closes.
            if (!game.FollowHand() && !game.DismissPopup() && game.Popups.Get_UI_Count() > 0)
            {
                game.Back();
            }

            game.Run(1);
        }

        game.Press("Lobby/Book");
        Assert.True(game.Shows("CarBook"));
        game.Back();
        Assert.False(game.Shows("CarBook"));
    }

    /// <summary>
    /// Keeps the order of the log. "Analytics: End_Tuto_MERGE ..." loses its prefix and all from
    /// the next space on, which leaves MERGE.
    /// </summary>
    private static IEnumerable<string> Events(TestGame game, string moment)
    {
        var prefix = $"Analytics: {moment}_Tuto_";
        return game.Host.Logs.Select(entry => entry.Message).Where(message => message.StartsWith(prefix))
            .Select(message => message[prefix.Length..].Split(' ')[0]);
    }
}
