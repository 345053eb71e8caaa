namespace Tallowspire.Game.Data;

public static partial class Texts
{
    /// <summary>"Advertisement"</summary>
    public static TextId Advertisement => new(2200);

    /// <summary>"A quick pit stop!"</summary>
    public static TextId PitStop => new(2201);

    /// <summary>"Reward earned!"</summary>
    public static TextId RewardEarned => new(2202);

    /// <summary>"Confirm purchase"</summary>
    public static TextId ConfirmPurchase => new(2203);

    /// <summary>"This is a test store. No payment is made."</summary>
    public static TextId NoPayment => new(2204);

    /// <summary>"Privacy"</summary>
    public static TextId Privacy => new(2205);

    /// <summary>"May we show you ads that match your interests?"</summary>
    public static TextId ConsentQuestion => new(2206);

    /// <summary>"You can change this later in the options."</summary>
    public static TextId ChangeInOptions => new(2207);

    /// <summary>"Best scores"</summary>
    public static TextId BestScores => new(2208);

    /// <summary>"Nothing here yet."</summary>
    public static TextId NothingYet => new(2209);

    /// <summary>"The store cannot complete this purchase right now."</summary>
    public static TextId StoreCannotSell => new(2210);
}
