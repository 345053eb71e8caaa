namespace Tallowspire.Game.Screens;

/// <summary>The player levels at which the lobby's features, and their tutorials, become available.</summary>
public static class UnlockLevel
{
    public const int AutoPlay = 3;
    public const int SpeedUp = 5;
    public const int Upgrade = 7;
}
