/*
 * Each method attaches a component with its timing and hands the widget on, so calls can be
 * chained in a declaration. Shining instead adds a child: a masked box holding a tilted streak far
 * taller than a button, of which only the part inside the mask is seen. That box is loose, so a
 * row or column does not give it a place of its own.
 */
namespace Tallowspire.Content;

/// <summary>Sets widgets in motion inside a declaration. Two motions of one kind need a widget each.</summary>
public static class Moving
{
    public static Widget Pulsing(this Widget widget, float growth = 0.05f, float seconds = 1.1f) =>
        widget.With(new Pulse { Growth = growth, Seconds = seconds });

    public static Widget Bobbing(this Widget widget, float x = 0, float y = 6, float seconds = 2) =>
        widget.With(new Bob { Reach = new Vector2(x, y), Seconds = seconds });

    public static Widget Spinning(this Widget widget, float seconds = 1) => widget.With(new Spin { Seconds = seconds });

    public static Widget Wiggling(this Widget widget, float seconds = 2) =>
        widget.With(new Wiggle { Seconds = seconds });

    /// <summary>
    /// Different delays keep neighbours out of step: Kit.Sparkles passes 0, 0.37, 0.74 and so on.
    /// </summary>
    public static Widget Twinkling(this Widget widget, float delay = 0, float seconds = 1.8f) =>
        widget.With(new Twinkle { Delay = delay, Seconds = seconds });

    public static Widget PoppingIn(this Widget widget, float delay = 0, float from = 0) =>
        widget.With(new PopIn { Delay = delay, From = from, Seconds = 0.28f });

    /// <summary>
    /// Takes the widget's own Group if it has one, and adds one only when it is missing.
    /// </summary>
    public static Widget FadingIn(this Widget widget, float delay = 0, float seconds = 0.14f) => widget.With(
        new FadeIn { Group = widget.Get<Group>() ?? widget.Add(new Group()), Delay = delay, Seconds = seconds });

    /// <summary>Sends a band of light across a button or a card now and then.</summary>
    public static Widget Shining(this Widget widget) => widget.With(
        Kit.Box().Stretched(6, 5, 6, Skins.Lip + 4).Loose().With(new Mask { CornerRadius = 20 }).With(
            Kit.Backing(Flares.Streak).Tinted(Color.White.WithAlpha(0.55f)).Sized(90, 480).Turned(-22)
                .With(new Sweep { Seconds = 2.8f })));
}
