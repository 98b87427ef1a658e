/*
 * Turns the words of a note line into Note values with times in seconds and pitches in semitones.
 * Notes walks the steps, merges holds into the word before them and has Pitches expand each word
 * into no, one or several pitches. Words that depend on harmony ask a callback for the chord at
 * their start, so the same code serves scores and effects. Words that cannot be read throw
 * FormatException.
 */
using System.Text.RegularExpressions;

namespace Plumtrack.Engine;

/// <summary>A root (0 is C) and the semitones of the chord's tones above it.</summary>
readonly record struct Chord(int Root, int[] Tones);

/// <summary>One word of a line of notes, placed in time.</summary>
readonly record struct Step(string Word, double Start, double Length);

/// <summary>Reads the words that notes and chords are written in.</summary>
static partial class Notation
{
    const string Hold = "-";
    const string Rest = ".";
    const float SoftHit = 0.45f;

    /// <summary>
    /// Octaves begin at C and C4 is 60: "A4" gives 9 + 12 * (4 + 1) = 69, and "Cb4" gives 59.
    /// </summary>
    public static int Pitch(string word)
    {
        var match = PitchPattern().Match(word);
        return match.Success
            ? PitchClass(match.Groups[1].Value) + 12 * (match.Groups[2].Value[0] - '0' + 1)
            : throw new FormatException($"'{word}' is not a note");
    }

    public static Chord Chord(string word)
    {
        var match = ChordPattern().Match(word);
        // A word that fails the pattern becomes null here and ends in the same exception as an
        // unknown suffix. "Am7" gives root 9 with tones 0, 3, 7 and 10.
        int[] tones = (match.Success ? match.Groups[2].Value : null) switch
        {
            "" => [0, 4, 7],
            "m" => [0, 3, 7],
            "7" => [0, 4, 7, 10],
            "m7" => [0, 3, 7, 10],
            "maj7" => [0, 4, 7, 11],
            "sus" => [0, 5, 7],
            "dim" => [0, 3, 6],
            _ => throw new FormatException($"'{word}' is not a chord"),
        };
        return new Chord(PitchClass(match.Groups[1].Value), tones);
    }

    /// <summary>Turns a line's steps into notes. <paramref name="chordAt"/> gives the harmony at a time.</summary>
    public static IEnumerable<Note> Notes(IReadOnlyList<Step> steps, Instrument instrument, Func<double, Chord> chordAt)
    {
        // This is an iterator, so the check runs when the result is enumerated, not when Notes is
        // called.
        if (steps is [{ Word: Hold }, ..])
        {
            throw new FormatException("a line cannot begin with a hold");
        }
        for (var i = 0; i < steps.Count; i++)
        {
            (var word, var start, var length) = steps[i];
            // Advancing i here consumes the holds: "C4 - -" in steps of 0.06 s becomes one note of
            // 0.18 s. A hold after a rest only lengthens the silence.
            while (i + 1 < steps.Count && steps[i + 1].Word == Hold)
            {
                length += steps[++i].Length;
            }
            // The chord is fetched only if the word needs it, so a line without chord words never
            // calls chordAt.
            foreach ((var from, var to) in Pitches(word, instrument.Note, () => chordAt(start)))
            {
                var shift = instrument.Shift;
                yield return new Note(instrument, start, length, from + shift, to + shift, word == "o" ? SoftHit : 1);
            }
        }
    }

    /// <summary>
    /// The order of the arms matters: rests, hits and "*" are taken before anything is parsed as a
    /// pitch. "*" folds each tone into the octave from home, so chords come out inverted: G major
    /// at home 60 gives 67, 71 and 62. "C4+E4&gt;G4" gives two notes, the second gliding.
    /// </summary>
    static IEnumerable<(float From, float To)> Pitches(string word, float home, Func<Chord> chord) => word switch
    {
        Rest => [],
        "x" or "o" => [Steady(home)],
        "*" => chord().Tones.Select(tone => Steady(AtOrAbove(home, chord().Root + tone))),
        _ when char.IsAsciiDigit(word[0]) => [Steady(AtOrAbove(home, chord().Root) + Degree(word, chord().Tones))],
        _ => word.Split('+').Select(Glide),
    };

    static (float, float) Steady(float pitch) => (pitch, pitch);

    static (float, float) Glide(string word) =>
        word.Split('>') is [var from, var to] ? (Pitch(from), Pitch(to)) : Steady(Pitch(word));

    /// <summary>
    /// The remainder can be negative in C#, hence the second + 12 and % 12. For lowest 64 and pitch
    /// class 0, -64 % 12 is -4, which becomes 8 and gives 72. Roots of -1 (Cb) or 12 (B#) also fold
    /// correctly.
    /// </summary>
    static float AtOrAbove(float lowest, int pitchClass) => lowest + ((pitchClass - lowest) % 12 + 12) % 12;

    /// <summary>
    /// Counted up from the voiced root and not folded back into the octave. A "7" on a chord of
    /// three tones falls back to the octave.
    /// </summary>
    static int Degree(string word, int[] tones) => word switch
    {
        "1" => 0,
        "3" => tones[1],
        "5" => tones[2],
        "7" => tones.Length > 3 ? tones[3] : 12,
        "8" => 12,
        "10" => 12 + tones[1],
        "12" => 12 + tones[2],
        _ => throw new FormatException($"'{word}' is not a chord tone (1, 3, 5, 7, 8, 10 or 12)"),
    };

    /// <summary>
    /// A letter's index in the string is its semitone, the blanks being the black keys. For a name
    /// of one letter name[^1] is that capital letter, so "B" is not taken for a flat.
    /// </summary>
    static int PitchClass(string name) => "C D EF G A B".IndexOf(name[0]) + name[^1] switch
    {
        '#' => 1,
        'b' => -1,
        _ => 0,
    };

    [GeneratedRegex("^([A-G][#b]?)([0-9])$")]
    private static partial Regex PitchPattern();

    [GeneratedRegex("^([A-G][#b]?)(.*)$")]
    private static partial Regex ChordPattern();
}
