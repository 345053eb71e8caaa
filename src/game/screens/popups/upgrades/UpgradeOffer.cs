/*
 * Drives one upgrade row, whose level can be raised with currency or by watching a rewarded ad.
 * Init comes first, since it sets the Type that the level rows, texts and refresh key depend on.
 * Button_Upgrade goes through Pay, and ButtonAD reaches ADReward without it; both end in Raise.
 * Subclasses choose the currency and read the figures, then hand them to ShowLevel.
 */
namespace Tallowspire.Game.Screens.Popups;

/// <summary>The row of one upgrade: its value now and next, and the ways to buy the next level.</summary>
public abstract class UpgradeOffer : AdView
{
    private const int BuyButton = 0;
    private const int MaxMark = 1;
    private const int AdButton = 2;

    /// <summary>
    /// Keeps OnEnable from following the ad state while Type still has its default value.
    /// </summary>
    private bool Is_Init;

    public required Image img_Icon { get; init; }

    public required Label text_Level { get; init; }

    public required Label text_Name { get; init; }

    public required Label text_Middle { get; init; }

    public required Label text_PriceCount { get; init; }

    public required Image img_Price { get; init; }

    /// <summary>The upgrade button, the mark of the last level and the ad button.</summary>
    public required SceneObject[] obj_Button_State { get; init; }

    public UPGRADE Type { get; private set; }

    /// <summary>The upgrade's texts and icon.</summary>
    public Upgrade_TotalRow TotalRow => GameTables.Upgrades[(int)Type + 1];

    protected static User_Upgrade Upgrades => UserData.instance.Upgrade;

    /// <summary>
    /// Rows of one class share the base key, so Type is added to tell them apart.
    /// </summary>
    protected override string RefreshKey => $"{base.RefreshKey}{Type}";

    protected abstract ACHIVE Achievement { get; }

    protected abstract string AdPlacement { get; }

    /// <param name="type">A value of <see cref="UPGRADE"/>.</param>
    public void Init(int type)
    {
        (Is_Init, Type) = (true, (UPGRADE)type);
        img_Icon.ShowIcon(TotalRow.Icon_Name);
        text_Name.Text = TotalRow.Get_Title_Name();
        text_Middle.Text = TotalRow.Get_Middle_Name();
        Update_pref();
        FollowAdState();
    }

    public abstract void Update_pref();

    public void Button_Upgrade()
    {
        // Nothing is raised or redrawn when Pay returns false.
        if (Pay())
        {
            Raise();
        }
    }

    public void ButtonAD() => RewardedAd.WatchIfOnline(ADReward);

    public void ADReward()
    {
        Raise();
        RewardedAd.Report(AdPlacement);
    }

    protected abstract bool Pay();

    protected virtual void Raise()
    {
        // The level rises before the redraw, because Update_pref reads the rows of the current
        // level.
        Upgrades.Upgrad(Type);
        Update_pref();
        UserData.instance.Achieve.Progress_Add(Achievement);
        SOUNDLIST.SF_Lab_Upgrade.Play();
    }

    protected void ShowLevel(int level, bool isLast, string price, PRICE currency, bool offersAd)
    {
        text_Level.Text = $"LV. {level}";
        text_PriceCount.Text = price;
        img_Price.ShowIcon($"{currency}");
        // The last level shows only its mark; below it the buy button shows, joined by the ad
        // button when offersAd is true.
        obj_Button_State[BuyButton].SetActive(!isLast);
        obj_Button_State[MaxMark].SetActive(isLast);
        obj_Button_State[AdButton].SetActive(!isLast && offersAd);
    }

    protected override void OnEnable()
    {
        if (Is_Init)
        {
            FollowAdState();
        }
    }
}
