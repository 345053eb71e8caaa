/*
 * Holds the music as text, which Song turns into looping stereo clips. The chords alone set a
 * clip's length, at one bar each, so a melody needs eight signs for every chord; any beyond that
 * would wrap round and sound over the start. Backing and drum patterns are sixteen signs long and
 * start afresh in each bar. SoundBank takes the finished clips from All.
 */
using static Tallowspire.Content.Sounds.Band;

namespace Tallowspire.Content.Sounds;

/// <summary>The four pieces of music.</summary>
public static class Music
{
    /// <summary>
    /// ToClip only works out the length and keeps the score; the notes are rendered when the clip
    /// calls its delegate. SoundBank prepares clips in this order, so the intro comes first.
    /// </summary>
    public static IReadOnlyList<AudioClip> All { get; } =
        [Intro.ToClip(), Lobby.ToClip(), FirstRace.ToClip(), SecondRace.ToClip()];

    /// <summary>
    /// At tempo 120 a sixteenth lasts 15 / 120 = 0.125 seconds, so a bar takes 2 seconds and the
    /// eight bars 16.
    /// </summary>
    private static Song Intro => new("BGM_Intro", 120)
    {
        Chords = "C F Am G | C F G C",
        Melody = """
            C5 . E5 G5 - - E5 G5 | A5 - - G5 F5 - C5 . | E5 . A5 C6 - - B5 A5 | G5 - - - D5 - . .
            C5 . E5 G5 - - E5 G5 | A5 - C6 - A5 - F5 . | G5 - D5 - G5 A5 B5 - | C6 - - - - - . .
            """,
        Soloist = Bell,
        Backing = [new(RoundBass, "1--.....5--.8-..", 2, 0.8f), new(Pad, "x---------------", 3, 0.16f, -0.3f)],
        Drums = ("x.......x.......", "....x.......x...", "..x...x...x...x."),
    };

    /// <summary>
    /// Swing delays the steps that leave 2 when divided by 4, here by 0.3 of a sixteenth, about
    /// 0.043 seconds. All the hat's hits and all the Keys chords fall on such steps, so they stay
    /// together with the melody's off-beat eighths.
    /// </summary>
    private static Song Lobby => new("BGM_Lobby", 105)
    {
        Chords = "C Am F G | C Am Dm G | C Am F G | Em Am G C | F G Em Am | Dm G C C | F G Em Am | Dm F G G",
        Melody = """
            E5 . G5 E5 C5 - . D5 | E5 - A4 - . . C5 D5 | C5 . A4 C5 F5 - E5 - | D5 - - - . . G4 .
            E5 . G5 E5 C6 - . B5 | A5 - E5 - . . G5 E5 | F5 . D5 F5 A5 - F5 - | G5 - - - . . . .
            E5 . G5 E5 C5 - . D5 | E5 - A4 - . . C5 D5 | C5 . A4 C5 F5 - A5 - | G5 - D5 - . . E5 F5
            G5 . E5 G5 B5 - G5 - | A5 - E5 - C5 - . E5 | D5 . G4 B4 D5 - E5 D5 | C5 - - - . . . .
            A5 - - G5 A5 - C6 - | B5 - - A5 G5 - D5 - | G5 - - E5 G5 - B5 - | A5 - - - E5 - . .
            F5 - - E5 D5 - F5 - | G5 - - F5 D5 - B4 - | C5 . E5 . G5 . E5 . | C5 - - - . . . .
            A5 - - G5 A5 - C6 - | D6 - - B5 G5 - A5 - | B5 - - G5 E5 - G5 - | C6 - B5 - A5 - . .
            A5 - F5 - D5 - . F5 | A5 - F5 - C5 - . A4 | B4 . D5 . G5 - F5 - | D5 - - - . . . .
            """,
        Soloist = Marimba,
        Backing =
        [
            new(RoundBass, "1--...1.5--...8.", 2, 0.75f),
            new(Keys, "..x-..x---....x-", 3, 0.2f, -0.4f),
            new(Pad, "x---------------", 4, 0.05f, 0.4f),
        ],
        Drums = ("x.......x.x.....", "............x...", "..x...x...x...x."),
        Swing = 0.3f,
    };

    /// <summary>
    /// The chord E is major, so its third is G#, which is why the melody has G#5 over it. Pluck
    /// runs through the chord's notes in sixteenths: over Am it plays A4, C5, E5 and A5.
    /// </summary>
    private static Song FirstRace => new("BGM_Racing01", 150)
    {
        Chords = "Am Am F G | Am Am F E | F G C Am | F G E E",
        Melody = """
            A4 . A4 C5 - E5 - D5 | C5 - A4 - . G4 A4 . | F5 - - E5 - C5 - A4 | B4 - D5 - G5 - . .
            A4 . A4 C5 - E5 - G5 | A5 - E5 - . D5 E5 . | F5 - - E5 - F5 - A5 | G#5 - - - E5 - . .
            A5 - - F5 - C5 F5 A5 | B5 - - G5 - D5 G5 B5 | C6 - B5 - G5 - E5 G5 | A5 - - - - . E5 G5
            A5 - - F5 - A5 - C6 | B5 - - G5 - B5 - D6 | B5 - - G#5 - - E5 - | E5 . D5 . C5 . B4 .
            """,
        Soloist = Lead,
        Backing =
        [
            new(SawBass, "1-8-1-8-1-8-1-5-", 1, 0.8f),
            new(Pluck, "1358135813581353", 4, 0.25f, 0.5f),
            new(Pad, "x---------------", 3, 0.14f, -0.5f),
        ],
        Drums = ("x...x...x...x...", "....x.......x...", "..x...x...x...xx"),
    };

    /// <summary>
    /// A hold may cross a bar line in the melody, as bars are dropped on reading: the F5 that ends
    /// the first bar is held into the second and lasts two eighths. Backing patterns can't do this,
    /// since they are read bar by bar.
    /// </summary>
    private static Song SecondRace => new("BGM_Racing02", 140)
    {
        Chords = "Dm Bb F C | Dm Bb C C | Gm Bb F C | Gm Bb A A",
        Melody = """
            D5 - F5 - A5 - G5 F5 | - D5 - . F5 . D5 . | C5 - F5 - A5 - G5 F5 | G5 - - - E5 - C5 .
            D5 - F5 - A5 - C6 A5 | Bb5 - - A5 - F5 - D5 | E5 - G5 - C6 - G5 E5 | G5 - - - - - . .
            Bb5 . Bb5 A5 - G5 - D5 | F5 - - - . D5 F5 G5 | A5 . A5 G5 - F5 - C5 | E5 - - - . C5 E5 G5
            Bb5 . Bb5 A5 - G5 - Bb5 | D6 - - C6 - Bb5 - F5 | A5 - - E5 - A5 - C#6 | A5 - - - . . . .
            """,
        Soloist = Brass,
        Backing =
        [
            new(SawBass, "1-.11-.11-.15-8-", 2, 0.65f),
            new(Pluck, "x-.x-.x-..x-x-..", 3, 0.25f, -0.5f),
            new(Bell, "8.5.3.5.8.5.3.5.", 5, 0.08f, 0.6f),
        ],
        Drums = ("x.....x.x.....x.", "....x.......x...", "x.x.x.x.x.x.x.x."),
    };
}
