namespace Tallowspire.Content.Sounds;

/// <summary>A pitch, written as a frequency in hertz or as a note such as "C5", "F#4" or "Bb3".</summary>
public readonly record struct Pitch(float Hertz)
{
    private const string Scale = "C.D.EF.G.A.B";
    private const int ConcertA = 4 * 12 + 9;

    public static implicit operator Pitch(float hertz) => new(hertz);

    public static implicit operator Pitch(string note)
    {
        var accidental = note[1] switch { '#' => 1, 'b' => -1, _ => 0 };
        var semitone = (note[^1] - '0') * 12 + Scale.IndexOf(note[0]) + accidental;
        return new Pitch(440).Up(semitone - ConcertA);
    }

    public Pitch Up(float semitones) => new(Hertz * MathF.Pow(2, semitones / 12));
}
