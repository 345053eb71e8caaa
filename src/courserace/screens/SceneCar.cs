using Tallowspire.CourseRace.Sim;
using Tallowspire.CourseRace.Sim.Data;

namespace Tallowspire.CourseRace.Screens;

/// <summary>
/// The garage: the cars by tab, the shown car's figures and model, and the ways to race it, claim it or buy it.
/// </summary>
public sealed partial class SceneCar : SPController
{
    public const int CarsPerLine = 3;

    /// <summary>The distance between two lines of the list.</summary>
    public const float LineHeight = 241;

    /// <summary>Each car of a line sits a little higher than the one before it.</summary>
    public const float Stagger = 25;

    /// <summary>Never listed nor counted.</summary>
    public const int HiddenGroup = 99;

    /// <summary>Listed under tab 1, and only once owned.</summary>
    public const int OwnedOnlyGroup = 11;

    /// <summary>The mission gauge never shows emptier than this.</summary>
    public const float GaugeFloor = 0.132f;

    private static readonly string[] MissionKinds =
        ["outofcontrol", "crash", "playgame", "3star_clear", "challenge", "attendance", "stageclear"];

    public int m_SelectCarId { get; set; }

    public int SelectCarId => m_SelectCarId;

    public bool m_FromResult { get; set; }

    public Dictionary<int, UICarSlot> m_CurrentList { get; } = [];

    /// <summary>Builds a fresh car row.</summary>
    public required Func<SceneObject> m_SlotPrefab { get; init; }

    public required SceneObject m_ListRoot { get; init; }

    public ScrollView? m_ScrollRect { get; init; }

    /// <summary>The garage models, each named like a car row's model.</summary>
    public required IReadOnlyList<SceneObject?> m_CarList { get; init; }

    public required SceneObject m_Unlock { get; init; }

    public required SceneObject m_Mission { get; init; }

    public required SceneObject m_MissionIng { get; init; }

    public required SceneObject m_MissionComplete { get; init; }

    public required SceneObject m_GoldBuy { get; init; }

    public required SceneObject m_UnlockButton { get; init; }

    public required SceneObject m_InappButton { get; init; }

    public SceneObject? m_Overlay { get; init; }

    public SceneObject? m_Fx { get; init; }

    public required Image m_MissionGauge { get; init; }

    public required Label m_TextMissionCondition { get; init; }

    public required Label m_TextMissionCompleteCondition { get; init; }

    public required Label m_TextGoldPrice { get; init; }

    public required Label m_TextInappPrice { get; init; }

    public Label? m_TextViewAdsReward { get; init; }

    public required Label m_TextCarCount { get; init; }

    public required IReadOnlyList<SceneObject> m_TabButton { get; init; }

    public required IReadOnlyList<SceneObject> m_TabButtonSelect { get; init; }

    public IReadOnlyList<SceneObject> m_Tab1NewIcon { get; init; } = [];

    public IReadOnlyList<SceneObject> m_Tab2NewIcon { get; init; } = [];

    /// <summary>Speed, acceleration, brake and weight.</summary>
    public required IReadOnlyList<Label> m_DescValue { get; init; }

    public SceneObject? m_AdsReward { get; init; }

    public SceneObject? m_Desc { get; init; }

    /// <summary>The tab a car's group lists it under: groups from 10 on go under tab 1.</summary>
    public static int TabOf(int group) => group < 10 ? group : 1;

    /// <summary>The cars listed under a tab, in their order: a car of group 11 only once owned.</summary>
    public static List<GameData.Car> CarsOf(int tab, Func<int, bool> owned) =>
    [
        .. TableManager.Instance.m_Car.Values
            .Where(car => car.group == tab || (tab == 1 && car.group == OwnedOnlyGroup && owned(car.id)))
            .OrderBy(static car => car.order),
    ];

    /// <summary>A figure from 1 to 10: where the stat lies between its low and high ends.</summary>
    public static int DescValue(int stat, int low, int high)
    {
        var ratio = high == low ? 0 : Math.Clamp((stat - low) / (float)(high - low), 0, 1);
        return (int)(1 + (9 * ratio));
    }

    /// <summary>The gauge of a mission under way, from its floor at no progress to full at the target.</summary>
    public static float GaugeFill(int value, int target)
    {
        var ratio = target == 0 ? 1 : Math.Min(value / (float)target, 1);
        return ratio < 0 ? GaugeFloor : GaugeFloor + ((1 - GaugeFloor) * ratio);
    }

    /// <summary>
    /// The vertical scroll position, 1 being the top, that shows line <c>index / 3</c>; 1 when the list has no room
    /// to scroll, where the division would otherwise be by zero or less.
    /// </summary>
    public static float ScrollPosition(int index, float listHeight, float viewportHeight, float scale)
    {
        var room = Math.Abs(listHeight) - (viewportHeight / (scale == 0 ? 1 : scale));
        if (index < 0 || room <= 0)
        {
            return 1;
        }

        var p = index / CarsPerLine * LineHeight / room;
        return 1 - Math.Min(p, 1);
    }

    public override void OnSet(object data)
    {
        if (data is SceneCarData open)
        {
            (m_SelectCarId, m_FromResult) = (open.selectid, open.fromresult);
        }
    }

    public void UpdateCollectCount()
    {
        var main = GameMain.s_GameMain;
        var listed = TableManager.Instance.m_Car.Values.Where(static car => car.group != HiddenGroup).ToList();
        var owned = listed.Count(car => main?.IsHaveCar(car.id) ?? false);
        m_TextCarCount.Text =
            StringUtil.FormatText(StringUtil.GetIngameText("car_collected") ?? "{0}/{1}", owned, listed.Count);
    }

    public void ClickTab(int tab)
    {
        for (var i = 0; i < m_TabButton.Count; i++)
        {
            m_TabButton[i].SetActive(i != tab);
        }

        for (var i = 0; i < m_TabButtonSelect.Count; i++)
        {
            m_TabButtonSelect[i].SetActive(i == tab);
        }

        ShowCarOf(tab);
        StartRoutine(UpdateList(tab));
    }

    /// <summary>A tab shows one of its own cars: the one shown when it belongs there (a car of group 11 not yet
    /// owned, as a day's reward opens it, included), else the car raced with, else the tab's first.</summary>
    private void ShowCarOf(int tab)
    {
        var main = GameMain.s_GameMain;
        var listed = CarsOf(tab, id => main?.IsHaveCar(id) ?? false);
        var shown = TableManager.Instance.GetCar(m_SelectCarId);
        if (listed.Count == 0 || (shown is not null && TabOf(shown.group) == tab))
        {
            return;
        }

        var raced = main?.m_SelectCarId ?? -1;
        UpdateInfo(listed.Exists(car => car.id == raced) ? raced : listed[0].id);
    }

    /// <summary>Shows a car; it becomes the car raced with only when the player owns it.</summary>
    public void ClickSelect(int id)
    {
        if (GameMain.s_GameMain is { } main && main.IsHaveCar(id))
        {
            main.SelectCarId = id;
        }

        UpdateInfo(id);
    }

    public void ActiveCarSlot(int id)
    {
        if (m_CurrentList.TryGetValue(id, out var slot))
        {
            slot.Load(id, true);
        }
    }

    public void ClickClose()
    {
        SPManager.Instance?.Close(SceneName, "", null, -1);
        if (!m_FromResult)
        {
            SPManager.Instance?.Open("SceneLobby", null, "");
        }
    }

    public void ClickGetFree()
    {
        m_Unlock.SetActive(false);
        m_InappButton.SetActive(false);
        ActiveCarSlot(m_SelectCarId);
        StartRoutine(GetFree());
    }

    public void ClickInapp()
    {
        m_Unlock.SetActive(false);
        m_InappButton.SetActive(false);
        // On the controller: the garage may close between the fades, which would leave the overlay up.
        GameMain.s_GameMain?.StartRoutine(BuyInapp());
    }

    public void ClickViewAds()
    {
        if (GameMain.s_GameMain is { } main)
        {
            main.StartRoutine(main.OnTakeRewardedAdsReward(7000, null));
        }
    }

    /// <summary>The server confirmed a car.</summary>
    public void BuyResult() => StartRoutine(BuyComplete(m_SelectCarId));

    protected override void OnEnable()
    {
        SPManager.Instance?.AddBackButtonEvent(SceneName, ClickClose);
        m_TextViewAdsReward?.Text = StringUtil.ToStringCostType(TableManager.Const.RewardAdsGold);
        UpdateCollectCount();
        var group = TableManager.Instance.GetCar(m_SelectCarId)?.group ?? 1;
        ClickTab(TabOf(group));
        UpdateInfo(m_SelectCarId);
        m_Overlay?.SetActive(true);
        m_Fx?.SetActive(false);
        GameMain.s_GameMain?.UpdateRewardAdsObject();
        if (m_FromResult)
        {
            GameMain.s_GameMain?.m_LobbyTop?.SetActive(true);
        }
    }

    protected override void OnDisable() => m_Overlay?.SetActive(false);

    protected override void Update() => UpdateNewIcon();

    private void UpdateNewIcon()
    {
        var main = GameMain.s_GameMain;
        var (tab1, tab2) = (main?.NewCar(1) ?? false, main?.NewCar(2) ?? false);
        foreach (var icon in m_Tab1NewIcon)
        {
            icon.SetActive(tab1);
        }

        foreach (var icon in m_Tab2NewIcon)
        {
            icon.SetActive(tab2);
        }
    }

    private static bool IsMission(string unlock) => MissionKinds.Contains(unlock);
}
