namespace Tallowspire.Game.Screens.Popups;

/// <summary>The current stage of one achievement.</summary>
public sealed class Achieve_pref : Component
{
    private const int BurstPieces = 3;

    public required Label text_Name { get; init; }

    public required Label text_Progress { get; init; }

    public required Label text_rewardCount { get; init; }

    public required Image img_Fill { get; init; }

    public required Image img_Reward { get; init; }

    /// <summary>The look of a stage not yet reached, and the claim button.</summary>
    public required SceneObject[] obj_Button_State { get; init; }

    /// <summary>The panel of a stage, and the one for when all are done.</summary>
    public required SceneObject[] obj_State { get; init; }

    public ACHIVE Type { get; private set; }

    /// <summary>The stage can be claimed.</summary>
    public bool Is_Progress_Clear { get; private set; }

    public AchieveRow Row => Achievements.Get_AchieveRow(Type);

    private static User_Achieve Achievements => UserData.instance.Achieve;

    public void Init(ACHIVE _type)
    {
        Type = _type;
        Update_pref(IsOpen: true);
    }

    /// <param name="IsOpen">True as the list opens, false after a claim.</param>
    public void Update_pref(bool IsOpen)
    {
        var isDone = Achievements.Get_AllClear(Type);
        Is_Progress_Clear = !isDone && Achievements.Check_Clear(Type);
        obj_State.ShowOnly(isDone ? 1 : 0);
        if (!isDone)
        {
            ShowStage();
        }

        if (Is_Progress_Clear && IsOpen)
        {
            Owner.SiblingIndex = 0;
        }
        else if (isDone || (!Is_Progress_Clear && !IsOpen))
        {
            Owner.SiblingIndex = Owner.Parent!.Children.Count - 1;
        }
    }

    public void Button_Clear()
    {
        var stage = Row;
        Achievements.Clear_Achieve(Type);
        GameManager.instance.Reward_Result(stage.Reward_Type, stage.Reward_Count, 0);
        Update_pref(IsOpen: false);
        PopupManager.instance._AchievePopup.UpdateAllButton();
        RewardBurst.Cash(obj_Button_State[0], stage.Reward_Count, BurstPieces);
        LobbyUI.instance.Update_Achieve_UI();
    }

    private void ShowStage()
    {
        text_Name.Text = Row.Name;
        Display.ShowProgress(text_Progress, img_Fill, Achievements.Get_Progress(Type), Row.Achieve_Value);
        text_rewardCount.Text = $"{Row.Reward_Count}";
        img_Reward.ShowIcon($"{Row.Reward_Type}");
        obj_Button_State.ShowOnly(Is_Progress_Clear ? 1 : 0);
    }
}
