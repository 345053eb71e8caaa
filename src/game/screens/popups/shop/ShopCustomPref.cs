namespace Tallowspire.Game.Screens.Popups;

/// <summary>A package, with a layout of its own.</summary>
public sealed class ShopCustomPref : ShopOffer
{
    protected override void Grant()
    {
        if (Reward.Reward_Type == REWARD.Parts_Package)
        {
            RewardBurst.Parts(Owner, PARTS.Bolt, (int)Reward.Reward_Count, hasPieces: false);
        }

        ShopGoods.Grant(Item, Owner);
    }
}
