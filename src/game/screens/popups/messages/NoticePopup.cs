namespace Tallowspire.Game.Screens.Popups;

/// <summary>A question with Yes and No. It closes before it acts, so an action may ask the next one.</summary>
public sealed class NoticePopup : BasePopup
{
    /// <summary>Absent in a notice whose text is fixed.</summary>
    public Label? text_msg { get; init; }

    public Action? Yes_Action { get; private set; }

    public Action? No_Action { get; private set; }

    public void Init(string msg, Action? yes, Action? no)
    {
        // Opening afresh puts the close button back on top of the back-key stack.
        Close();
        text_msg?.Text = msg;
        No_Action = no;
        Init(yes);
    }

    /// <summary>Opens with the text as it is.</summary>
    public void Init(Action? action)
    {
        Yes_Action = action;
        Open();
    }

    public void Button_Yes()
    {
        Close();
        Yes_Action?.Invoke();
    }

    public void Button_No()
    {
        Close();
        No_Action?.Invoke();
    }
}
