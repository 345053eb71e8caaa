namespace Tallowspire.Playtest.Soak;

/// <summary>A long merge game. The seed chooses the kind of save that the game begins from.</summary>
public sealed record LongGame(int Seed, int Actions) : ILongGame
{
    public string[] Command => ["soak", "play"];

    public Reach Play()
    {
        using var player = new RandomPlayer(Saves.Varied(Seed, new Random(Seed)) with { Seed = Seed });
        player.Play(Actions);
        return player.Reach;
    }
}
