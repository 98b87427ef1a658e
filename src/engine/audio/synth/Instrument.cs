/*
 * Holds the settings of a timbre in an immutable record and turns one written setting at a time
 * into a changed copy. RecipeReader folds a line's settings through With, from a default or a
 * named instrument, and NoteRenderer reads the finished values. Since each change yields a copy, a
 * layer can adjust an instrument without altering the one that other layers look up.
 */
namespace Plumtrack.Engine;

enum Wave
{
    Sine,
    Triangle,
    Saw,
    Pulse,
    /// <summary>
    /// The oscillator gives 0 for this wave; NoteRenderer.Render then blends in white noise at full
    /// strength.
    /// </summary>
    Noise,
}

enum FilterKind
{
    None,
    Low,
    Band,
    High,
}

/// <summary>A timbre: oscillator, envelope and filter. Times are seconds, pitches semitones; see docs/sounds.md.</summary>
sealed record Instrument
{
    public Wave Wave { get; init; }
    public float Duty { get; init; } = 0.5f;
    public float Noise { get; init; }
    public float Detune { get; init; }
    /// <summary>
    /// All zeros leave it off, as with the other depth and time pairs: a depth of 0 adds nothing.
    /// </summary>
    public (float Ratio, float Depth, float Time) Overtone { get; init; }

    /// <summary>What a drum hit plays, and the bottom of the octave in which chords are voiced.</summary>
    public float Note { get; init; } = 60;
    public float Shift { get; init; }
    public (float Depth, float Time) Bend { get; init; }
    public (float Depth, float Rate) Vibrato { get; init; }

    public float Attack { get; init; } = 0.003f;
    public float Decay { get; init; } = 0.3f;
    public float Sustain { get; init; }
    public float Release { get; init; } = 0.05f;
    /// <summary>
    /// Scales a note's written length before its release starts: at 0.5 a note of 0.4 s is held for
    /// 0.2 s, and above 1 it overlaps the next.
    /// </summary>
    public float Gate { get; init; } = 1;
    public (float Depth, float Rate) Tremolo { get; init; }

    public FilterKind Filter { get; init; }

    /// <summary>In hertz; 0 makes the filter follow the note at <see cref="Follow"/> times its frequency.</summary>
    public float Cutoff { get; init; }
    public float Follow { get; init; } = 1;
    public float Resonance { get; init; } = 0.7f;
    public (float Octaves, float Time) Sweep { get; init; }

    public float Gain { get; init; } = 1;
    public float Pan { get; init; }
    public float Echo { get; init; }

    /// <summary>
    /// Order matters for the filter: "follow" resets Cutoff to 0, so a cutoff before it is dropped,
    /// while a cutoff above 0 after it wins over Follow. The lower bounds for attack, release and
    /// gate are above 0 because NoteRenderer divides by values that come from them.
    /// </summary>
    public Instrument With(SoundSetting setting) => setting.Key switch
    {
        "wave" => this with { Wave = setting.Choice<Wave>() },
        "duty" => this with { Duty = setting.Number(0.05f, 0.95f) },
        "noise" => this with { Noise = setting.Number(0, 1) },
        "detune" => this with { Detune = setting.Number(0, 24) },
        "overtone" => this with { Overtone = setting.Triple() },
        "note" => this with { Note = Notation.Pitch(setting.Value) },
        "shift" => this with { Shift = setting.Number(-48, 48) },
        "bend" => this with { Bend = setting.Pair() },
        "vibrato" => this with { Vibrato = setting.Pair() },
        "attack" => this with { Attack = setting.Number(0.0005f, 10) },
        "decay" => this with { Decay = setting.Number(0.001f, 30) },
        "sustain" => this with { Sustain = setting.Number(0, 1) },
        "release" => this with { Release = setting.Number(0.001f, 10) },
        "gate" => this with { Gate = setting.Number(0.01f, 4) },
        "tremolo" => this with { Tremolo = setting.Pair() },
        "filter" => this with { Filter = setting.Choice<FilterKind>() },
        "cutoff" => this with { Cutoff = setting.Number(0, 20_000) },
        "follow" => this with { Follow = setting.Number(0.1f, 64), Cutoff = 0 },
        "resonance" => this with { Resonance = setting.Number(0.3f, 30) },
        "sweep" => this with { Sweep = setting.Pair() },
        "gain" => this with { Gain = setting.Number(0, 16) },
        "pan" => this with { Pan = setting.Number(-1, 1) },
        "echo" => this with { Echo = setting.Number(0, 1) },
        _ => throw setting.Unknown(),
    };
}
