/*
 * Builds named recipes from text, block by block. Read queues a file's lines and ReadBlock
 * dispatches on the first word of each head line; the effect and score readers then take the lines
 * that belong to them, leaving the next head at the front. Instruments persist across calls to
 * Read, so files must be read in an order that defines an instrument before its use. Recipes and
 * Files get the same keys, which SoundLibrary relies on when it pairs them.
 */
namespace Plumtrack.Engine;

/// <summary>Reads instruments, effects and scores from text. The format is described in docs/sounds.md.</summary>
sealed partial class RecipeReader
{
    const float DefaultStep = 0.06f;

    /// <summary>
    /// Kept apart from Recipes, so an instrument may share its name with a sound, while an effect
    /// and a score may not share one.
    /// </summary>
    readonly Dictionary<string, Instrument> instruments = [];

    public Dictionary<string, Recipe> Recipes { get; } = [];

    /// <summary>The file that each recipe was read from.</summary>
    public Dictionary<string, string> Files { get; } = [];

    /// <summary>Adds a file's sounds. Its instruments stay known to the files read after it.</summary>
    public void Read(string file, string text)
    {
        var lines = new Queue<SoundLine>(SoundLine.Split(file, text));
        while (lines.TryDequeue(out var head))
        {
            head.Read(() => ReadBlock(head, lines));
        }
    }

    void ReadBlock(SoundLine head, Queue<SoundLine> rest)
    {
        // The block is parsed before TryAdd looks at the name, so a duplicate is reported only
        // once its own content has been read.
        var isNew = head.First switch
        {
            "instrument" => instruments.TryAdd(head.Name, ReadInstrument(new Instrument(), head.Settings(2))),
            "effect" => Recipes.TryAdd(head.Name, ReadEffect(head, TakeLayers(rest))),
            "score" => Recipes.TryAdd(head.Name, ReadScore(head, rest)),
            _ => throw new FormatException($"expected 'instrument', 'effect' or 'score', not '{head.First}'"),
        };
        if (!isNew)
        {
            throw new FormatException($"'{head.Name}' is defined twice");
        }

        if (head.First != "instrument")
        {
            Files[head.Name] = head.File;
        }
    }

    /// <summary>
    /// Settings apply from left to right. "like" swaps in the whole named instrument, discarding
    /// whatever stood before it on the line, and later settings adjust the result.
    /// </summary>
    Instrument ReadInstrument(Instrument instrument, IEnumerable<SoundSetting> settings) =>
        settings.Aggregate(instrument, (so, setting) => setting.Key == "like" ? Find(setting.Value) : so.With(setting));

    Instrument InstrumentOf(SoundLine layer) => ReadInstrument(Find(layer.First), layer.Settings(1));

    Instrument Find(string name) =>
        instruments.GetValueOrDefault(name) ?? throw new FormatException($"unknown instrument '{name}'");

    Recipe ReadEffect(SoundLine head, List<SoundLine> layers)
    {
        double step = DefaultStep;
        var loops = false;
        foreach (var setting in head.Settings(2))
        {
            switch (setting.Key)
            {
                case "step":
                    step = setting.Number(0.001f, 10);
                    break;
                case "loop":
                    loops = true;
                    break;
                default:
                    throw setting.Unknown();
            }
        }

        List<Note> notes = [];
        var longest = 0;
        foreach (var layer in layers)
        {
            // In an effect bar lines only help the eye; they separate words as a blank does and
            // take no time.
            var words = SoundLine.SplitWords(layer.Notes!.Replace('|', ' '));
            Step[] steps = [.. words.Select((word, i) => new Step(word, i * step, step))];
            // Counts rests and holds too, so silence at the end belongs to a loop: 5 steps of 0.06
            // s repeat every 0.3 s. Shorter layers are not repeated to fill it.
            longest = Math.Max(longest, steps.Length);
            layer.Read(() => notes.AddRange(Notation.Notes(steps, InstrumentOf(layer), NoChords)));
        }
        // Lines of rests alone give no notes, and Recipe.Effect needs at least one to find the
        // latest end.
        if (notes.Count == 0)
        {
            throw new FormatException($"'{head.Name}' has no notes");
        }
        return loops ? Recipe.LoopedEffect(notes, longest * step) : Recipe.Effect(notes);
    }

    /// <summary>
    /// Runs only when a word such as "*" or "5" asks for harmony, so other effect lines never reach
    /// it.
    /// </summary>
    static Chord NoChords(double time) => throw new FormatException("only a score has chords");

    /// <summary>
    /// Stops at the first line without notes, which is the next head, and leaves it in the queue.
    /// The list is empty if no layers follow.
    /// </summary>
    static List<SoundLine> TakeLayers(Queue<SoundLine> lines)
    {
        List<SoundLine> layers = [];
        while (lines.TryPeek(out var line) && line.Notes is not null)
        {
            layers.Add(lines.Dequeue());
        }
        return layers;
    }
}
