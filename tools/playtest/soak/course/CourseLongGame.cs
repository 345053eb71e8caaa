namespace Tallowspire.Playtest.Soak.Course;

/// <summary>All the actions of a seed in one course game, restarts and all, from a new player's first start.</summary>
public sealed record CourseLongGame(int Seed, int Actions)
{
    /// <exception cref="SoakFailure">The game has broken one of the rules.</exception>
    public Reach Play()
    {
        using var player = new CoursePlayer(Seed);
        player.Play(Actions);
        return player.Reach;
    }

    /// <summary>The command that plays the seed again up to the action that failed, and no further.</summary>
    public string Replay(SoakFailure failure) =>
        $"replay: ./playtest.sh soak course play --seed {Seed} --actions {failure.Action ?? Actions}";
}
