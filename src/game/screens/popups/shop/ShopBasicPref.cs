/*
 * Shows a shop offer's icon, price and reward amount, and hands over what was bought. Init fills
 * the row, and OnEnable refreshes the amount when the row appears again, because a gold reward
 * depends on the player's dearest car price. Grant is called by the base class's delivery and adds
 * a floating label for a random part.
 */
namespace Tallowspire.Game.Screens.Popups;

/// <summary>A plain offer: an icon, an amount and a price.</summary>
public class ShopBasicPref : ShopOffer
{
    /// <summary>The label is made for a cell of the board, and would be lost among the goods.</summary>
    private const float PartLabelScale = 2.2f;

    /// <summary>
    /// Indexed by the part kind that ShopGoods.Grant returns, so the order must match those
    /// numbers; -1 means no random part and is filtered out in Grant.
    /// </summary>
    private static readonly string[] PartIcons = ["icon_bolt", "icon_tire", "icon_ironplate"];

    public required Image img_Icon { get; init; }

    public required Label textCashMoney { get; init; }

    public required SceneObject objCashPrice { get; init; }

    public required SceneObject objOtherPrice { get; init; }

    /// <summary>Hidden for a reward that is neither gold nor cash.</summary>
    public SceneObject? RewardLine { get; init; }

    public required Label textRewardCount { get; init; }

    public required Image imgReward { get; init; }

    public override void Init()
    {
        // Must come before base.Init, which replaces the number by the store's price for an in-app
        // row. There Price_Count is an index into the price list, not an amount.
        text_Money.Text = textCashMoney.Text = HelpManager.Get_CommaInt(Item.Price_Count);
        base.Init();
        img_Icon.ShowIcon(Reward.Icon_Name);
        objCashPrice.SetActive(Item.Price_Type == PRICE.Cash);
        objOtherPrice.SetActive(Item.Price_Type != PRICE.Cash);
        UpdateReward();
    }

    public void UpdateReward()
    {
        // OnEnable can come before Start, which calls Init; until then nothing is drawn.
        if (!IsInit)
        {
            return;
        }

        if (Reward.Reward_Type is REWARD.Gold or REWARD.Cash)
        {
            textRewardCount.Text = ShopGoods.AmountOf(Reward);
            imgReward.ShowIcon($"{Reward.Reward_Type}");
        }
        else
        {
            RewardLine?.SetActive(false);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        UpdateReward();
    }

    protected override void Grant()
    {
        var part = ShopGoods.Grant(Item, Owner);
        if (part >= 0)
        {
            var effect = GamePoolManager.Pop<GetEffectPool>(GamePoolManager.RewardLabels);
            effect.InitGold($"{(int)Reward.Reward_Count}", PartIcons[part]);
            effect.Init(Owner.Position, TutorialManager.instance.Owner);
            effect.Owner.LocalScale = new Vector3(PartLabelScale);
            // FinishAd reports only cash and gold, so the report for a part is sent here.
            RewardedAd.Report("Ad_Shop_Material");
        }
    }
}
