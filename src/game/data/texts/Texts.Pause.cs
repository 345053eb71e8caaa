namespace Tallowspire.Game.Data;

// The notice that greets a player who had the game in the background.
public static partial class Texts
{
    /// <summary>"Welcome back!"</summary>
    public static TextId WelcomeBack => new(2190);

    /// <summary>"Your cars kept driving. Ready to go on?"</summary>
    public static TextId CarsKeptEarning => new(2191);
}
