namespace Tallowspire.Engine.Animation;

/// <summary>One state of an <see cref="Animator"/>: values over time, and events at fixed moments.</summary>
public sealed class Clip(string name, float seconds = 0)
{
    private readonly List<Action<float>> tracks = [];
    private readonly List<(float Time, Action Raise)> events = [];

    public string Name { get; } = name;

    public float Seconds { get; } = seconds;

    /// <summary>The state that follows this one. With none, the values stay as the clip's end left them.</summary>
    public string? Next { get; private set; }

    internal IReadOnlyList<(float Time, Action Raise)> Events => events;

    public Clip Then(string state)
    {
        Next = state;
        return this;
    }

    public Clip Looping() => Then(Name);

    /// <summary>Calls <paramref name="apply"/> in every tick of the clip with the seconds since its start.</summary>
    public Clip Each(Action<float> apply)
    {
        tracks.Add(apply);
        return this;
    }

    public Clip Track(Action<float> set, params Key[] keys)
    {
        var curve = new Curve(keys);
        return Each(time => set(curve.At(time)));
    }

    public Clip Scale(SceneObject target, params Key[] keys) => Track(value => target.LocalScale = new(value), keys);

    /// <summary>Turns about z, in degrees.</summary>
    public Clip Roll(SceneObject target, params Key[] keys) =>
        Track(value => target.LocalRotation = Maths.Euler(0, 0, value), keys);

    public Clip X(Widget target, params Key[] keys) =>
        Track(value => target.AnchoredPosition = target.AnchoredPosition with { X = value }, keys);

    public Clip Y(Widget target, params Key[] keys) =>
        Track(value => target.AnchoredPosition = target.AnchoredPosition with { Y = value }, keys);

    /// <summary>Keeps an object active between two moments, and inactive for the rest of the clip.</summary>
    public Clip Show(SceneObject target, float from = 0, float until = float.PositiveInfinity) =>
        Each(time => target.SetActive(time >= from && time < until));

    public Clip Hide(SceneObject target) => Each(_ => target.SetActive(false));

    public Clip Event(float time, Action raise)
    {
        time = Math.Min(time, Seconds);
        events.Insert(events.FindLastIndex(earlier => earlier.Time <= time) + 1, (time, raise));
        return this;
    }

    internal void Sample(float time)
    {
        foreach (var track in tracks)
        {
            track(time);
        }
    }
}
