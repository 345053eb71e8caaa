namespace Tallowspire.Content.Scenes.Lobby;

/// <summary>A button under the board that starts out locked. It can wear an alarm, and the time it has left.</summary>
internal sealed record LockedButton(Button Button, Button Lock, Widget Alarm, Widget Timer, Label Time)
{
    public Widget Widget => Button.Widget;

    /// <summary>With a <paramref name="level"/>, the lock shows the one that opens it.</summary>
    public static LockedButton Build(Sprite icon, Words words, int? level = null)
    {
        var padlock = Kit.Line(Kit.Icon(Icons.Lock, 38)).Spaced(0).Docked(Alignment.TopLeft, 0, -5);
        var cover = Shade(out var locked).With(padlock);
        if (level is not null)
        {
            padlock.With(Kit.Label($"{level}", TextStyle.Small.At(24).In(Palette.Gold)));
        }

        var timer = Kit.Chip(Tone.Rare, Kit.Label(out var time, TextStyle.Small.At(19))).Padded(10, 0).High(30)
            .At(Alignment.Top, 0, -2).PoppingIn().Inactive();
        Kit.MenuButton(icon, words, out var button).With(cover, timer, Kit.Alarm().Inactive().As(out var alarm));
        return new LockedButton(button, locked, alarm, timer, time);
    }

    /// <summary>A cover through which the button can still be made out.</summary>
    public static Widget Shade(out Button button) => Kit.Cover(out button).Tinted(Color.White.WithAlpha(0.42f));

    public void Bind(Action whenOpen, Action whenLocked)
    {
        Button.Clicked += whenOpen;
        Lock.Clicked += whenLocked;
    }
}
