using Tallowspire.CourseRace.Screens;

namespace Tallowspire.Content.Course.Panels;

/// <summary>The widget kit in the course game's words: its texts are ids of the course tables.</summary>
public static class CourseKit
{
    /// <summary>Gives the first label in a widget a course text, shown in the current language.</summary>
    public static Widget Telling(this Widget widget, string textId)
    {
        var label = widget.GetInChildren<Label>(includeInactive: true)!;
        label.Owner.Add(new UIDisplayText { m_TextId = textId });
        return widget;
    }

    public static Widget Text(string textId, TextStyle? style = null) => Kit.Label(out _, style).Telling(textId);

    public static Widget Button(string textId, Tone tone, out Button button) =>
        Kit.Button(tone, out button, Text(textId));

    /// <summary>Puts a panel in the stack's reach, closed.</summary>
    public static Widget AsPanel(this Widget panel, SPController controller) =>
        panel.Named(controller.SceneName).With(controller).Inactive();
}
