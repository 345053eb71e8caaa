/*
 * Describes each effect as a few notes and glides on a Tape, which become samples only when the
 * clip calls its delegate. Once makes sounds that end and Loop those that repeat. Parts are mixed
 * onto one tape, so their times may overlap, and Finish then scales the whole: a volume only
 * balances a part against the others in its sound, while the loudness constant sets how loud the
 * sound is. Echo repeats what is already on the tape, so it comes last.
 */
using static Tallowspire.Content.Sounds.Band;

namespace Tallowspire.Content.Sounds;

/// <summary>The effect sounds. Those with a tune are in C major, like the lobby's music.</summary>
public static class SoundEffects
{
    // What is heard all the time is quieter than what is heard now and then.
    private const float Soft = 0.07f;
    /// <summary>
    /// These are targets for the RMS of the loudest tenth of a second, before the mixer doubles it.
    /// Finish may stay below them to keep the peak at 0.85.
    /// </summary>
    private const float Plain = 0.12f;
    /// <summary>
    /// About 3 dB above Plain.
    /// </summary>
    private const float Loud = 0.17f;

    /// <summary>
    /// SoundBank registers each clip as "Sound/" and its name, so renaming one here changes the
    /// path by which it is found.
    /// </summary>
    public static IReadOnlyList<AudioClip> All { get; } = [.. Menus(), .. Board(), .. RaceCalls(), .. Cars()];

    /// <summary>
    /// The seconds must leave room for the last note, its release and its echoes, because a tape
    /// that does not loop drops what runs over. In SF_LevelUp the chord starts at 0.36, lasts 0.65
    /// and takes 0.12 to release, so it ends at 1.13; its third echo comes 0.48 later and ends at
    /// 1.61, inside the 1.7.
    /// </summary>
    private static AudioClip[] Menus() =>
    [
        Once("SF_Button_Normal", 0.14f, Plain, tape => tape.Glide(Bubble, "E5", "C6", 0.06f)),
        Once("SF_Popup_Open", 0.3f, Soft, tape => tape
            .Glide(Bubble, "G4", "G5", 0.1f).Note(Marimba, "C6", 0.1f, at: 0.07f, volume: 0.5f)),
        Once("SF_Popup_Close", 0.2f, Soft, tape => tape.Glide(Bubble, "G5", "G4", 0.1f)),
        Once("SF_Popup_Toast", 0.45f, Plain, tape => tape.Run(Marimba, "A5 E5", 0.09f, 0.2f)),
        Once("SF_Get_Gold", 0.45f, Soft, tape => tape.Run(Bell, "G6 C7", 0.055f, 0.15f)),
        Once("SF_Get_Cash", 0.7f, Plain, tape => tape.Run(Bell, "E6 G6 D7 E7", 0.045f, 0.15f).Echo(0.09f, 0.3f)),
        Once("SF_Use_GoldCash", 0.4f, Soft, tape => tape
            .Note(Tick, 5000, 0.04f, volume: 0.5f).Run(Anvil, "C6 G5 E6", 0.045f, 0.16f)),
        Once("SF_Lab_Upgrade", 0.85f, Plain, tape => tape
            .Run(Anvil, "G4 G4", 0.1f, 0.12f).Run(Bell, "C6 E6 G6", 0.06f, 0.25f, at: 0.22f, volume: 0.7f)),
        Once("SF_Mission_New", 0.9f, Plain, tape => tape.Run(Bell, "G5 C6 G5 E6", 0.1f, 0.3f)),
        Once("SF_SpeedUp_Buy", 0.9f, Plain, tape => tape
            .Glide(Lead, "C4", "C6", 0.32f, volume: 0.5f).Run(Bell, "C6 G6 C7", 0.05f, 0.25f, at: 0.3f)),
        Once("SF_SpeedUp_Toast", 0.7f, Plain, tape => tape.Run(Pluck, "C5 E5 G5 C6 E6", 0.05f, 0.15f).Echo(0.1f, 0.3f)),
        Once("SF_LevelUp", 1.7f, Loud, tape => tape
            .Run(Brass, "G4 C5 E5", 0.11f, 0.09f).Run(Brass, "C4 E5 G5 C6", 0, 0.65f, at: 0.36f, volume: 0.6f)
            .Run(Bell, "C6 E6 G6 C7 E7", 0.07f, 0.2f, at: 0.4f, volume: 0.4f).Echo(0.16f, 0.25f)),
    ];

    /// <summary>
    /// Bare numbers are hertz and strings are note names. A glide moves by equal ratios, not equal
    /// steps: the Motor of SF_Track_In, going from 70 to 190, is at about 115 Hz halfway, not 130.
    /// </summary>
    private static AudioClip[] Board() =>
    [
        Once("SF_Car_Merge", 0.7f, Loud, tape => tape
            .Glide(Bubble, "C4", "C5", 0.09f).Run(Marimba, "G5 C6 E6", 0.05f, 0.2f, at: 0.05f)
            .Note(Bell, "G6", 0.2f, at: 0.2f, volume: 0.5f)),
        Once("SF_Car_Change", 0.25f, Plain, tape => tape
            .Glide(Bubble, "C5", "G5", 0.06f).Glide(Bubble, "G5", "E5", 0.06f, at: 0.08f)),
        Once("SF_Car_Get", 1.6f, Loud, tape => tape
            .Run(Bell, "C5 E5 G5 A5 C6 E6 G6", 0.05f, 0.25f).Run(Brass, "F4 A4 C5", 0, 0.16f, at: 0.2f, volume: 0.4f)
            .Run(Brass, "G4 C5 E5", 0, 0.55f, at: 0.42f, volume: 0.5f).Echo(0.15f, 0.3f)),
        Once("SF_Open_Box", 0.5f, Plain, tape => tape
            .Note(Snap, 1400, 0.1f, volume: 0.6f).Glide(Bubble, "G3", "G5", 0.08f)
            .Run(Bell, "E6 A6", 0.06f, 0.12f, at: 0.08f, volume: 0.4f)),
        Once("SF_Track_In", 0.6f, Plain, tape => tape
            .Glide(Motor, 70, 190, 0.4f).Glide(Wind, 500, 1800, 0.3f, at: 0.1f, volume: 0.25f)),
    ];

    /// <summary>
    /// Some calls belong together. SF_Count_GO plays the C5 of SF_Count_123 on the same Beep, with
    /// G5 and C6 added and a longer release. SF_Result_Win climbs through chords of F and G to a
    /// long one of C, and each starts before the last has quite faded.
    /// </summary>
    private static AudioClip[] RaceCalls() =>
    [
        Once("SF_Button_Racing", 0.75f, Loud, tape => tape
            .Note(Thump, 70, 0.2f).Glide(Motor, 60, 150, 0.16f).Glide(Motor, 90, 240, 0.38f, at: 0.22f)),
        Once("SF_Profile_Move", 0.45f, Plain, tape => tape.Glide(Wind, 400, 3000, 0.25f)),
        Once("SF_VS_Down", 1, Loud, tape => tape
            .Note(Thump, 55, 0.4f, volume: 2).Note(Splash, 3500, 0.7f, volume: 0.4f).Run(Brass, "A2 E3 A3", 0, 0.3f)),
        Once("SF_Map_Down", 0.45f, Plain, tape => tape.Note(Thump, 90, 0.2f).Run(Marimba, "C4 G4", 0.05f, 0.2f)),
        Once("SF_Select_Time", 0.16f, Soft, tape => tape.Note(Marimba with { Decay = 0.03f }, "A5", 0.05f)),
        Once("SF_Count_123", 0.35f, Plain, tape => tape.Note(Beep, "C5", 0.22f)),
        Once("SF_Count_GO", 0.9f, Loud, tape => tape.Run(Beep with { Release = 0.3f }, "C5 G5 C6", 0, 0.5f)),
        Once("SF_Track_Alarm", 0.7f, Plain, tape => tape.Run(Bell, "G5 C6 C6", 0.11f, 0.22f)),
        Once("SF_Track_Finish", 1.7f, Loud, tape => tape
            .Run(Brass, "C5 C5 C5", 0.1f, 0.06f).Run(Brass, "G4 E5 G5", 0, 0.6f, at: 0.3f, volume: 0.6f)
            .Note(Wind with { Attack = 0.3f, Release = 0.8f, Resonance = 1 }, 1300, 0.8f, volume: 0.4f)),
        Once("SF_Result_Win", 2.3f, Loud, tape => tape
            .Run(Brass, "C5 E5 G5", 0.12f, 0.1f).Run(Brass, "F4 C5 A5", 0, 0.18f, at: 0.38f, volume: 0.6f)
            .Run(Brass, "G4 D5 B5", 0, 0.18f, at: 0.62f, volume: 0.6f)
            .Run(Brass, "C4 G4 E5 C6", 0, 0.8f, at: 0.86f, volume: 0.6f)
            .Note(Splash, 6000, 0.9f, at: 0.86f, volume: 0.3f).Echo(0.18f, 0.25f)),
        Once("SF_Result_Lose", 1.8f, Plain, tape => tape
            .Run(Brass, "G4 E4 D4", 0.24f, 0.18f)
            .Glide(Brass with { Vibrato = (6, 0.015f) }, "C4", "A3", 0.75f, at: 0.74f)),
    ];

    /// <summary>
    /// Notes in the loops last the full 2 seconds, so that their release wraps onto their own
    /// attack. Whatever repeats within them must fit whole cycles into that time: the ring of the
    /// 49 Hz Motor runs at 24.5 Hz and makes 49, and the 11 Hz vibrato of Squeal makes 22.
    /// </summary>
    private static AudioClip[] Cars() =>
    [
        Loop("SF_Car_Engine", Soft, tape => tape.Note(Motor, 48, 2).Note(Rumble, 120, 2, volume: 0.3f)),
        Loop("SF_Car_Drive", Soft, tape => tape
            .Note(Motor with { Vibrato = (1, 0.012f) }, 98, 2).Note(Motor, 49, 2, volume: 0.5f)
            .Note(Rumble, 500, 2, volume: 0.25f)),
        Loop("SF_Car_Drift", Soft / 2, tape => tape
            .Note(Squeal, 1150, 2).Note(Squeal, 1730, 2, volume: 0.5f).Note(Rumble, 900, 2, volume: 0.5f)),
        Once("SF_Boost_Get", 0.5f, Plain, tape => tape.Run(Pluck, "G5 C6 G6", 0.05f, 0.15f).Echo(0.08f, 0.3f)),
        Once("SF_Boost_Use", 2.5f, Plain, tape => tape
            .Note(Thump, 60, 0.3f).Glide(Wind with { Release = 1.2f, Resonance = 1 }, 500, 2400, 1.2f)
            .Glide(Motor with { Release = 1 }, 110, 260, 1.4f, volume: 0.5f)),
        .. Enumerable.Range(1, 4).Select(Clash),
        .. Enumerable.Range(1, 3).Select(LaneOut),
    ];

    /// <summary>
    /// The variants differ so that repeated crashes don't sound the same. From 1 to 4 the thump
    /// rises from 58 to 82 Hz and the first clang from 215 to 350, while the second clang falls
    /// from 750 to 540 and comes later, at 0.13 up to 0.22 seconds.
    /// </summary>
    private static AudioClip Clash(int variant) => Once($"SF_Car_Clash{variant}", 0.8f, Loud, tape => tape
        .Note(Thump, 50 + 8 * variant, 0.3f, volume: 1.5f).Glide(Splash with { Decay = 0.14f }, 2200, 500, 0.5f)
        .Note(Anvil, 170 + 45 * variant, 0.3f, volume: 0.6f)
        .Note(Anvil, 820 - 70 * variant, 0.2f, at: 0.1f + 0.03f * variant, volume: 0.3f));

    /// <summary>
    /// The squeal starts at 1450, 1600 or 1750 Hz and always drops to 800, so a higher variant
    /// falls more steeply.
    /// </summary>
    private static AudioClip LaneOut(int variant) => Once($"SF_Car_LaneOut{variant}", 0.7f, Plain, tape => tape
        .Glide(Squeal, 1300 + 150 * variant, 800, 0.45f).Glide(Wind, 1200, 400, 0.4f, volume: 0.5f));

    /// <summary>
    /// The tape is made inside the delegate, so each rendering starts empty and with the same noise
    /// seed, and gives the same samples. The delegate must record something audible, because Finish
    /// divides by the loudness it measures. Finish also fades out the last 1/25 second, so a sound
    /// cut off by the end of its tape doesn't click.
    /// </summary>
    private static AudioClip Once(string name, float seconds, float loudness, Func<Tape, Tape> play) =>
        new(name, seconds, () => play(new Tape(seconds)).Finish(loudness));

    /// <summary>Two seconds long: a tone of a whole number of hertz meets itself at the seam.</summary>
    private static AudioClip Loop(string name, float loudness, Func<Tape, Tape> play) =>
        new(name, 2, () => play(new Tape(2, loops: true)).Finish(loudness));
}
