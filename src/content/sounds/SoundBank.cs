namespace Tallowspire.Content.Sounds;

/// <summary>All of the game's sound, as the resources "Sound/" and a clip's name.</summary>
public static class SoundBank
{
    public static IReadOnlyList<AudioClip> All { get; } = [.. Music.All, .. SoundEffects.All];

    public static void Install()
    {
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
