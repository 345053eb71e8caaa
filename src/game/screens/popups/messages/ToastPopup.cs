namespace Tallowspire.Game.Screens.Popups;

/// <summary>A short message, which may carry an action for its button.</summary>
public sealed class ToastPopup : View
{
    public required Label text_msg { get; init; }

    /// <summary>Has the state "ToastPopup".</summary>
    public required Animator mAnimator { get; init; }

    public Action? _Action { get; private set; }

    public void Init(string msg, Action? act)
    {
        SOUNDLIST.SF_Popup_Toast.Play();
        mAnimator.Play("ToastPopup");
        _Action = act;
        text_msg.Text = msg;
        Open();
    }

    public void Button_Yes()
    {
        Close();
        _Action?.Invoke();
    }

    /// <summary>For the end of the animation: a toast that carries an action stays until it is pressed.</summary>
    public void Expire()
    {
        if (_Action is null)
        {
            Close();
        }
    }
}
