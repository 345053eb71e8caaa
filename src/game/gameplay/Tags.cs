namespace Tallowspire.Game.Gameplay;

/// <summary>The object tags that the rules look for.</summary>
public static class Tags
{
    /// <summary>A cell of the board that takes presses and drops.</summary>
    public const string Slot = "Slot";

    /// <summary>The area where a dropped car goes on the lobby track.</summary>
    public const string TrackSlot = "Track_Slot";

    /// <summary>A tutorial mask, which swallows presses on the board.</summary>
    public const string Tutorial = "Tuto";

    public const string RacingCar = "RacingCar";
    public const string Obstacle = "Obstacle";
}
