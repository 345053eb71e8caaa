namespace Tallowspire.Playtest.Soak;

/// <summary>
/// All the actions of a seed in one game, restarts and all, so that what builds up over a long time of play is tried
/// too. The seed chooses the kind of save that the game begins from.
/// </summary>
public sealed record LongGame(int Seed, int Actions)
{
    /// <exception cref="SoakFailure">The game has broken one of the rules.</exception>
    public Reach Play()
    {
        using var player = new RandomPlayer(Saves.Varied(Seed, new Random(Seed)) with { Seed = Seed });
        player.Play(Actions);
        return player.Reach;
    }

    /// <summary>The command that plays the seed again up to the action that failed, and no further.</summary>
    public string Replay(SoakFailure failure) =>
        $"replay: ./playtest.sh soak play --seed {Seed} --actions {failure.Action ?? Actions}";
}
