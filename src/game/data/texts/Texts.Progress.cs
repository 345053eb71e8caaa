namespace Tallowspire.Game.Data;

public static partial class Texts
{
    /// <summary>"Build"</summary>
    public static TextId Build => new(2600);

    /// <summary>"Finish now"</summary>
    public static TextId FinishNow => new(2601);

    /// <summary>"A rare car is waiting for you!"</summary>
    public static TextId RareCarWaiting => new(2602);

    /// <summary>"Garage"</summary>
    public static TextId Garage => new(2603);

    /// <summary>"Mission complete!"</summary>
    public static TextId MissionComplete => new(2604);

    /// <summary>"Claim all"</summary>
    public static TextId ClaimAll => new(2605);

    /// <summary>"All stages done!"</summary>
    public static TextId AllStagesDone => new(2606);

    /// <summary>"Car book"</summary>
    public static TextId CarBook => new(2607);

    /// <summary>"Merge cars to discover this one."</summary>
    public static TextId FoundByMerging => new(2608);

    /// <summary>"Build cars in the factory to find this one."</summary>
    public static TextId FoundInFactory => new(2609);

    /// <summary>"Your first rare car. Build more in the factory!"</summary>
    public static TextId StarterCarNote => new(2610);

    /// <summary>"Collect copies for the next star"</summary>
    public static TextId CopiesForStar => new(2611);

    /// <summary>"Offline earnings"</summary>
    public static TextId OfflineEarnings => new(2612);
}
