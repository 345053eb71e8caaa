namespace Tallowspire.Playtest.Soak;

/// <summary>What a random player of either game does to the device rather than to the game: sends the window away
/// and moves the clock.</summary>
internal static class DeviceHands
{
    /// <summary>Minimises the window for a moment, and now and then sleeps for one of <paramref name="spans"/>.</summary>
    public static void Minimise(Random random, HeadlessHost host, IReadOnlyList<TimeSpan> spans, Action<string> note)
    {
        var away = random.Next(2) == 0 ? TimeSpan.Zero : Pick(random, spans);
        note($"minimise, and sleep for {away}");
        host.World.SetPaused(true);
        host.Tick(random.Next(Time.TicksPerSecond));
        host.Clock.Advance(away);
        host.World.SetPaused(false);
    }

    /// <summary>Sleeps for one of <paramref name="spans"/>, or sets the clock forward or back by it.</summary>
    public static void JumpClock(Random random, HeadlessHost host, IReadOnlyList<TimeSpan> spans, Action<string> note)
    {
        var span = Pick(random, spans);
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

    private static T Pick<T>(Random random, IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];
}
