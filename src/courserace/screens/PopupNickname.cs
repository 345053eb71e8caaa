using Tallowspire.CourseRace.Sim;

namespace Tallowspire.CourseRace.Screens;

/// <summary>Changes the player's nickname, typed in one line.</summary>
public sealed class PopupNickname : SPController
{
    public required TextField m_InputField { get; init; }

    /// <summary>A new, non-empty name is sent; either way the popup closes.</summary>
    public void ClickConfirm()
    {
        var text = m_InputField.Text;
        if (GameMain.s_GameMain is { } main && text != "" && text != main.m_Nickname)
        {
            main.UpdateNickname(text);
        }

        ClickClose();
    }

    public void ClickClose()
    {
        m_InputField.Blur();
        SPManager.Instance?.Close(nameof(PopupNickname), "", null, -1);
    }

    protected override void OnEnable()
    {
        SPManager.Instance?.AddBackButtonEvent(nameof(PopupNickname), ClickClose);
        m_InputField.Text = GameMain.s_GameMain?.m_Nickname ?? "";
    }
}
