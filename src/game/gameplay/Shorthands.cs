namespace Tallowspire.Game.Gameplay;

/// <summary>Short forms of the calls that the whole game makes.</summary>
public static class Shorthands
{
    /// <summary>Plays a sound on the basic channel.</summary>
    public static void Play(this SOUNDLIST sound) => SoundManager.instance.SoundStart(sound, IsBasic: true);

    /// <summary>Plays a sound on the channel that popups mute.</summary>
    public static void PlaySecondary(this SOUNDLIST sound) => SoundManager.instance.SoundStart(sound, IsBasic: false);

    /// <summary>Shows a text as a toast. One with an action stays until it is pressed.</summary>
    public static void Toast(this TextId text, Action? confirmed = null) =>
        PopupManager.instance.Show_ToastPopup(text.Text, confirmed);
}
