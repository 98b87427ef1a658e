namespace Plumtrack.Engine;

/// <summary>One note: when it starts, how long it is held, and the pitches it glides between (60 is middle C).</summary>
readonly record struct Note(Instrument Instrument, double Start, double Length, float From, float To, float Level)
{
    public double End => Start + Length * Instrument.Gate + Instrument.Release;
}

/// <summary>Everything needed to render a sound. Its length is known without rendering it.</summary>
sealed class Recipe
{
    const float EffectEchoDelay = 0.09f;
    const double EchoTail = 0.6;

    Recipe(IReadOnlyList<Note> notes, double length, bool loops, bool isMusic, float echoDelay)
    {
        Notes = notes;
        Frames = (int)Math.Round(length * Mixer.SampleRate);
        Loops = loops;
        IsMusic = isMusic;
        EchoDelay = echoDelay;
    }

    public IReadOnlyList<Note> Notes { get; }
    public int Frames { get; }

    /// <summary>Whatever rings past the end is folded onto the beginning, so the sound repeats without a seam.</summary>
    public bool Loops { get; }

    /// <summary>Music is stereo; effects are mono.</summary>
    public bool IsMusic { get; }
    public float EchoDelay { get; }

    public static Recipe Effect(IReadOnlyList<Note> notes) =>
        new(notes, notes.Max(note => note.End + (note.Instrument.Echo > 0 ? EchoTail : 0)), false, false, EffectEchoDelay);

    public static Recipe LoopedEffect(IReadOnlyList<Note> notes, double length) =>
        new(notes, length, true, false, EffectEchoDelay);

    /// <summary>Music echoes a dotted eighth later, which keeps the repeats in time.</summary>
    public static Recipe Music(IReadOnlyList<Note> notes, double length, double beat) =>
        new(notes, length, true, true, (float)(beat * 0.75));
}
