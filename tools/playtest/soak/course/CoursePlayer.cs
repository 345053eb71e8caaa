using Tallowspire.CourseRace.Screens;
using Tallowspire.CourseRace.Sim;

namespace Tallowspire.Playtest.Soak.Course;

/// <summary>
/// Plays the course game with no plan and no patience, on a device and a network that misbehave, and checks the
/// <see cref="CourseInvariants"/> as it goes. The same seed gives the same run.
/// </summary>
internal sealed partial class CoursePlayer : IDisposable
{
    private const int ActionsRemembered = 30;

    private readonly Random random;
    private readonly Targets targets;
    private readonly CourseInvariants invariants;
    private readonly Queue<string> history = new();
    private readonly Action[] deck;
    private readonly Hands hands;
    private int actionsDone;
    private bool wasResultOpen;
    private (string Scene, GameMain.GameState? State, int Panels, bool Covered) shown;

    public CoursePlayer(
        int seed,
        MemoryPreferenceStore? store = null,
        string? database = null,
        IReadOnlyDictionary<string, byte[]>? files = null)
    {
        random = new Random(seed);
        targets = new Targets(random);
        World = new CourseWorld(store, database, files, seed);
        hands = new Hands(random, Host, targets, Reach, Spans, Note);
        deck = [.. Habits().SelectMany(habit => Enumerable.Repeat(habit.Act, habit.Weight))];
        invariants = new CourseInvariants(World);
        Host.Ticked += Watch;
    }

    public CourseWorld World { get; }

    public Reach Reach { get; } = new();

    private CourseTestGame Game => World.Game;

    private HeadlessHost Host => World.Host;

    /// <summary>Acts so many times, and ends in a lobby that takes input.</summary>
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

                invariants.CheckSaved();
            }

            GoBackToLobby();
            Reach.Trace = World.Trace.Digest();
        }
        catch (Exception exception)
        {
            // The walk back to the lobby after the last action is part of that action's replay.
            var action = Math.Min(actionsDone + 1, actions);
            var steps = history.Append(
                $"failed in action {action} at tick {Reach.Ticks}, on the way {World.Trace.Digest()}");
            throw SoakFailure.From(exception, string.Join('\n', steps), action);
        }
    }

    public void Dispose() => World.Dispose();

    /// <summary>What the player does, and how often in 2,000 actions.</summary>
    private (int Weight, Action Act)[] Habits() =>
    [
        (800, hands.PressTarget),
        (80, hands.DoublePress),
        (120, hands.PressAnywhere),
        (450, PlayOn),
        (80, hands.DragAnywhere),
        (50, HoldDown),
        (40, hands.TurnWheel),
        (200, hands.PressBack),
        (25, hands.Minimise),
        (20, hands.JumpClock),
        (40, ChangeServer),
        (8, Restart),
        (6, GoBackToLobby),
    ];

    /// <summary>Mostly the next action comes at once, in the middle of whatever the last one began.</summary>
    private void Hesitate() => Host.Tick(random.Next(100) switch
    {
        < 60 => 0,
        < 90 => random.Next(1, 10),
        < 98 => random.Next(10, 60),
        _ => random.Next(60, 300),
    });

    private void GoBackToLobby()
    {
        var givesUp = !OneIn(4);
        Note(givesUp ? "make for the lobby" : "play on to the lobby");
        new CourseWayBack(World, givesUp, step => Note($"  {step}")).Walk();
        Reach.WaysBack++;
        invariants.CheckServer();
    }

    private void Watch()
    {
        Reach.Ticks++;
        invariants.Check();
        var isResultOpen = GameMain.s_GameMain is { m_State: GameMain.GameState.Result };
        Reach.RacesFinished += isResultOpen && !wasResultOpen ? 1 : 0;
        wasResultOpen = isResultOpen;
        var now = (Scenes.CurrentName, GameMain.s_GameMain?.m_State, SPManager.s_SPManager?.m_SceneList.Count ?? 0,
            Game.IsCovered);
        if (now != shown)
        {
            shown = now;
            var panels = string.Join(',', SPManager.s_SPManager?.m_SceneList.Keys.ToArray() ?? []);
            var covered = shown.Covered ? " covered" : "";
            World.Trace.Add($"tick {Reach.Ticks}: {shown.Scene} {shown.State} {panels}{covered}");
        }
    }

    /// <summary>Remembers an action for the report of a failure; a repeated one only once.</summary>
    private void Note(string action)
    {
        World.Trace.Add($"action {actionsDone + 1}, tick {Reach.Ticks}: {action}");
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
