/*
 * Builds the message box once with every button it may need and leaves the choice between them to
 * its PopupConfirm controller. The panel is returned closed, under the controller's scene name.
 */
using Tallowspire.CourseRace.Screens;

namespace Tallowspire.Content.Course.Panels;

/// <summary>The message box: a notice with OK, or a question with Yes and No.</summary>
public static class ConfirmPanel
{
    public static Widget Build()
    {
        // All three buttons start active in one row; the popup gets each as an object of its own,
        // so it can show OK alone or No with Yes.
        var dialog = Kit.Dialog(Kit.Ribbon(out _).Telling("label_notice"),
            Kit.Showcase(Tone.Info, Kit.Icon(Icons.Question, 120).Bobbing()).High(170),
            Kit.Paragraph(out var message),
            Kit.Row(
                CourseKit.Button("label_no", Tone.Info, out var no).Named("No").As(out var noKey),
                CourseKit.Button("label_yes", Tone.Go, out var yes).Named("Yes").As(out var yesKey),
                CourseKit.Button("label_ok", Tone.Go, out var ok).Named("Ok").As(out var okKey)));

        var popup = new PopupConfirm
        {
            SceneName = nameof(PopupConfirm),
            m_TextMessage = message,
            m_OkButton = okKey,
            m_YesButton = yesKey,
            m_NoButton = noKey,
        };
        ok.Clicked += popup.ClickOk;
        yes.Clicked += popup.ClickYes;
        no.Clicked += popup.ClickNo;
        return dialog.AsPanel(popup);
    }
}
