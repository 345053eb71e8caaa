namespace Tallowspire.CourseRace.Screens;

/// <summary>What opens the garage: the car to show first, and whether it opens over a race's result.</summary>
public sealed class SceneCarData(int selectid, bool fromresult)
{
    public int selectid { get; } = selectid;

    /// <summary>Closing the garage then leaves the result in view instead of opening the lobby.</summary>
    public bool fromresult { get; } = fromresult;
}
