namespace Tallowspire.Playtest.Soak;

/// <summary>How deep a random player got: a soak that never leaves the lobby proves little.</summary>
public sealed class Reach
{
    /// <summary>The paths of the widgets that were pressed.</summary>
    public HashSet<string> Pressed { get; } = [];

    public long Ticks { get; set; }

    public int Restarts { get; set; }

    public int RacesFinished { get; set; }

    public int WaysBack { get; set; }

    /// <summary>The faults that the game met on its way to a server, each kind counted.</summary>
    public Dictionary<string, int> Injected { get; } = [];

    /// <summary>The digest of the seed's <see cref="Soak.Trace"/>; empty where the game keeps none.</summary>
    public string Trace { get; set; } = "";
}
