using System.Globalization;

namespace Tallowspire.Engine;

/// <summary>
/// Runs a game with no window, as fast as it can, on a clock of its own. Input takes the same path as a real mouse's,
/// and an exception that the game logs is thrown from the tick in which it happened.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    private const int DragSteps = 6;

    private static readonly TimeSpan TickLength = TimeSpan.FromTicks(TimeSpan.TicksPerSecond / Time.TicksPerSecond + 1);

    private readonly WorldOptions options;
    private readonly Action? install;
    private readonly string scratchFolder = Path.Combine(Path.GetTempPath(), $"tallowspire-{Guid.NewGuid():N}");
    private readonly List<Exception> faults = [];

    /// <param name="install">Registers the game and loads its first scene; runs again at every restart.</param>
    /// <param name="configure">Changes the options, which start with an empty store and a scratch folder.</param>
    public HeadlessHost(Action? install = null, Func<WorldOptions, WorldOptions>? configure = null)
    {
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        this.install = install;
        var defaults = new WorldOptions
        {
            Clock = Clock,
            DataFolder = scratchFolder,
            WriteLog = Record,
            OpenLink = OpenedLinks.Add,
        };
        options = configure?.Invoke(defaults) ?? defaults;
        Directory.CreateDirectory(options.DataFolder);
        World = Boot();
    }

    /// <summary>Raised before every tick.</summary>
    public event Action? Ticking;

    /// <summary>Raised after every tick.</summary>
    public event Action? Ticked;

    public World World { get; private set; }

    /// <summary>
    /// Draws a frame after a tick, as a window does, and tells whether it drew one. Without it every tick counts as
    /// drawn; with it, what waits for a drawn frame (a picture kept from the screen) waits for a real one.
    /// </summary>
    public Func<bool>? DrawFrame { get; set; }

    public ManualClock Clock { get; } = new(new DateTimeOffset(2026, 3, 2, 9, 0, 0, TimeSpan.Zero));

    public List<LogEntry> Logs { get; } = [];

    public List<Uri> OpenedLinks { get; } = [];

    public void Tick(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            Clock.Advance(TickLength);
            Ticking?.Invoke();
            World.Tick();
            if (DrawFrame?.Invoke() ?? true)
            {
                World.FrameDrawn();
            }

            Ticked?.Invoke();
            ThrowFaults();
        }
    }

    public void Run(float seconds) => Tick((int)MathF.Round(seconds * Time.TicksPerSecond));

    /// <exception cref="TimeoutException">The condition did not come true in so many seconds of the game.</exception>
    public void RunUntil(Func<bool> condition, float limitSeconds = 30)
    {
        for (var left = limitSeconds * Time.TicksPerSecond; !condition(); left--)
        {
            if (left <= 0)
            {
                throw new TimeoutException($"Waited {limitSeconds} s of the game in vain.");
            }

            Tick();
        }
    }

    /// <summary>
    /// Ticks until the condition holds, pausing a moment between ticks, where something outside the game answers in
    /// real time, such as a server. The game's own waits run on its clock and a server's on the wall clock, so the
    /// wait fails only once both have had so many seconds: on a loaded machine the ticks come slowly and the wall
    /// clock alone would fail a wait that a few more seconds of the game end, while quick ticks alone would outrun a
    /// reply.
    /// </summary>
    /// <param name="pauses">Whether to pause between ticks; without, the ticks run as fast as they can.</param>
    /// <exception cref="TimeoutException">The condition did not come true in so many seconds of the game, nor of the
    /// wall clock.</exception>
    public void RunUntilReal(Func<bool> condition, double limitSeconds = 60, bool pauses = true)
    {
        var started = System.Diagnostics.Stopwatch.GetTimestamp();
        for (var left = limitSeconds * Time.TicksPerSecond; !condition(); left--)
        {
            if (left <= 0 && System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalSeconds > limitSeconds)
            {
                throw new TimeoutException($"Waited {limitSeconds} s of the game and of the wall clock in vain.");
            }

            Tick();
            if (pauses)
            {
                Thread.Sleep(1);
            }
        }
    }

    public void Press(Vector2 at) => Send(new InputEvent(InputKind.Press, at));

    public void Move(Vector2 to) => Send(new InputEvent(InputKind.Move, to));

    public void Release(Vector2 at) => Send(new InputEvent(InputKind.Release, at));

    public void Wheel(Vector2 at, float notches) => Send(new InputEvent(InputKind.Wheel, at, notches));

    public void Back() => Send(new InputEvent(InputKind.Back));

    /// <summary>Types committed text, as a keyboard or an input method delivers it.</summary>
    public void Type(string text) => Send(InputEvent.Typed(text));

    /// <summary>Shows what an input method is composing; empty when it is done.</summary>
    public void Compose(string text) => Send(InputEvent.Composing(text));

    public void Paste(string text) => Send(InputEvent.Pasted(text));

    public void Press(EditKey key) => Send(InputEvent.Pressed(key));

    public void Click(Vector2 at)
    {
        Press(at);
        Release(at);
    }

    public void Drag(Vector2 from, Vector2 to)
    {
        Press(from);
        for (var step = 1; step <= DragSteps; step++)
        {
            Move(Vector2.Lerp(from, to, (float)step / DragSteps));
        }

        Release(to);
    }

    /// <summary>Ends the game, lets time pass, and starts it again on the same saved data.</summary>
    /// <param name="away">How long the game is off.</param>
    /// <param name="kill">The game gets no chance to quit in good order.</param>
    public void Restart(TimeSpan away = default, bool kill = false)
    {
        if (!kill)
        {
            World.Quit();
        }

        World.Dispose();
        ThrowFaults();
        Clock.Advance(away);
        World = Boot();
    }

    public void Dispose()
    {
        World.Dispose();
        if (Directory.Exists(scratchFolder))
        {
            Directory.Delete(scratchFolder, recursive: true);
        }

        ThrowFaults();
    }

    private World Boot()
    {
        var world = new World(options);
        install?.Invoke();
        return world;
    }

    private void Send(InputEvent input)
    {
        Input.Send(input);
        Tick();
    }

    private void Record(LogEntry entry)
    {
        Logs.Add(entry);
        if (entry.Exception is { } fault)
        {
            faults.Add(fault);
        }
    }

    private void ThrowFaults()
    {
        if (faults.Count > 0)
        {
            var thrown = new AggregateException("The game logged an exception.", faults);
            faults.Clear();
            throw thrown;
        }
    }
}
