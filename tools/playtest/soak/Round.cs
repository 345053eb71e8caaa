namespace Tallowspire.Playtest.Soak;

/// <summary>
/// A share of a seed's actions that begins with a save of its own, so that a seed sees the tutorials more than once and
/// a failure replays in a moment.
/// </summary>
public sealed record Round(int Seed, int Number, int Actions)
{
    private const int Length = 5000;
    private const int SeedSpacing = 100_003;

    public static IEnumerable<Round> Split(int seed, int actions) => Enumerable.Range(0, actions)
        .Chunk(Length)
        .Select((share, index) => new Round(seed, index + 1, share.Length));

    /// <exception cref="SoakFailure">The game has broken one of the rules.</exception>
    public Reach Play()
    {
        var seed = unchecked(Seed * SeedSpacing + Number);
        using var player = new RandomPlayer(Saves.Varied(Number, new Random(seed)) with { Seed = seed });
        player.Play(Actions);
        return player.Reach;
    }
}
