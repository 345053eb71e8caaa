namespace Tallowspire.Game.Gameplay.Tutorial;

/// <summary>One step of a tutorial: an overlay that is active while the step lasts.</summary>
public sealed class TutoPopup : Component
{
    public TUTOACTION Action_Key { get; init; }

    /// <summary>Null on the last step.</summary>
    public TutoPopup? NextTuto { get; init; }

    /// <summary>The step is passed over once this holds, since what it asks for can no longer be done.</summary>
    public Func<bool>? IsNeedless { get; init; }

    private static TutorialManager Manager => TutorialManager.instance;

    public void InitTuto()
    {
        Manager.SetIngTuto(this);
        UIManager.instance.SetTopUIOrder(false);
        Manager.StartAction(Action_Key);
        Owner.SetActive(true);
    }

    public void ButtonNext()
    {
        Owner.SetActive(false);
        if (NextTuto is null)
        {
            Manager.Complete();
        }
        else
        {
            NextTuto.InitTuto();
        }
    }

    public void ButtonSkip() => Manager.Skip();

    public void ShowMissionAniEvent() => LobbyUI.instance.TutoMissionUI();

    protected override void Update()
    {
        if (IsNeedless?.Invoke() == true)
        {
            ButtonNext();
        }
    }
}
