/*
 * Prepares each clip of the sound bank and checks its samples for a peak between 0.08 and 0.9 and
 * for a clean join or ending.
 */
using Tallowspire.Content.Sounds;

namespace Tallowspire.Tests.Content;

public sealed class SoundTests
{
    /// <summary>
    /// Name prefixes of the clips that are judged as loops.
    /// </summary>
    private static readonly string[] Loops = ["BGM_", "SF_Car_Engine", "SF_Car_Drive", "SF_Car_Drift"];

    [Fact]
    public async Task EverySoundIsAudibleUnclippedAndEndsOrLoopsWithoutAClick()
    {
        await Task.WhenAll(SoundBank.All.Select(clip => clip.Prepare()));
        foreach (var clip in SoundBank.All)
        {
            var samples = await clip.Prepare();
            var left = samples.Where((_, index) => index % clip.Channels == 0).ToArray();
            var steepest = left.Zip(left.Skip(1), (a, b) => Math.Abs(b - a)).Max();
            // The step from the last sample back to the first. A loop may jump by less than half
            // its own steepest step; any other clip must end within 0.001 of where it began.
            var seam = Math.Abs(left[^1] - left[0]);

            Assert.True(samples.Max(Math.Abs) is > 0.08f and < 0.9f, $"{clip} peaks at {samples.Max(Math.Abs)}");
            Assert.True(seam < (Loops.Any(clip.Name.StartsWith) ? steepest / 2 : 0.001f), $"{clip} jumps by {seam}");
        }
    }
}
