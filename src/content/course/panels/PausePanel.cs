/*
 * Lays out the pause dialog and hands its changing parts to a new PopupPause, whose click methods
 * answer the buttons. The dialog holds two columns for the same place, one for a plain course with
 * its best time and one for a challenge stage. The plain one starts active and the challenge one
 * inactive, and switching between them is left to the popup.
 */
using Tallowspire.CourseRace.Screens;

namespace Tallowspire.Content.Course.Panels;

/// <summary>The race held still: the course and its best time, and resume, retry or leave.</summary>
public static class PausePanel
{
    public static Widget Build()
    {
        // Within the plain column, the record line and the no-record note both start inactive, so
        // neither shows before the popup picks one. hasRecord is the whole line with trophy and
        // caption, while record is just the time label inside it.
        var dialog = Kit.Dialog(Kit.Ribbon(out _, Tone.Info).Telling("label_pause"), out var close,
            Kit.Column(
                    Kit.Label(out var stage, TextStyle.Heading).AtMost(480),
                    Kit.Line(Kit.Icon(Icons.Trophy, 44), CourseKit.Text("label_best", TextStyle.Body),
                            Kit.Label(out var record, TextStyle.Title.In(Palette.Gold)).AtMost(260))
                        .On(Skins.Inset).Padded(24, 10).Inactive().As(out var hasRecord),
                    CourseKit.Text("label_norecord", TextStyle.Note).AtMost(480).Inactive().As(out var noRecord))
                .Spaced(12).As(out var normal),
            Kit.Column(
                    Kit.Label(out var challengeName, TextStyle.Heading).AtMost(480),
                    Kit.Label(out var challengeNumber, TextStyle.Body).AtMost(480))
                .Spaced(8).Inactive().As(out var challenge),
            Kit.Button(Tone.Go, out var resume, Kit.Icon(Icons.Play), CourseKit.Text("label_resume")).Wide(360)
                .Named("Resume"),
            Kit.Row(
                Kit.Button(Tone.Info, out var retry, Kit.Icon(Icons.Retry), CourseKit.Text("label_retry")).Wide(250)
                    .Named("Retry"),
                Kit.Button(Tone.Alert, out var leave, Kit.Icon(Icons.Flag), CourseKit.Text("label_lobby")).Wide(250)
                    .Named("Leave")).Spaced(12));
        var popup = new PopupPause
        {
            SceneName = nameof(PopupPause),
            m_Normal = normal,
            m_Challenge = challenge,
            m_Record = hasRecord,
            m_NoRecord = noRecord,
            m_TextStage = stage,
            m_TextRecord = record,
            m_TextChallengeStageName = challengeName,
            m_TextChallengeStageNumber = challengeNumber,
        };
        // The close button and Resume share ClickClose, so closing the dialog and resuming are one
        // action.
        close.Clicked += popup.ClickClose;
        resume.Clicked += popup.ClickClose;
        retry.Clicked += popup.ClickRetry;
        leave.Clicked += popup.ClickLeave;
        return dialog.AsPanel(popup);
    }
}
