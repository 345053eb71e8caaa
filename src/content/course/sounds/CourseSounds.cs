/*
 * Composes the course car's sounds as notes and glides on a Tape and wraps them in audio clips.
 * Each recipe is passed as a function to Once, for a sound of a given length, or to Loop, for a
 * two-second one that repeats; both create the tape, run the recipe on it and finish it at the
 * loudness asked for. The volumes inside a recipe set the balance between its notes, while the
 * three level constants set the loudness of the whole clip.
 */
using Tallowspire.Content.Sounds;
using static Tallowspire.Content.Sounds.Band;

namespace Tallowspire.Content.Course.Sounds;

/// <summary>The course car's sounds, as loud as the merge game's: they share its instruments and levels.</summary>
public static class CourseSounds
{
    private const float Soft = 0.07f;
    private const float Plain = 0.12f;
    private const float Loud = 0.17f;

    /// <summary>The engine's layers, from idling to flat out; a whole number of hertz each, so that they loop.</summary>
    public static IReadOnlyList<AudioClip> EngineLayers { get; } =
    [
        .. new[] { (44, 110), (66, 170), (92, 240), (128, 330) }.Select((tone, i) =>
            Loop($"course_engine{i}", Soft, tape => tape
                .Note(Motor with { Vibrato = (1, 0.01f) }, tone.Item1, 2)
                .Note(Motor, tone.Item1 * 2, 2, volume: 0.35f)
                .Note(Rumble, tone.Item2, 2, volume: 0.3f))),
    ];

    public static AudioClip Rolling { get; } = Loop("course_rolling", Soft, tape => tape
        .Note(Motor, 86, 2).Note(Rumble, 420, 2, volume: 0.3f));

    public static AudioClip Skid { get; } = Loop("course_skid", Soft / 2, tape => tape
        .Note(Squeal, 1210, 2).Note(Squeal, 1650, 2, volume: 0.45f).Note(Rumble, 850, 2, volume: 0.5f));

    /// <summary>
    /// The variant number shifts the pitches, so that repeated crashes differ: variants 1, 2 and 3
    /// put the thump at 53, 60 and 67 and the first anvil at 190, 230 and 270, while the later
    /// anvil falls through 700, 640 and 580.
    /// </summary>
    public static IReadOnlyList<AudioClip> Crash { get; } =
    [
        .. Enumerable.Range(1, 3).Select(variant => Once($"course_crash{variant}", 0.9f, Loud, tape => tape
            .Note(Thump, 46 + 7 * variant, 0.35f, volume: 1.6f)
            .Glide(Splash with { Decay = 0.16f }, 2600, 450, 0.6f)
            .Note(Anvil, 150 + 40 * variant, 0.3f, volume: 0.6f)
            .Note(Anvil, 760 - 60 * variant, 0.2f, at: 0.12f, volume: 0.3f))),
    ];

    /// <summary>The tyres letting go as the car leaves the bend.</summary>
    public static IReadOnlyList<AudioClip> LaneOut { get; } =
    [
        .. Enumerable.Range(1, 2).Select(variant => Once($"course_laneout{variant}", 0.8f, Plain, tape => tape
            .Glide(Squeal, 1400 + 160 * variant, 700, 0.5f).Glide(Wind, 1300, 350, 0.5f, volume: 0.5f))),
    ];

    /// <summary>The groan that now and then follows a break-away.</summary>
    public static IReadOnlyList<AudioClip> Brakeaway { get; } =
    [
        Once("course_brakeaway1", 0.9f, Plain, tape => tape.Glide(Brass, "G4", "C4", 0.6f, volume: 0.6f)),
        Once("course_brakeaway2", 0.9f, Plain, tape => tape.Run(Brass, "E4 C4", 0.2f, 0.35f, volume: 0.6f)),
    ];

    /// <summary>
    /// Two rising revs in turn: the first ends at 0.5 s, the second runs from 0.55 to 1.05 s,
    /// inside the clip's 1.2.
    /// </summary>
    public static AudioClip Ready { get; } = Once("course_ready", 1.2f, Plain, tape => tape
        .Glide(Motor, 60, 180, 0.5f).Glide(Motor, 90, 260, 0.5f, at: 0.55f).Note(Rumble, 300, 1, volume: 0.3f));

    public static AudioClip Alert { get; } = Once("course_alert", 0.35f, Plain, tape => tape
        .Note(Beep, "A5", 0.12f).Note(Beep, "A5", 0.12f, at: 0.16f));

    private static AudioClip Once(string name, float seconds, float loudness, Func<Tape, Tape> play) =>
        new(name, seconds, () => play(new Tape(seconds)).Finish(loudness));

    /// <summary>
    /// The tape is always 2 seconds long, so a steady tone of whole hertz ends on a full cycle: 43
    /// Hz gives 86 cycles. Notes in a loop should last the full 2 seconds to leave no gap.
    /// </summary>
    private static AudioClip Loop(string name, float loudness, Func<Tape, Tape> play) =>
        new(name, 2, () => play(new Tape(2, loops: true)).Finish(loudness));
}
