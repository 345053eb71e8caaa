namespace Tallowspire.Game.Screens;

/// <summary>The top bar, and the switch between the lobby's interface and the race's.</summary>
public sealed partial class UIManager : Singleton<UIManager>
{
    public required SceneObject ShopGoButton { get; init; }

    public required Button btShopGo { get; init; }

    public required Label text_Money { get; init; }

    public required Label text_Cash { get; init; }

    public required Label text_Level { get; init; }

    public required Image img_Exp { get; init; }

    public required Label textNickname { get; init; }

    public required SceneObject obj_Lobby { get; init; }

    public required SceneObject obj_Game { get; init; }

    public required Camera m_UICamera { get; init; }

    public required Group CanvasGroupTopUI { get; init; }

    public required Canvas CavasTopUI { get; init; }

    private static User_PlayerInfo Player => UserData.instance.PlayerInfo;

    /// <summary>Shows the lobby's interface with the saved amounts, without rolling to them.</summary>
    public void Init()
    {
        Set_State(true);
        ShowMoney(Player.Money);
        Last_Cash = Player.Cash;
        Update_UI_Cash(Last_Cash);
        Update_UI_Exp();
        UpdateNickname();
    }

    public void Set_State(bool is_Lobby)
    {
        obj_Lobby.SetActive(is_Lobby);
        obj_Game.SetActive(!is_Lobby);
        SetTopUIEnable(is_Lobby);
        SetShopGo(is_Lobby);
    }

    public void SetShopGo(bool isEnable)
    {
        ShopGoButton.SetActive(isEnable);
        btShopGo.Interactable = isEnable;
    }

    /// <summary>A hidden bar lets the pointer through, or its unseen buttons would open the shop.</summary>
    public void SetTopUIEnable(bool isEnable) =>
        (CanvasGroupTopUI.Alpha, CanvasGroupTopUI.TakesHits) = (isEnable ? 1 : 0, isEnable);

    /// <summary>Puts the bar in front of the other interface, or behind it.</summary>
    public void SetTopUIOrder(bool isEnable) => CavasTopUI.SortingOrder = isEnable ? 1 : -1;

    public void Update_UI_Cash(int _money) => text_Cash.Text = HelpManager.Get_CommaInt(_money);

    public void Update_UI_Exp()
    {
        text_Level.Text = $"{Player.PlayerRow.Level}";
        img_Exp.FillAmount = (float)Player.PlayerExp / Player.PlayerRow.Need_Exp;
    }

    public void UpdateNickname() => GPGSManager.instance.ChangeUserName(textNickname, IsDefaultGuest: true);

    protected override void OnCreate() => Scenes.Keep(Owner);
}
