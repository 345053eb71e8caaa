namespace Tallowspire.Content.Scenes.Tutorial;

/// <summary>What a step of a tutorial asks of the player.</summary>
public enum Duty
{
    /// <summary>To press the target, or to drag it to the destination.</summary>
    Act,

    /// <summary>To read the line and press its button. A target is only shown.</summary>
    Read,

    /// <summary>To look on. The screen stays bright, but takes no input.</summary>
    Watch,

    /// <summary>To play on alone.</summary>
    Play,
}

/// <summary>What the <see cref="Guide"/> says and points at while the step on the same object lasts.</summary>
public sealed class Cue : Component
{
    public required Duty Duty { get; init; }

    public TextId? Line { get; init; }

    public Target? Target { get; init; }

    /// <summary>Where the target is to be dragged.</summary>
    public Target? Destination { get; init; }

    /// <summary>The screen is a reward to look at: it is not dimmed, and the line keeps out of its way.</summary>
    public bool IsBright { get; init; }
}
