namespace Tallowspire.Content.Sounds;

/// <summary>A part that follows the chords: one sign for each sixteenth of a bar, repeated in every bar.</summary>
/// <param name="Instrument">What plays it.</param>
/// <param name="Steps">'x' is the whole chord, '1', '3', '5' and '8' are its notes, '-' holds and '.' rests.</param>
/// <param name="Octave">Where the chord's root lies.</param>
/// <param name="Volume">Beside the melody's 1.</param>
/// <param name="Pan">From -1, left, to 1.</param>
public sealed record Accompaniment(Instrument Instrument, string Steps, int Octave, float Volume, float Pan = 0);

/// <summary>A piece of music in four-four time that loops.</summary>
public sealed record Song(string Name, float Tempo)
{
    private const float Loudness = 0.085f;
    private const int StepsPerBar = 16;

    /// <summary>One to a bar, as "C", "Am" or "Bb".</summary>
    public required string Chords { get; init; }

    /// <summary>One sign for each eighth: a note, '-' to hold it or '.' to rest. '|' is only for the eye.</summary>
    public required string Melody { get; init; }

    public required Instrument Soloist { get; init; }

    public required Accompaniment[] Backing { get; init; }

    /// <summary>'x' for each sixteenth of a bar on which the drum is hit.</summary>
    public required (string Kick, string Snare, string Hat) Drums { get; init; }

    /// <summary>The share of a sixteenth by which every second eighth comes late.</summary>
    public float Swing { get; init; }

    private float StepSeconds => 15 / Tempo;

    public AudioClip ToClip()
    {
        var chords = Signs(Chords);
        var seconds = chords.Length * StepsPerBar * StepSeconds;
        return new AudioClip(Name, seconds, () => Perform(new Tape(seconds, loops: true, channels: 2), chords), 2);
    }

    private static string[] Signs(string text) => text.Split([' ', '|', '\n'], StringSplitOptions.RemoveEmptyEntries);

    /// <summary>Each sign that starts a note, with its place and the number of places for which it is held.</summary>
    private static IEnumerable<(int Place, string Sign, int Length)> Notes(string[] signs) => signs.Index()
        .Where(entry => entry.Item is not ("-" or "."))
        .Select(entry => (entry.Index, entry.Item, 1 + signs.Skip(entry.Index + 1).TakeWhile("-".Equals).Count()));

    private static IEnumerable<(int Place, string Sign, int Length)> Notes(string steps) =>
        Notes([.. steps.Select(step => step.ToString())]);

    private float[] Perform(Tape tape, string[] chords)
    {
        foreach (var (eighth, note, length) in Notes(Signs(Melody)))
        {
            tape.Note(Soloist, note, (length * 2 - 0.3f) * StepSeconds, TimeOf(eighth * 2));
        }

        // Only the melody echoes; bass and drums stay dry.
        tape.Echo(3 * StepSeconds, 0.33f);
        foreach (var (bar, chord) in chords.Index())
        {
            Array.ForEach(Backing, part => Accompany(tape, part, bar, chord));
            Drum(tape, bar);
        }

        return tape.Finish(Loudness);
    }

    private void Accompany(Tape tape, Accompaniment part, int bar, string chord)
    {
        Pitch root = chord.TrimEnd('m') + part.Octave;
        var third = chord.EndsWith('m') ? 3 : 4;
        foreach (var (step, sign, length) in Notes(part.Steps))
        {
            int[] intervals = sign switch { "x" => [0, third, 7], "3" => [third], "5" => [7], "8" => [12], _ => [0] };
            foreach (var interval in intervals)
            {
                var at = TimeOf(bar * StepsPerBar + step);
                tape.Note(part.Instrument, root.Up(interval), (length - 0.2f) * StepSeconds, at, part.Volume, part.Pan);
            }
        }
    }

    private void Drum(Tape tape, int bar)
    {
        var isFill = bar % 8 == 7;
        Hit(Drums.Kick, Band.Thump, 52, 1.2f, 0);
        Hit(isFill ? Drums.Snare[..12] + "x.xx" : Drums.Snare, Band.Snap, 2200, 0.6f, -0.1f);
        Hit(Drums.Hat, Band.Tick, 9000, 0.35f, 0.4f);
        Hit(bar % 8 == 0 ? "x-----------" : "", Band.Splash, 7000, 0.25f, -0.4f);

        void Hit(string steps, Instrument drum, Pitch pitch, float volume, float pan)
        {
            foreach (var (step, _, length) in Notes(steps))
            {
                tape.Note(drum, pitch, (length + 1) * StepSeconds, TimeOf(bar * StepsPerBar + step), volume, pan);
            }
        }
    }

    private float TimeOf(int step) => (step + (step % 4 == 2 ? Swing : 0)) * StepSeconds;
}
