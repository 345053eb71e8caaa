/*
 * Sets the envelope, filter and colour of the voices that Music, Song's drums and SoundEffects
 * play through a Tape. The instruments are immutable records, so a sound that needs a variant
 * copies one using "with" and leaves the shared one alone. Static fields are filled from top to
 * bottom, so an instrument must stand above those copied from it.
 */
namespace Tallowspire.Content.Sounds;

/// <summary>The instruments that all effects and music share, so that the game has one sound.</summary>
public static class Band
{
    public static readonly Instrument Bubble = new(Wave.Sine) { Decay = 0.06f, Release = 0.03f };
    public static readonly Instrument Marimba = new(Wave.Sine) { Decay = 0.16f, Ring = (4, 0.1f), Release = 0.12f };
    public static readonly Instrument Bell = new(Wave.Sine) { Decay = 0.22f, Ring = (3.5f, 0.09f), Release = 0.2f };
    /// <summary>
    /// The detune of 0.05 semitones sets a second tone at about 441.3 Hz beside 440, which makes a
    /// slow beat of some 1.3 Hz.
    /// </summary>
    public static readonly Instrument Keys = new(Wave.Sine) { Decay = 0.35f, Ring = (1, 0.22f), Detune = 0.05f };
    public static readonly Instrument Anvil = new(Wave.Sine) { Decay = 0.08f, Ring = (2.76f, 0.4f) };
    public static readonly Instrument Beep = new(Wave.Square) { Sustain = 0.7f, Brightness = 3 };
    public static readonly Instrument Pluck = new(Wave.Saw) { Decay = 0.09f, Brightness = 6, Resonance = 1.2f };
    public static readonly Instrument RoundBass = new(Wave.Triangle) { Sustain = 0.4f, Ring = (1, 0.1f) };
    public static readonly Instrument SawBass = new(Wave.Saw) { Decay = 0.1f, Sustain = 0.45f, Resonance = 1.3f };

    public static readonly Instrument Brass = new(Wave.Saw)
    {
        Attack = 0.02f,
        Sustain = 0.6f,
        Release = 0.12f,
        Brightness = 4,
        Detune = 0.09f,
        Vibrato = (5.5f, 0.003f),
    };

    /// <summary>
    /// Sustain, brightness, detune and vibrato still come from Brass, so changing them there
    /// changes this and Pad too.
    /// </summary>
    public static readonly Instrument Lead = Brass with { Wave = Wave.Square, Attack = 0.008f, Release = 0.06f };
    public static readonly Instrument Pad = Brass with { Attack = 0.2f, Sustain = 1, Release = 0.3f, Brightness = 2 };

    /// <summary>
    /// The strike starts the pitch at 3.2 times its value and dies away fast: a 52 Hz kick begins
    /// near 166 Hz and is at about 64 Hz after 0.05 seconds.
    /// </summary>
    public static readonly Instrument Thump = new(Wave.Sine) { Attack = 0.002f, Decay = 0.09f, Strike = 2.2f };
    /// <summary>
    /// For noise the pitch is the centre of the band, and Brightness, Ring and Detune play no part.
    /// </summary>
    public static readonly Instrument Snap = new(Wave.Noise) { Attack = 0.002f, Decay = 0.055f };
    public static readonly Instrument Tick = Snap with { Decay = 0.016f, Resonance = 1.5f };
    public static readonly Instrument Splash = Snap with { Decay = 0.3f, Release = 0.2f };

    public static readonly Instrument Wind = new(Wave.Noise)
    {
        Attack = 0.09f,
        Sustain = 1,
        Release = 0.16f,
        Resonance = 2,
    };

    // Attack and release are alike and the sustain is full, so that a note as long as its loop joins up with itself.
    public static readonly Instrument Motor = new(Wave.Saw)
    {
        Attack = 0.1f,
        Release = 0.1f,
        Sustain = 1,
        Brightness = 5,
        Resonance = 1.6f,
        Ring = (0.5f, 0.12f),
    };

    public static readonly Instrument Rumble = Motor with { Wave = Wave.Noise, Resonance = 0.8f };
    /// <summary>
    /// So high a resonance narrows the noise to a whistle. Motor's envelope is kept, so this loops
    /// as smoothly.
    /// </summary>
    public static readonly Instrument Squeal = Motor with { Wave = Wave.Noise, Resonance = 30, Vibrato = (11, 0.03f) };
}
