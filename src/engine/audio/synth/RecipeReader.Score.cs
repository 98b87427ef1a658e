/*
 * Turns a score block into looping music. ReadScore takes tempo, swing and form from the head
 * line, gathers the sections below it, then plays them in the order of the form, each starting
 * where the last one ended. PlaySection reads the chord line first, because it sets the number of
 * bars and the harmony that the other layers look up by time. Layers stay text until their section
 * is played, and are read again each time it recurs.
 */
namespace Plumtrack.Engine;

sealed partial class RecipeReader
{
    const int BeatsPerBar = 4;
    /// <summary>
    /// A bar's word count must divide this, so 3, 4, 6, 8, 12 and 16 fit but 5 and 7 do not.
    /// </summary>
    const int FinestGrid = 96;
    const string ChordLayer = "chords";

    sealed record Section(List<SoundLine> Layers, float Shift);

    /// <summary>A beat's length in seconds, and how late the second half of each beat comes, in halves of a beat.</summary>
    readonly record struct Pulse(double Beat, double Swing)
    {
        public double Bar => Beat * BeatsPerBar;

        /// <summary>
        /// Whole beats stay put and the middle of a beat moves most. With Beat 0.5 and Swing 0.2,
        /// beat 2.5 becomes 2.6 and falls at 1.3 s instead of 1.25. Swing must stay below 1 for
        /// times to keep their order.
        /// </summary>
        public double TimeOf(double beats)
        {
            var within = beats - Math.Floor(beats);
            return (beats + Swing * Math.Min(within, 1 - within)) * Beat;
        }
    }

    Recipe ReadScore(SoundLine head, Queue<SoundLine> rest)
    {
        // Without settings a beat lasts half a second, a tempo of 120, and is not swung.
        var pulse = new Pulse(0.5, 0);
        var form = "";
        foreach (var setting in head.Settings(2))
        {
            (pulse, form) = setting.Key switch
            {
                "tempo" => (pulse with { Beat = 60.0 / setting.Number(30, 300) }, form),
                "swing" => (pulse with { Swing = setting.Number(0, 0.5f) }, form),
                "form" => (pulse, setting.Value),
                _ => throw setting.Unknown(),
            };
        }

        Dictionary<string, Section> sections = [];
        // Peeks before taking, so the head of the next block is left in the queue for Read.
        while (rest.TryPeek(out var line) && line.First == "section")
        {
            rest.Dequeue();
            line.Read(() => AddSection(sections, line, TakeLayers(rest)));
        }

        List<Note> notes = [];
        double length = 0;
        foreach (var name in form.Split(','))
        {
            // The length so far is the section's start. A name may occur repeatedly in the form,
            // as in "a,a,b".
            length += PlaySection(FindSection(sections, name), pulse, length, notes);
        }
        return Recipe.Music(notes, length, pulse.Beat);
    }

    /// <summary>
    /// Sections are added in the order written, so "like" can only name an earlier one. It takes
    /// over that section's layers but not its shift.
    /// </summary>
    static void AddSection(Dictionary<string, Section> sections, SoundLine head, List<SoundLine> layers)
    {
        var section = new Section(layers, 0);
        foreach (var setting in head.Settings(2))
        {
            section = setting.Key switch
            {
                "like" => section with { Layers = Overlay(FindSection(sections, setting.Value).Layers, layers) },
                "shift" => section with { Shift = setting.Number(-12, 12) },
                _ => throw setting.Unknown(),
            };
        }
        // Counted after the overlay, so the chords may be inherited.
        if (section.Layers.Count(layer => layer.First == ChordLayer) != 1)
        {
            throw new FormatException("a section needs one line of chords");
        }
        if (!sections.TryAdd(head.Name, section))
        {
            throw new FormatException($"section '{head.Name}' is defined twice");
        }
    }

    /// <summary>
    /// An own layer replaces every inherited one with the same first word. Chords, bass and kick
    /// overlaid with bass and hat give chords, kick, bass and hat.
    /// </summary>
    static List<SoundLine> Overlay(List<SoundLine> inherited, List<SoundLine> own) =>
        [.. inherited.Where(layer => !own.Exists(other => other.First == layer.First)), .. own];

    static Section FindSection(Dictionary<string, Section> sections, string name) =>
        sections.GetValueOrDefault(name) ?? throw new FormatException($"unknown section '{name}'");

    /// <summary>Adds the section's notes from <paramref name="start"/> on, and returns how long it lasts.</summary>
    double PlaySection(Section section, Pulse pulse, double start, List<Note> notes)
    {
        var harmony = section.Layers.First(layer => layer.First == ChordLayer);
        // The chord line alone decides how many bars the section has; the other lines repeat to
        // fill them.
        var bars = harmony.Notes!.Split('|').Length;
        List<(double Start, Chord Chord)> chords = [];
        harmony.Read(() =>
            chords.AddRange(Steps(harmony.Notes, bars, pulse).Select(step => (step.Start, Notation.Chord(step.Word)))));
        // A chord lasts until the next change. The margin absorbs rounding when a note and a
        // change on the same beat were computed from different fractions. Time counts from the
        // section's start, where the first chord always stands.
        Chord ChordAt(double time) => chords.FindLast(change => change.Start <= time + 1e-6).Chord;

        foreach (var layer in section.Layers.Where(layer => layer != harmony))
        {
            layer.Read(() =>
            {
                var steps = Steps(NotesOf(layer, section), bars, pulse);
                // Drums keep their tuning when the section changes key.
                var instrument = InstrumentOf(layer);
                // One hit is enough to make the whole line count as drums, so pitched words in it
                // are not shifted either.
                if (!steps.Exists(step => step.Word is "x" or "o"))
                {
                    instrument = instrument with { Shift = instrument.Shift + section.Shift };
                }
                // The section's start is added only after Notes has run, because ChordAt expects
                // times within the section.
                notes.AddRange(Notation.Notes(steps, instrument, ChordAt)
                    .Select(note => note with { Start = start + note.Start }));
            });
        }
        // Swing leaves whole beats in place, so it does not change the length: 4 bars at 0.5 s a
        // beat last 8 s.
        return bars * pulse.Bar;
    }

    /// <summary>A layer's own notes, or those of the layer it doubles with <c>=name</c>.</summary>
    static string NotesOf(SoundLine layer, Section section) => layer.Notes!.Trim() is ['=', .. var name]
        ? section.Layers.Find(other => other.First == name)?.Notes ?? throw new FormatException($"no line '{name}' to double")
        : layer.Notes;

    /// <summary>Spreads each bar's words evenly over the bar, repeating the line until the section is full.</summary>
    static List<Step> Steps(string line, int bars, Pulse pulse)
    {
        var written = Array.ConvertAll(line.Split('|'), SoundLine.SplitWords);
        // A line of 2 bars plays four times in a section of 8, while one of 3 is refused.
        if (bars % written.Length != 0)
        {
            throw new FormatException($"{written.Length} bars do not fit a section of {bars}");
        }
        List<Step> steps = [];
        for (var bar = 0; bar < bars; bar++)
        {
            var words = written[bar % written.Length];
            // The test for no words must come first, as the remainder would otherwise divide by
            // zero.
            if (words.Length == 0 || FinestGrid % words.Length != 0)
            {
                throw new FormatException($"bar {bar + 1} has {words.Length} steps, which do not divide a bar evenly");
            }
            // Index 3 of 8 in the second bar is beat 4 * (1 + 3 / 8) = 5.5. An index equal to the
            // word count gives the next bar's start, so the last step ends exactly there.
            double TimeOf(int index) => pulse.TimeOf(BeatsPerBar * (bar + (double)index / words.Length));
            steps.AddRange(words.Select((word, i) => new Step(word, TimeOf(i), TimeOf(i + 1) - TimeOf(i))));
        }
        return steps;
    }
}
