namespace Tallowspire.Game.Screens.Popups;

/// <summary>An offer that is paid with an ad and then cools down.</summary>
public sealed class ShopADPref : ShopBasicPref
{
    private readonly AdCooldown cooldown = new();

    public required SceneObject objEnable { get; init; }

    /// <summary>Covers the button during the cool-down, and must block its click.</summary>
    public required SceneObject objDisable { get; init; }

    public required SceneObject objAdLoading { get; init; }

    public required SceneObject objAdOK { get; init; }

    public override void Init()
    {
        base.Init();
        UpdateAD();
    }

    public void UpdateAdState() => RewardedAd.ShowState(objAdLoading, objAdOK);

    public override void UpdateAD()
    {
        if (Item.Price_Type == PRICE.Ads)
        {
            var isAvailable = cooldown.Show(text_Money, Reward.Reward_Type, Texts.Free.Text);
            objEnable.SetActive(isAvailable);
            objDisable.SetActive(!isAvailable);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        UpdateAdState();
        RefreshEverySecond(UpdateAdState);
    }

    protected override void Update() => UpdateAD();
}
