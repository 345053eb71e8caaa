namespace Tallowspire.Engine.Animation;

/// <summary>
/// Plays one named clip at a time. The first clip is the default, which starts whenever the object is activated.
/// Disabling the animator freezes its values.
/// </summary>
public sealed class Animator(params IEnumerable<Clip> clips) : Component
{
    private readonly List<Clip> clips = [.. clips];
    private readonly Dictionary<string, int> integers = [];
    private Clip? playing;
    private float time;
    private int nextEvent;
    private int plays;
    private int activation = -1;

    /// <summary>The name of the clip that plays or has played last.</summary>
    public string? State => IsFreshlyActivated ? clips.FirstOrDefault()?.Name : playing?.Name;

    public bool IsFinished { get; private set; }

    public float Speed { get; set; } = 1;

    public bool IsUnscaled { get; init; }

    // Routines stop at every deactivation, so their epoch tells of one even while the animator is disabled.
    private bool IsFreshlyActivated => activation != RoutineEpoch;

    /// <summary>Whole-number settings that the game gives the animator, by name; a clip's events may read them.
    /// </summary>
    public void SetInteger(string name, int value) => integers[name] = value;

    public int GetInteger(string name) => integers.GetValueOrDefault(name);

    /// <summary>Adds clips later, for those whose events need a component that in turn needs the animator.</summary>
    public void Add(params IEnumerable<Clip> more) => clips.AddRange(more);

    /// <summary>Plays a state from its start; the pending events of the old one are dropped.</summary>
    public void Play(string state) => Begin(Find(state));

    public void Replay() => Begin(IsFreshlyActivated ? clips.FirstOrDefault() : playing);

    internal override void Animate()
    {
        if (IsFreshlyActivated)
        {
            Replay();
        }

        if (playing is not { } clip || IsFinished)
        {
            return;
        }

        clip.Sample(Math.Min(time, clip.Seconds));
        if (!RaiseEvents(clip))
        {
            return;
        }

        if (time >= clip.Seconds)
        {
            End(clip);
        }

        time += (IsUnscaled ? Time.UnscaledDelta : Time.Delta) * Speed;
    }

    /// <summary>False when an event has stopped the clip or started another.</summary>
    private bool RaiseEvents(Clip clip)
    {
        var play = plays;
        while (nextEvent < clip.Events.Count && clip.Events[nextEvent].Time <= time)
        {
            clip.Events[nextEvent++].Raise();
            if (play != plays || IsFreshlyActivated)
            {
                return false;
            }
        }

        return true;
    }

    private void End(Clip clip)
    {
        if (clip.Next is null)
        {
            IsFinished = true;
            return;
        }

        var overrun = time - clip.Seconds;
        Play(clip.Next);
        time = overrun;
    }

    private void Begin(Clip? clip)
    {
        (playing, time, nextEvent, IsFinished) = (clip, 0, 0, false);
        activation = RoutineEpoch;
        plays++;
    }

    private Clip Find(string state)
    {
        foreach (var clip in clips)
        {
            if (clip.Name == state)
            {
                return clip;
            }
        }

        throw new ArgumentException($"The animator of \"{Owner}\" has no state \"{state}\".", nameof(state));
    }
}
