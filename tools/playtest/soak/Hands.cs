namespace Tallowspire.Playtest.Soak;

/// <summary>
/// What a random player of either game does with no thought of the game: presses, drags and holds the pointer, turns
/// the wheel, presses back, sends the window away and moves the clock. Each step is noted for the replay of a failure.
/// </summary>
internal sealed class Hands(
    Random random, HeadlessHost host, Targets targets, Reach reach, IReadOnlyList<TimeSpan> spans, Action<string> note)
{
    public void PressTarget() => Press(targets.Choose());

    public void DoublePress()
    {
        var point = Press(targets.Choose());
        host.Tick(random.Next(12));
        note("press there again");
        host.Click(point);
    }

    public void PressAnywhere() => Press(null);

    /// <summary>Presses the middle of the widget, or any point for none.</summary>
    public Vector2 Press(Widget? target)
    {
        var point = target?.ScreenCenter() ?? AnyPoint();
        note($"press {target?.ToString() ?? point.ToString()}");
        if (target is not null)
        {
            reach.Pressed.Add(target.ToString());
        }

        host.Click(point);
        return point;
    }

    public void DragAnywhere()
    {
        var (from, to) = (targets.Choose()?.ScreenCenter() ?? AnyPoint(), AnyPoint());
        note($"drag {from} to {to}");
        Drag(from, to);
    }

    /// <summary>A quick drag, with a pause on the way now and then.</summary>
    public void Drag(Vector2 from, Vector2 to)
    {
        host.Press(from);
        host.Move(Vector2.Lerp(from, to, 0.5f));
        host.Tick(OneIn(8) ? random.Next(60) : 0);
        host.Release(to);
    }

    /// <summary>The pointer stays down through the next actions, until one of them lets go somewhere else.</summary>
    public void HoldDown(Widget? target)
    {
        note($"hold {target} {target?.SiblingIndex}");
        host.Press(target?.ScreenCenter() ?? AnyPoint());
    }

    public void TurnWheel()
    {
        var notches = random.Next(-6, 5);
        note($"turn the wheel by {notches}");
        host.Wheel(Screen.Size / 2, notches);
    }

    public void PressBack()
    {
        note("back");
        host.Back();
    }

    /// <summary>Minimises the window for a moment, and now and then sleeps for one of the spans.</summary>
    public void Minimise()
    {
        var away = random.Next(2) == 0 ? TimeSpan.Zero : Pick(spans);
        note($"minimise, and sleep for {away}");
        host.World.SetPaused(true);
        host.Tick(random.Next(Time.TicksPerSecond));
        host.Clock.Advance(away);
        host.World.SetPaused(false);
    }

    /// <summary>Sleeps for one of the spans, or sets the clock forward or back by it.</summary>
    public void JumpClock()
    {
        var span = Pick(spans);
        if (random.Next(2) == 0)
        {
            note($"sleep for {span}");
            host.Clock.Advance(span);
        }
        else
        {
            span *= random.Next(2) == 0 ? 1 : -1;
            note($"set the clock by {span}");
            host.Clock.Tamper(span);
        }
    }

    public Vector2 AnyPoint() => new(random.Next((int)Screen.Width), random.Next((int)Screen.Height));

    private bool OneIn(int chances) => random.Next(chances) == 0;

    private T Pick<T>(IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];
}
