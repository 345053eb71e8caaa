namespace Tallowspire.Engine.Audio;

/// <summary>A sound. Its samples are made on a worker thread, when it is first played or prepared.</summary>
public sealed class AudioClip(string name, float seconds, Func<float[]> render, int channels = 1)
{
    public const int SampleRate = 44100;

    private readonly Lazy<Task<float[]>> samples = new(() => Task.Run(render));

    public string Name { get; } = name;

    public float Seconds { get; } = seconds;

    /// <summary>1, or 2 with left and right samples taking turns.</summary>
    public int Channels { get; } = channels;

    /// <summary>Null until the samples have been made.</summary>
    internal float[]? Samples => samples.Value.IsCompletedSuccessfully ? samples.Value.Result : null;

    /// <summary>Starts making the samples, from -1 to 1, so that the first play is not late.</summary>
    public Task<float[]> Prepare() => samples.Value;

    public override string ToString() => Name;
}
