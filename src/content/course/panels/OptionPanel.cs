/*
 * Lays out the settings dialog, then gives a new SceneOption the widgets it changes and joins the
 * buttons to its click methods. Switch builds the on and off looks of music, sound and vibration,
 * and Setting puts an icon and a caption before each. The lever layout is a pair of choices whose
 * marks are handed over in an array, so the array order and the numbers passed on a click must
 * agree.
 */
using Tallowspire.CourseRace.Screens;

namespace Tallowspire.Content.Course.Panels;

/// <summary>The course game's settings: four switches, the language, support, restore and the version.</summary>
public static class OptionPanel
{
    public static Widget Build()
    {
        var music = Switch(out var musicButton);
        var sound = Switch(out var soundButton);
        var vibration = Switch(out var vibrationButton);
        var layout = Kit.Row(
                Kit.Choice("", out var rightHanded, out var rightMark).Telling("option_lever_right").Named("Layout0"),
                Kit.Choice("", out var leftHanded, out var leftMark).Telling("option_lever_left").Named("Layout1"))
            .Spaced(8);
        // The language and version labels get no text here; they are handed to the scene below.
        var dialog = Kit.Dialog(Kit.Ribbon(out _, Tone.Info).Telling("lobby_options"), out var close,
            Setting(Icons.Music, "option_music", music.Widget.Named("Music")),
            Setting(Icons.Sound, "option_sound", sound.Widget.Named("Sound")),
            Setting(Icons.Gamepad, "option_vibration", vibration.Widget.Named("Vibration")),
            Kit.Column(CourseKit.Text("option_lever", TextStyle.Body.In(Palette.Slate)).AtMost(560), layout).Spaced(6),
            Kit.Line(Kit.Icon(Icons.Globe, 44), Kit.Label(out var language, TextStyle.Strong).AtMost(260),
                Kit.Button(Tone.Info, out var languageButton, CourseKit.Text("option_language")).Wide(220)
                    .Named("Language")),
            Kit.Row(
                Kit.Button(Tone.Slate, out var support, Kit.Icon(Icons.Question), CourseKit.Text("option_support"))
                    .Wide(260).Named("Support"),
                Kit.Button(Tone.Slate, out var restore, Kit.Icon(Icons.CloudDown), CourseKit.Text("option_restore"))
                    .Wide(260).Named("Restore")).Spaced(12),
            Kit.Label(out var version, TextStyle.Note).AtMost(500));
        // Each pair puts the off look at index 0 and the on look at index 1, the order of the
        // tuple from Switch.
        var option = new SceneOption
        {
            SceneName = nameof(SceneOption),
            m_TextVersion = version,
            m_TextLanguage = language,
            m_Music = [music.Off, music.On],
            m_Sound = [sound.Off, sound.On],
            m_Vibration = [vibration.Off, vibration.On],
            // The first look shows for layout 1, the second for layout 0.
            m_ControllerType = [leftMark, rightMark],
        };
        close.Clicked += option.ClickClose;
        musicButton.Clicked += option.ClickMusic;
        soundButton.Clicked += option.ClickSound;
        vibrationButton.Clicked += option.ClickVibration;
        // The right-handed choice passes 0 though its mark sits at index 1 of m_ControllerType,
        // and the left-handed one passes 1 with its mark at index 0. Turning round only the
        // numbers or only the array would mark the wrong choice.
        rightHanded.Clicked += () => option.ClickControllerType(0);
        leftHanded.Clicked += () => option.ClickControllerType(1);
        languageButton.Clicked += option.ClickLanguage;
        support.Clicked += option.ClickSupport;
        restore.Clicked += option.ClickRestorePurchases;
        // The dim fill takes hits, so a press beside the dialog stops there instead of reaching
        // what lies beneath.
        return Kit.Layer(Kit.Fill(Palette.Ink.WithAlpha(0.6f)).TakingHits(), dialog).AsPanel(option);
    }

    private static Widget Setting(Sprite icon, string textId, Widget control) =>
        Kit.Line(Kit.Icon(icon, 44), CourseKit.Text(textId, TextStyle.Strong).AtMost(300).Wide(300)
            .Aligned(Alignment.Left), control);

    /// <summary>A switch with its off look first and its on look second.</summary>
    private static (Widget Widget, SceneObject Off, SceneObject On) Switch(out Button button)
    {
        // The switch starts on its on look, with off inactive. Both fill the same 156 by 60 box,
        // so one must be hidden whenever the other shows.
        var on = Kit.Chip(Tone.Go, CourseKit.Text("label_on", TextStyle.Small).AtMost(110)).Sized(156, 60);
        var off = Kit.Chip(Tone.Disabled, CourseKit.Text("label_off", TextStyle.Small).AtMost(110)).Sized(156, 60)
            .Inactive();
        // One button wraps both looks, so a press lands on it whichever of them is showing.
        var widget = Kit.Pressable(Kit.Box(on.Stretched(), off.Stretched()).Sized(156, 60), out button);
        return (widget, off, on);
    }
}
