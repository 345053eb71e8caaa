namespace Tallowspire.Game.Screens.Popups;

/// <summary>A row of the shop, bound to a row of the shop table.</summary>
public abstract class ShopOffer : View
{
    /// <summary>The id of its <see cref="ShopRow"/>.</summary>
    public required int Index { get; init; }

    /// <summary>The row shows a description.</summary>
    public bool IsMainText { get; init; }

    public required Label text_Item_Name { get; init; }

    public Label? text_Itme_Des { get; init; }

    public required Label text_Money { get; init; }

    public ShopRow Item => GameTables.Shop[Index];

    public RewardTotalRow Reward => Item.Reward;

    protected bool IsInit { get; private set; }

    protected override string RefreshKey => $"{base.RefreshKey}{Index}";

    public virtual void Init()
    {
        IsInit = true;
        text_Item_Name.Text = Item.Name;
        ShowTerms();
    }

    public void Click()
    {
        switch (Item.Price_Type)
        {
            case PRICE.InApp:
                InAppManager.instance.DoPurchase(Item.Price_Count, Deliver);
                break;
            case PRICE.Ads:
                RewardedAd.WatchIfOnline(DeliverForAd);
                break;
            case PRICE.Cash when Player.Decrease_Cash(Item.Price_Count):
                Deliver();
                break;
        }
    }

    /// <summary>Shows the cool-down, in a row that has one.</summary>
    public virtual void UpdateAD()
    {
    }

    protected abstract void Grant();

    protected override void Start() => Init();

    // The shop lasts for the whole run: the store may answer late, and the gold on offer grows with the player.
    protected override void OnEnable()
    {
        if (IsInit)
        {
            ShowTerms();
        }
    }

    private void ShowTerms()
    {
        if (IsMainText)
        {
            text_Itme_Des?.Text = new TextId(Item.ItemDes_Id).Format(ShopGoods.GoldOf(Reward).Get_UIStepGold());
        }

        if (Item.Price_Type == PRICE.InApp)
        {
            text_Money.Text = InAppManager.instance.sPrices[Item.Price_Count];
        }
    }

    private void Deliver()
    {
        Grant();
        PopupManager.instance._ShopPopup.UpdateParts();
    }

    private void DeliverForAd()
    {
        Deliver();
        ShopGoods.FinishAd(Item);
        UpdateAD();
    }
}
