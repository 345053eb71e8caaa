using Tallowspire.CourseRace.Sim;
using Tallowspire.CourseServer;

namespace Tallowspire.CourseRace.Screens;

/// <summary>Changes the player's nickname, typed in one line.</summary>
public sealed class PopupNickname : SPController
{
    public required TextField m_InputField { get; init; }

    /// <summary>
    /// A new name with something visible in it is sent, as the server keeps it: without the characters that show
    /// nothing or turn the text around. Either way the popup closes.
    /// </summary>
    public void ClickConfirm()
    {
        var text = Nickname.Clean(m_InputField.Text, "");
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
