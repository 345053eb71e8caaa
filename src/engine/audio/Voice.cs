namespace Tallowspire.Engine.Audio;

/// <summary>One clip as it sounds, read by the audio device's thread.</summary>
internal sealed class Voice(AudioSource source, AudioClip clip, float volume, bool isOneShot)
{
    // Every change of loudness takes about 5 ms, so that none clicks.
    private const float GainStep = 1f / 220;

    private double position;
    private float gain = source.IsMuted ? 0 : source.Volume * volume;
    private volatile bool isStopped;

    public AudioSource Source => source;

    public bool IsOneShot => isOneShot;

    public void Stop() => isStopped = true;

    /// <summary>Adds the voice to stereo frames. False when it has ended.</summary>
    public bool MixInto(Span<float> frames)
    {
        if (clip.Samples is not { Length: > 0 } samples || source.IsPaused)
        {
            return !isStopped;
        }

        var target = isStopped || source.IsMuted ? 0 : source.Volume * volume;
        var pitch = Math.Max(source.Pitch, 0);
        var channels = clip.Channels;
        var length = samples.Length / channels;
        for (var i = 0; i < frames.Length; i += 2, position += pitch)
        {
            if (position >= length && (isOneShot || !source.Loops))
            {
                return false;
            }

            position %= length;
            gain = Maths.MoveTowards(gain, target, GainStep);
            var frame = (int)position;
            var (here, next, share) = (frame * channels, (frame + 1) % length * channels, (float)(position - frame));
            frames[i] += gain * float.Lerp(samples[here], samples[next], share);
            frames[i + 1] += gain * float.Lerp(samples[here + channels - 1], samples[next + channels - 1], share);
        }

        return !isStopped || gain > 0;
    }
}
