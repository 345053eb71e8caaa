/*
 * Lays out the settings page, with switches for music and sound, a choice of graphics quality and
 * buttons for the cloud save. The constructor builds the widgets and keeps the buttons private,
 * and Bind later connects them to an OptionPopup. The looks that the popup has to change are
 * public instead. Buttons and marks for quality are stored by level rather than by their place on
 * the screen.
 */
namespace Tallowspire.Content.Popups.Options;

/// <summary>Sound, graphics and the cloud save.</summary>
internal sealed class SettingsPage
{
    /// <summary>From left to right.</summary>
    private static readonly (int Level, TextId Name)[] Qualities =
    [
        (Quality.Low, Texts.QualityLow),
        (Quality.Medium, Texts.QualityMedium),
        (Quality.High, Texts.QualityHigh),
    ];

    /// <summary>
    /// Filled by QualityChoice while the constructor runs, with the level as index. The levels in
    /// Qualities therefore have to be distinct and run from 0 to one less than their number.
    /// </summary>
    private readonly Button[] qualities = new Button[Qualities.Length];
    private readonly Button music;
    private readonly Button sound;
    private readonly Button save;
    private readonly Button load;

    public SettingsPage()
    {
        Widget = Kit.Column(
            Switch(Icons.Music, Texts.Music, out music, out var musicLooks).Named("MusicRow"),
            Switch(Icons.Sound, Texts.SoundEffects, out sound, out var soundLooks).Named("SoundRow"),
            Group(Icons.Screen, Texts.Graphics, Kit.Choices(Qualities.Select(QualityChoice))).High(184),
            Group(Icons.Globe, Texts.CloudSave, Kit.Row(
                Kit.Button(Icons.CloudUp, Texts.Save, Tone.Go, out save).High(88).Flexible().Named("Save"),
                Kit.Button(Icons.CloudDown, Texts.Load, Tone.Info, out load).High(88).Flexible().Named("Load")))
                .High(198)).Spaced(10);
        (MusicLooks, SoundLooks) = (musicLooks, soundLooks);
    }

    public Widget Widget { get; }

    /// <summary>By quality level.</summary>
    public Image[] QualityMarks { get; } = new Image[Qualities.Length];

    /// <summary>On, then off.</summary>
    public SceneObject[] MusicLooks { get; }

    /// <inheritdoc cref="MusicLooks"/>
    public SceneObject[] SoundLooks { get; }

    /// <summary>
    /// Call this once, after the popup is made. A second call would attach every handler again, and
    /// one press would then act twice.
    /// </summary>
    public void Bind(OptionPopup popup)
    {
        music.Clicked += popup.ClickBGM;
        sound.Clicked += popup.ClickSE;
        save.Clicked += popup.ClickSave;
        load.Clicked += popup.ClickLoad;
        // The index is the level itself, since QualityChoice stored each button under its level.
        // Each pass has its own level variable, so every handler keeps the right one.
        foreach (var (level, choice) in qualities.Index())
        {
            choice.Clicked += () => popup.ClickQuality(level);
        }
    }

    private static Widget Switch(Sprite icon, TextId name, out Button button, out SceneObject[] looks)
    {
        var row = Kit.Card(
            Heading(icon, name).Wide(360).Docked(Alignment.Left, 22, 2),
            Kit.Toggle(out button, out var on, out var off).Docked(Alignment.Right, 22, 2).Named("Switch"));
        // On comes first, as the popup receives this array unchanged through MusicLooks or
        // SoundLooks.
        looks = [on, off];
        return row.Sized(Kit.ContentWidth, 100);
    }

    private static Widget Group(Sprite icon, TextId name, Widget controls) => Kit.Card(
        Heading(icon, name).Wide(Kit.ContentWidth - 44).Docked(Alignment.Top, 0, 18),
        controls.Wide(Kit.ContentWidth - 44).Docked(Alignment.Bottom, 0, 24)).Wide(Kit.ContentWidth);

    private static Widget Heading(Sprite icon, TextId name) =>
        Kit.Row(Kit.Icon(icon, 56), Kit.Label(name, TextStyle.Heading.At(30)).Aligned(Alignment.Left).Flexible());

    /// <summary>
    /// Not static like the other helpers, because it records the button and its mark in this page's
    /// arrays as it builds them. Both go under the same level, so one index finds the pair.
    /// </summary>
    private Widget QualityChoice((int Level, TextId Name) quality)
    {
        var choice = Kit.Choice(quality.Name, out qualities[quality.Level], out var mark, Tone.Go);
        QualityMarks[quality.Level] = mark.Get<Image>()!;
        return choice.Named($"Quality{quality.Level}");
    }
}
