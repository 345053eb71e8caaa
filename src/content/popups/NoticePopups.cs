/*
 * Builds two dialogs around the same NoticePopup component and returns them inactive. Each method
 * lays out the widgets, attaches the component, and only then binds the clicks, because the
 * handlers are the component's own methods.
 */
namespace Tallowspire.Content.Popups;

/// <summary>The general question, and the notice that waits for a player who comes back to the lobby.</summary>
public static class NoticePopups
{
    public static NoticePopup Question()
    {
        var dialog = Kit.Dialog(Texts.Notice, out var close,
            Kit.Showcase(Tone.Info,
                Kit.Icon(Portraits.Coach, 156),
                Kit.Icon(Icons.Question, 84).Turned(-12).At(128, 26).Bobbing()).High(200),
            Kit.Paragraph(out var message),
            Kit.Row(
                Kit.Button(Texts.No, Tone.Info, out var no).Named("No"),
                Kit.Button(Texts.Yes, Tone.Go, out var yes).Named("Yes")));

        // The message label is handed over because its text is not set here.
        var popup = dialog.AsPopup("Notice", Sorting.Notice).Add(new NoticePopup { text_msg = message });
        yes.Clicked += popup.Button_Yes;
        no.Clicked += popup.Button_No;
        // The close button and the back key give the same answer as No.
        close.ClosesWith(popup.Button_No);
        return popup;
    }

    public static NoticePopup Pause()
    {
        var dialog = Kit.Dialog(Texts.WelcomeBack, out var close,
            Kit.Showcase(Tone.Info, Kit.Icon(CarCatalogue.Icon("Car_05"), 320).Bobbing()).High(280),
            Kit.Paragraph(Texts.CarsKeptEarning),
            Kit.Button(Icons.Play, Texts.Continue, Tone.Go, out var resume).Wide(360).Named("Continue"));

        // The text is fixed above, so this popup gets no message label and text_msg is left unset.
        var popup = dialog.AsPopup("Pause").Add(new NoticePopup());
        resume.Clicked += popup.Button_Yes;
        close.ClosesWith(popup.Button_No);
        return popup;
    }
}
