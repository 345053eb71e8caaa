namespace Tallowspire.Playtest.Tour;

/// <summary>Something to be looked at, and the way to it from the stop before.</summary>
public sealed record Stop(string Name, Action<TestGame> Reach);

/// <summary>The stops that one run of the game passes.</summary>
public sealed record Leg(SavedGame Save, Stop[] Stops)
{
    /// <summary>Starts the game, and hands it over at each stop with the stop's name.</summary>
    public void Walk(LANG language, Action<string, TestGame> look)
    {
        using var game = new TestGame(Save with { Language = $"{language}" });
        foreach (var stop in Stops)
        {
            try
            {
                stop.Reach(game);
            }
            catch (Exception fault)
            {
                throw new InvalidOperationException($"The stop {stop.Name} was not reached.", fault);
            }

            look(stop.Name, game);
        }
    }
}
