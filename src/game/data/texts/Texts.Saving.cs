namespace Tallowspire.Game.Data;

// What the player is told when the progress cannot be kept on the device.
public static partial class Texts
{
    /// <summary>"The disk is full, so your progress cannot be saved. Free some space: the game keeps trying."</summary>
    public static TextId SaveFailingDiskFull => new(3100);

    /// <summary>"Your progress cannot be saved for now. The game keeps trying."</summary>
    public static TextId SaveFailing => new(3101);

    /// <summary>"Your progress is saved again."</summary>
    public static TextId SaveResumed => new(3102);

    /// <summary>"The disk is full, so the game could not be saved. What you played since {0} is lost."</summary>
    /// <remarks>{0}: the time of day at which saving stopped, such as 14:05.</remarks>
    public static TextId SaveLostDiskFull => new(3103);

    /// <summary>"The game could not be saved. What you played since {0} is lost."</summary>
    /// <remarks>{0}: the time of day at which saving stopped, such as 14:05.</remarks>
    public static TextId SaveLost => new(3104);
}
