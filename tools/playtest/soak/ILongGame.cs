namespace Tallowspire.Playtest.Soak;

/// <summary>
/// All the actions of a seed in one game, restarts and all, so that what builds up over a long time of play is tried
/// too. The same seed plays the same way each time.
/// </summary>
public interface ILongGame
{
    int Seed { get; }

    int Actions { get; }

    /// <summary>The words that ask the scripted player for this kind of game's random play.</summary>
    string[] Command { get; }

    /// <exception cref="SoakFailure">The game has broken one of the rules.</exception>
    Reach Play();
}
