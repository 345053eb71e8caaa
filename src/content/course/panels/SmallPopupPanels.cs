/*
 * Builds the lobby's small popups and joins each to the component that acts on it. The panel
 * methods share one path: the dialog is built first and hands out its buttons, field, list or
 * cards through out variables, then the popup is made, clicks are wired to its methods, and
 * AsPanel binds the two. Where a popup's fields hold parts of its dialog, that order is forced,
 * since the parts exist only once the dialog does. SceneName is taken with nameof, so renaming a
 * popup class also changes the scene name it registers.
 */
using Tallowspire.CourseRace.Screens;

namespace Tallowspire.Content.Course.Panels;

/// <summary>The small popups of the lobby: the first-start notice, the nickname, the language list and the sound
/// switch.</summary>
public static class SmallPopupPanels
{
    /// <summary>The most characters of a nickname, as the server keeps them; the lobby's label shrinks a long one
    /// to fit.</summary>
    private const int NicknameLength = Tallowspire.CourseServer.Nickname.Longest;

    public static Widget Tutorial()
    {
        var dialog = Kit.Dialog(Kit.Ribbon(out _, Tone.Go).Telling("label_welcome"),
            Kit.Showcase(Tone.Go,
                    Kit.Icon(Icons.Car, 220).Bobbing(),
                    Kit.Icon(Icons.Hand, 110).At(130, -70).Bobbing(0, 14, 1.2f))
                .High(260),
            Kit.Paragraph(out _, TextStyle.Body).Telling("tutorial_notice").AtMost(540),
            Kit.Button(Tone.Go, out var ok, Kit.Icon(Icons.Check), CourseKit.Text("label_ok")).Wide(320).Named("Ok"));
        var popup = new PopupTutorial { SceneName = nameof(PopupTutorial) };
        ok.Clicked += popup.ClickOk;
        return dialog.AsPanel(popup);
    }

    public static Widget Nickname()
    {
        var dialog = Kit.Dialog(Kit.Ribbon(out _, Tone.Info).Telling("label_nickname"), out var close,
            Kit.Showcase(Tone.Info, Kit.Icon(Icons.User, 140).Bobbing()).High(190),
            Kit.Paragraph(out _, TextStyle.Body).Telling("nickname_desc").AtMost(540),
            Kit.TextField(out var field, "", maxLength: NicknameLength, width: 480).Named("NicknameField"),
            Kit.Button(Tone.Go, out var confirm, Kit.Icon(Icons.Check), CourseKit.Text("label_ok")).Wide(320)
                .Named("Confirm"));
        var popup = new PopupNickname { SceneName = nameof(PopupNickname), m_InputField = field };
        confirm.Clicked += popup.ClickConfirm;
        close.Clicked += popup.ClickClose;
        // Submitting the field runs the same ClickConfirm as the button. The submitted text is
        // dropped here because the popup already holds the field and can read it there.
        field.Submitted += _ => popup.ClickConfirm();
        return dialog.AsPanel(popup);
    }

    public static Widget Language()
    {
        var dialog = Kit.Dialog(Kit.Ribbon(out _, Tone.Info).Telling("label_language"), out var close,
            Kit.Column().Spaced(10).As(out var list));
        // The column is still empty at this point. The popup gets LanguageRow as a function rather
        // than a finished row, so that it can make as many rows as it has languages.
        var popup = new PopupLanguage
        {
            SceneName = nameof(PopupLanguage),
            m_SlotPrefab = LanguageRow,
            m_ListRoot = list,
        };
        close.Clicked += popup.ClickClose;
        return dialog.AsPanel(popup);
    }

    /// <summary>A language's row: its name in its own tongue, lit green with a tick while chosen.</summary>
    public static SceneObject LanguageRow()
    {
        // The tick is a child of the green card, so it comes and goes with that card, while the
        // globe and the name lie outside both cards and stay in either state.
        var row = Kit.Pressable(
            Kit.Box(
                    Kit.Card(Tone.Go, Kit.Icon(Icons.Check, 48).Docked(Alignment.Right, 24, 0)).Stretched()
                        .As(out var select),
                    Kit.Card(Tone.Paper).Stretched().As(out var disable),
                    Kit.Line(Kit.Icon(Icons.Globe, 44), Kit.Label(out var name, TextStyle.Heading.At(32)).AtMost(360))
                        .Docked(Alignment.Left, 28, 0))
                .Sized(Kit.ContentWidth, 84),
            out var button).Named("Language");
        return row.With(new UILanguageSlot
        {
            m_TextLanguage = [name],
            m_Select = select,
            m_Disable = disable,
            m_Button = button,
        });
    }

    public static Widget Option()
    {
        var dialog = Kit.Dialog(Kit.Ribbon(out _, Tone.Info).Telling("label_sound"), out var close,
            Kit.Row(
                Choice(Icons.Sound, 1, out var on, out var onLit, out var onDim),
                Choice(Icons.Cross, 0, out var off, out var offLit, out var offDim)).Spaced(20));
        // Both arrays line up with the value passed to ClickSound, 0 for off and 1 for on. Off
        // therefore comes first here, although the on key stands first in the row.
        var popup = new PopupOption
        {
            SceneName = nameof(PopupOption),
            m_SoundActive = [offLit, onLit],
            m_SoundDisable = [offDim, onDim],
        };
        on.Clicked += () => popup.ClickSound(1);
        off.Clicked += () => popup.ClickSound(0);
        close.Clicked += popup.ClickClose;
        return dialog.AsPanel(popup);
    }

    /// <summary>
    /// The sound value only goes into the widget's name, so 1 gives "Sound1"; the caller wires the
    /// click. The icon is listed after both cards so that it lies over whichever is shown.
    /// </summary>
    private static Widget Choice(Sprite icon, int sound, out Button button, out Widget active, out Widget disable) =>
        Kit.Pressable(
            Kit.Box(
                    Kit.Card(Tone.Go).Stretched().As(out active),
                    Kit.Card(Tone.Paper).Stretched().As(out disable),
                    Kit.Icon(icon, 90))
                .Sized(220, 160),
            out button).Named("Sound" + sound);
}
