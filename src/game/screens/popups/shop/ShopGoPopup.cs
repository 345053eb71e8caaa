/*
 * Offers a way out of a shortage: an ad, an action given by the caller, or just closing. Init sets
 * type first, since Offer and the cool-down depend on it. Update keeps the cool-down current, and
 * a finished ad grants the offer and starts the cool-down that the shop's own ad rows share.
 */
namespace Tallowspire.Game.Screens.Popups;

/// <summary>Tells the player that gold or cash is short, and offers an ad or the way to the shop.</summary>
public sealed class ShopGoPopup : AdPopup
{
    /// <summary>
    /// One counter serves gold and cash, because its kept text depends on the seconds left and not
    /// on the kind.
    /// </summary>
    private readonly AdCooldown cooldown = new();
    private Action? Yes_Action;
    private REWARD type;

    public Label? text_msg { get; init; }

    public required Label textCoolTime { get; init; }

    public required Label textRewardCount { get; init; }

    public required Image IconGold { get; init; }

    public required Image IconCash { get; init; }

    /// <summary>The ad button as it is outside the cool-down.</summary>
    public required SceneObject EnableAD { get; init; }

    private static ShopRow GoldRow => GameTables.Shop[ShopTable.GoldAdId];

    private static ShopRow CashRow => GameTables.Shop[ShopTable.CashAdId];

    private ShopRow Offer => type == REWARD.Gold ? GoldRow : CashRow;

    public void Init(string msg, Action? _Yes_action, bool _isGold)
    {
        type = _isGold ? REWARD.Gold : REWARD.Cash;
        IconGold.Owner.SetActive(_isGold);
        IconCash.Owner.SetActive(!_isGold);
        textRewardCount.Text = ShopGoods.AmountOf(Offer.Reward);
        text_msg?.Text = msg;
        Yes_Action = _Yes_action;
        Open();
        ShowCooldown();
    }

    public void ButtonAD() => RewardedAd.WatchIfOnline(() =>
    {
        ShopGoods.Grant(Offer, Owner);
        ShopGoods.FinishAd(Offer);
    });

    /// <summary>
    /// Closes before the action runs, so the action finds this popup already closed; a null action
    /// leaves it at closing.
    /// </summary>
    public void Button_Yes()
    {
        Close();
        Yes_Action?.Invoke();
    }

    public void Button_No() => Close();

    protected override void OnEnable() => FollowAdState();

    protected override void Update() => ShowCooldown();

    private void ShowCooldown() => EnableAD.SetActive(cooldown.Show(textCoolTime, type, ""));
}
