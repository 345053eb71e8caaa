namespace Tallowspire.Game.Screens.Popups;

/// <summary>Announces a new player level, reveals its rewards one by one and pays them.</summary>
public sealed class LevelupPopup : View
{
    private const int GoldSlot = 0;
    private const int CashSlot = 1;
    private const int CellSlot = 2;
    private const int TrackSlot = 3;
    private const float FirstRevealSeconds = 0.1f;
    private const float RevealSeconds = 0.2f;

    private bool isSlotAdd;

    public required Label text_Level { get; init; }

    public required Label text_Gold { get; init; }

    public required Label text_Cash { get; init; }

    public required Label text_Slot { get; init; }

    public required Label text_Track { get; init; }

    /// <summary>The gold, the cash, the cell and the place on the track.</summary>
    public required SceneObject[] obj_reward { get; init; }

    /// <summary>The reveal effect of each reward.</summary>
    public required SceneObject[] objRewardChild { get; init; }

    public PlayerRow row { get => field ?? Player.PlayerRow; private set; }

    private bool HasGold => !row.Reward_Gold.CheckZeroMoney();

    /// <param name="_row">The new level.</param>
    /// <param name="_isSlotAdd">Reaching it opened a cell of the board.</param>
    public void Init(PlayerRow _row, bool _isSlotAdd)
    {
        (row, isSlotAdd) = (_row, _isSlotAdd);
        Display.SetSpotlight(true);
        SOUNDLIST.SF_LevelUp.Play();
        obj_reward.SetActive(false);
        objRewardChild.SetActive(false);
        text_Level.Text = $"{row.Level}";
        Open();
    }

    /// <summary>The opening animation starts the reveal with this.</summary>
    public void OnRewardAniEvent() => StartRoutine(OnDelayReward());

    public void Button_Yes()
    {
        if (HasGold)
        {
            Player.Increase_Gold(row.Reward_Gold, false);
            RewardBurst.Gold(obj_reward[GoldSlot], row.Reward_Gold);
        }

        if (row.Reward_Cash > 0)
        {
            Player.Increase_Cash(row.Reward_Cash);
            RewardBurst.Cash(obj_reward[CashSlot], row.Reward_Cash);
        }

        Display.SetSpotlight(false);
        Close();

        // A running tutorial is not cut short. The new one waits behind the mark on its button.
        if (TutorialOf(row.Level) is { } tutorial && !Tutoring.IsRunning)
        {
            TutorialManager.instance.InitTutoStart(tutorial, true);
        }

        LobbyUI.Existing?.UpdateTutoAlarm();
    }

    private static TUTOSTATE? TutorialOf(int level) => level switch
    {
        UnlockLevel.AutoPlay => TUTOSTATE.AUTOPLAY,
        UnlockLevel.SpeedUp => TUTOSTATE.SPEEDUP,
        UnlockLevel.Upgrade => TUTOSTATE.UPGRADE,
        _ => null,
    };

    private IEnumerator<Wait> OnDelayReward()
    {
        text_Gold.Text = row.Reward_Gold.Get_UIStepGold();
        text_Cash.Text = $"{row.Reward_Cash}";
        text_Slot.Text = $"{row.Reward_Slot}";
        text_Track.Text = "1";
        obj_reward[GoldSlot].SetActive(HasGold);
        obj_reward[CashSlot].SetActive(row.Reward_Cash > 0);
        obj_reward[CellSlot].SetActive(row.Reward_Slot > 0 && isSlotAdd);
        obj_reward[TrackSlot].SetActive(row.Reward_Track != GameTables.Players[row.Level - 1].Reward_Track);
        yield return Wait.Seconds(FirstRevealSeconds);

        for (var slot = GoldSlot; slot < TrackSlot; slot++)
        {
            if (obj_reward[slot].IsActive)
            {
                objRewardChild[slot].SetActive(true);
                yield return Wait.Seconds(RevealSeconds);
            }
        }

        objRewardChild[TrackSlot].SetActive(row.Reward_Track > 0);
    }
}
