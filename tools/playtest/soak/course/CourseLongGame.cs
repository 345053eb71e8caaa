/*
 * Plays one seeded game to its end and returns what it reached, with the number of times each
 * injected server fault struck copied in after play.
 */
namespace Tallowspire.Playtest.Soak.Course;

/// <summary>A long course game, from a new player's first start.</summary>
public sealed record CourseLongGame(int Seed, int Actions) : ILongGame
{
    public string[] Command => ["soak", "course", "play"];

    public Reach Play()
    {
        using var player = new CoursePlayer(Seed);
        player.Play(Actions);
        foreach (var (fault, count) in player.World.Switch.Spoiled.Where(spoiled => spoiled.Key != ServerFault.None))
        {
            player.Reach.Injected[$"{fault}"] = count;
        }

        return player.Reach;
    }
}
