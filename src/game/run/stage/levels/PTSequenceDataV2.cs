namespace Plumtrack.Game;

/// <summary>The levels of a kind of run, in playing order.</summary>
public sealed class PTSequenceDataV2 : IContentAsset<PTSequenceDataV2>
{
    const int FeverSlots = 3;

    // The view, with the columns that wait just right of it and those not yet reclaimed on its left.
    const int ColumnsAlive = 36;

    /// <summary>The last one repeats for ever.</summary>
    public List<Entry> entries = [];

    /// <summary>Slot 0 is streamed during fever.</summary>
    public PTRtLevelData?[] feverLevels = new PTRtLevelData?[FeverSlots];
    public List<RequiredResourceInfo> requiredResources = [];

    /// <summary>The file's name, in lower case.</summary>
    public string Name { get; init; } = "";

    /// <summary>Reads a sequence such as "levels/levelsequence" and its levels; null when there is no such file.</summary>
    /// <exception cref="ContentException">The sequence or one of its levels is broken.</exception>
    public static PTSequenceDataV2? Load(string path)
    {
        if (GridLine.Open(path, ".txt") is not { } lines)
        {
            return null;
        }

        var sequence = new PTSequenceDataV2 { Name = Path.GetFileName(path).ToLowerInvariant() };
        var slot = 0;
        foreach (var line in lines)
        {
            switch (line.Words)
            {
                case ["level", var level]:
                    sequence.entries.Add(new Entry(LevelNamed(level, line)));
                    break;
                case ["fever", var level] when slot < FeverSlots:
                    sequence.feverLevels[slot++] = LevelNamed(level, line);
                    break;
                default:
                    throw line.Error($"expected \"level NAME\" or, at most {FeverSlots} times, \"fever NAME\"");
            }
        }

        if (sequence.entries.Count == 0 || slot == 0)
        {
            throw new ContentException(path, 0, "a sequence needs a level and a fever level");
        }

        sequence.CountResources();
        return sequence;
    }

    /// <summary>Asks for the pools that the levels draw on to be filled before the run.</summary>
    public void Precache()
    {
        foreach (var (name, count) in requiredResources)
        {
            ResourcesToLoading.Add(name, count);
        }
    }

    // What that many of a placed model make as the run meets them: a marker its boss, gates the bonus they drop.
    // Listed too, or they would be made in the step that brings them.
    static IEnumerable<(string Name, int Count)> Brought(string name, int count) =>
        Obstructor.StartedBy(name) is { } boss ? [(boss, 1)] : Gate.Drops(name, count);

    static PTRtLevelData LevelNamed(string name, GridLine line) =>
        LevelReader.Load($"levels/{name}") ?? throw line.Error($"there is no level \"{name}\"");

    // The most of each object that any sheet has on the track at once.
    void CountResources()
    {
        var sheets = entries.Select(entry => entry.levelData).Concat(feverLevels).SelectMany(level => level?.sheets ?? []);
        List<RequiredResourceInfo> placed =
        [
            .. from sheet in sheets
               from kind in sheet.data.GroupBy(PTRtLevelData.Sheet.Sid, PTRtLevelData.Sheet.Column)
               group MostAlive([.. kind.Order()]) by kind.Key into counts
               select new RequiredResourceInfo(PTResourceDB.GetRecord(counts.Key)!.modelName, counts.Max()),
        ];
        requiredResources =
        [
            .. placed.SelectMany(resource =>
                Brought(resource.name, resource.count).Select(brought => new RequiredResourceInfo(brought.Name, brought.Count))
                    .Prepend(resource)),
        ];
    }

    static int MostAlive(int[] columns)
    {
        var most = 0;
        for (int first = 0, last = 0; last < columns.Length; last++)
        {
            while (columns[last] - columns[first] >= ColumnsAlive)
            {
                first++;
            }

            most = Math.Max(most, last - first + 1);
        }

        return most;
    }

    /// <summary>An entry without a level is skipped.</summary>
    public sealed record Entry(PTRtLevelData? levelData);

    public sealed record RequiredResourceInfo(string name, int count);
}
