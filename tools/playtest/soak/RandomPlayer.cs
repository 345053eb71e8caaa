namespace Tallowspire.Playtest.Soak;

/// <summary>
/// Plays with no plan and no patience, on a device that misbehaves, and checks the <see cref="Invariants"/> after every
/// tick. The same save gives the same run.
/// </summary>
internal sealed partial class RandomPlayer : IDisposable
{
    private const int ActionsRemembered = 30;

    private readonly Random random;
    private readonly Targets targets;
    private readonly Invariants invariants;
    private readonly Queue<string> history = new();
    private readonly Action[] deck;
    private readonly Hands hands;
    private int actionsDone;
    private bool wasResultOpen;

    public RandomPlayer(SavedGame save)
    {
        random = new Random(save.Seed);
        targets = new Targets(random);
        Game = new TestGame(save with { Prepare = PrepareDevice });
        hands = new Hands(random, Host, targets, Reach, Spans, Note);
        deck = [.. Habits().SelectMany(habit => Enumerable.Repeat(habit.Act, habit.Weight))];
        invariants = new Invariants(Game);
        Host.Ticked += Watch;
    }

    public TestGame Game { get; }

    public Reach Reach { get; } = new();

    private HeadlessHost Host => Game.Host;

    /// <summary>Acts so many times, and ends in the lobby.</summary>
    /// <exception cref="SoakFailure">The game has broken one of the rules.</exception>
    public void Play(int actions)
    {
        try
        {
            for (actionsDone = 0; actionsDone < actions; actionsDone++)
            {
                Pick(deck)();
                Hesitate();
                if (Host.World.IsQuitRequested)
                {
                    Restart();
                }
            }

            GoBackToLobby();
        }
        catch (Exception exception)
        {
            // The walk back to the lobby after the last action is part of that action's replay.
            var action = Math.Min(actionsDone + 1, actions);
            var steps = history.Append($"failed in action {action} at tick {Reach.Ticks}");
            throw SoakFailure.From(exception, string.Join('\n', steps), action);
        }
    }

    public void Dispose() => Game.Dispose();

    /// <summary>What the player does, and how often in 2,000 actions.</summary>
    private (int Weight, Action Act)[] Habits() =>
    [
        (931, hands.PressTarget),
        (90, hands.DoublePress),
        (120, hands.PressAnywhere),
        (370, PlayOn),
        (130, DragCar),
        (50, hands.DragAnywhere),
        (40, HoldDown),
        (50, hands.TurnWheel),
        (120, PressBack),
        (40, MakeForRace),
        (20, hands.Minimise),
        (16, hands.JumpClock),
        (16, ChangeServices),
        (3, Restart),
        (4, GoBackToLobby),
    ];

    /// <summary>Mostly the next action comes at once, in the middle of whatever the last one began.</summary>
    private void Hesitate() => Host.Tick(random.Next(100) switch
    {
        < 70 => 0,
        < 94 => random.Next(1, 8),
        < 99 => random.Next(8, 30),
        _ => random.Next(30, 180),
    });

    private void GoBackToLobby()
    {
        var givesUp = !OneIn(4);
        Note(givesUp ? "make for the lobby" : "play on to the lobby");
        new WayBack(Game, givesUp, step => Note($"  {step}")).Walk();
        Reach.WaysBack++;
        Host.Logs.Clear();
    }

    private void Watch()
    {
        Reach.Ticks++;
        invariants.Check();
        var isResultOpen = PopupManager.Existing is { _RacingResultPopup.IsOpen: true };
        Reach.RacesFinished += isResultOpen && !wasResultOpen ? 1 : 0;
        wasResultOpen = isResultOpen;
    }

    /// <summary>Remembers an action for the report of a failure; a repeated one only once.</summary>
    private void Note(string action)
    {
        if (history.LastOrDefault()?.EndsWith($": {action}") != true)
        {
            history.Enqueue($"action {actionsDone + 1}, tick {Reach.Ticks}: {action}");
        }

        if (history.Count > ActionsRemembered)
        {
            history.Dequeue();
        }
    }

    private bool OneIn(int chances) => random.Next(chances) == 0;

    private T Pick<T>(IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];
}
