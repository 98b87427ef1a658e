namespace Plumtrack.Game;

/// <summary>The track of one run: levels end to end, the last repeating for ever, each with its sheet.</summary>
public sealed class PTRtSequence
{
    const int SelectorRange = 1000;

    /// <summary>Walks through each level's shuffled sheets, run by run. -1 forces sheet 0, -2 sheet 1 and so on.</summary>
    public static int sheetSelector;

    /// <summary>Seeds the shuffles, so that they stay the same for as long as the game is running.</summary>
    public static int selfRandomSeed;

    public readonly List<Level?> feverLevels = [];
    public readonly List<Level> normalLevels = [];
    public readonly List<Level> endOverLevels = [];
    public readonly List<Level> levels = [];
    public PTSequenceDataV2? seqData;
    public int totalNormalLevelSize;
    public int totalEndOverLevelSize;

    public PTRtSequence(PTSequenceDataV2? seqData) => SetSequenceData(seqData);

    public static void SRand()
    {
        sheetSelector = Rng.Range(0, SelectorRange);
        selfRandomSeed = (int)Clock.Now.Ticks;
    }

    public static void NextSheet() => sheetSelector++;

    public void SetSequenceData(PTSequenceDataV2? newSeqData)
    {
        if (newSeqData != seqData)
        {
            seqData = newSeqData;
            RebuildLevelList();
        }
    }

    public void RebuildLevelList()
    {
        var savedState = Rng.State;
        Rng.Seed(selfRandomSeed);
        feverLevels.Clear();
        feverLevels.AddRange((seqData?.feverLevels ?? []).Select(data => data == null ? null : Level.New(data)));
        levels.Clear();
        levels.AddRange((seqData?.entries ?? []).Select(entry => entry.levelData).OfType<PTRtLevelData>().Select(Level.New));
        Rng.State = savedState;

        var column = 0;
        foreach (var level in levels)
        {
            level.column = column;
            column += level.level.sizeX;
        }

        normalLevels.Clear();
        normalLevels.AddRange(levels.SkipLast(1));
        endOverLevels.Clear();
        endOverLevels.AddRange(levels.TakeLast(1));
        totalEndOverLevelSize = endOverLevels.Sum(level => level.level.sizeX);
        totalNormalLevelSize = column - totalEndOverLevelSize;
    }

    /// <summary>The level that plays at a column of the whole track, counted from 0, and the column inside that level.</summary>
    public void ResolveColumn(int absoluteColumn, out Level level, out int column)
    {
        var index = levels.Count - 1;
        while (index > 0 && levels[index].column > absoluteColumn)
        {
            index--;
        }

        level = levels[index];
        column = (absoluteColumn - level.column) % level.level.sizeX;
    }

    public Level LevelAtColumn(int absoluteColumn)
    {
        ResolveColumn(absoluteColumn, out var level, out _);
        return level;
    }

    public PTLevelSymbols.Zone GetZone(int absoluteColumn)
    {
        ResolveColumn(absoluteColumn, out var level, out var column);
        return level.level.data.GetZone(column);
    }

    /// <summary>A level's place on the track, and its sheet.</summary>
    public sealed class Level
    {
        public readonly PTRtLevel level;
        public readonly int[] sheetIndexMap;
        public int column;
        readonly int cachedSheetIndex;

        Level(PTRtLevelData levelData)
        {
            var count = levelData.sheets.Length;
            level = new PTRtLevel(levelData);
            sheetIndexMap = [.. Enumerable.Range(0, count)];
            PTUtil.Shuffle(sheetIndexMap);
            cachedSheetIndex = sheetSelector >= 0 ? sheetIndexMap[sheetSelector % count] : ~sheetSelector % count;
        }

        public int SheetIndex => cachedSheetIndex;

        public static Level New(PTRtLevelData levelData) => new(levelData);
    }
}
