namespace Tallowspire.Content.Scenes.Lobby;

/// <summary>A button under the board that starts out locked. It can wear an alarm, and the time it has left.</summary>
internal sealed record LockedButton(Button Button, Button Lock, Widget Alarm, Widget Timer, Label Time)
{
    /// <summary>The words on a lock.</summary>
    public static TextStyle Dim { get; } = TextStyle.Small.At(19).In(Palette.Steel);

    public Widget Widget => Button.Widget;

    /// <summary>With a <paramref name="level"/>, the lock shows the one that opens it.</summary>
    public static LockedButton Build(Sprite icon, Words words, int? level = null)
    {
        var padlock = Kit.Line(Kit.Icon(Icons.Lock, 42)).Spaced(0).At(0, 14);
        var cover = Kit.Cover(out var locked).Tinted(Color.White).With(
            Kit.Icon(icon, 58).Tinted(Color.White.WithAlpha(0.28f)).At(0, 16),
            padlock,
            Kit.Label(words, Dim).Docked(Alignment.Bottom, 0, 13).Across(9));
        if (level is not null)
        {
            padlock.With(Kit.Label($"{level}", TextStyle.Small.At(26).In(Palette.Gold)));
        }

        var timer = Kit.Chip(Tone.Rare, Kit.Label(out var time, TextStyle.Small.At(19))).Padded(10, 0).High(30)
            .At(Alignment.Top, 0, -2).PoppingIn().Inactive();
        Kit.MenuButton(icon, words, out var button).With(cover, timer, Kit.Alarm().Inactive().As(out var alarm));
        return new LockedButton(button, locked, alarm, timer, time);
    }

    public void Bind(Action whenOpen, Action whenLocked)
    {
        Button.Clicked += whenOpen;
        Lock.Clicked += whenLocked;
    }
}
