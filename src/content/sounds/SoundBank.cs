namespace Tallowspire.Content.Sounds;

/// <summary>All of the game's sound, as the resources "Sound/" and a clip's name.</summary>
public static class SoundBank
{
    /// <summary>
    /// The sounds are made quiet enough to overlap. The mixer raises their sum by this, 6 dB, to the level that players
    /// are used to, and its limiter keeps the loudest overlaps under full scale.
    /// </summary>
    public const float MasterGain = 2;

    public static IReadOnlyList<AudioClip> All { get; } = [.. Music.All, .. SoundEffects.All];

    public static void Install()
    {
        Mixer.Current.Gain = MasterGain;
        foreach (var clip in All)
        {
            Assets.Add($"Sound/{clip.Name}", () => clip);
        }

        // One after another, so that the work never crowds out the game's own thread.
        if (Mixer.Current.HasDevice)
        {
            _ = Task.Run(async () =>
            {
                foreach (var clip in All)
                {
                    await clip.Prepare();
                }
            });
        }
    }
}
