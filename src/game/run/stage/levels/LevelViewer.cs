using static Plumtrack.Game.PTLevelSymbols;

namespace Plumtrack.Game;

/// <summary>
/// Streams the track: it lays the columns that come into view, moves what it has laid to the left, and takes it back once it has
/// passed. Column c of the sequence lies at x = 32 c - <see cref="viewerPosition"/>.
/// </summary>
public sealed partial class LevelViewer : Component
{
    const float ViewMargin = 48;
    const int ColumnsBehind = 8;
    const float BackgroundSpeed = 1.5f;
    const float BackgroundFadeSeconds = 2.5f;

    static LevelViewer instance = null!;

    /// <summary>The distance scrolled.</summary>
    public float viewerPosition;

    /// <summary>The distance scrolled in the last step, for whatever moves itself along with the track.</summary>
    public float lastMoveStep;

    /// <summary>Called when another level begins to be laid, outside fever. The first has no old level.</summary>
    public LevelChangedCallback? levelChangedCallback;

    /// <summary>The column of the whole track that is laid next.</summary>
    public int nextFillColumn;

    /// <summary>The level that was reported last.</summary>
    public PTRtLevel? lastLevel;

    /// <summary>The sheet of the column laid before this step.</summary>
    public int lastSheetIndex = -1;

    float speed = 320;
    PTBackgroundSet? backgroundSet;
    PTSequenceDataV2? seqData;
    PTRtSequence rtSeq = null!;
    float viewSize;
    bool viewIsValid;

    // The position at the last fill, and the place of the column that was next then.
    float lastFilledX;
    float nextFillX;

    // The level and sheet of the column laid last, and the sheet reported last.
    PTRtLevel? nextLevel;
    int nextSheetIndex = -1;

    public delegate void LevelChangedCallback(PTRtLevel? oldLevel, PTRtLevel newLevel);

    public static LevelViewer Self => instance;

    /// <summary>Units a second, before the game's master scroll speed.</summary>
    public float Speed
    {
        get => speed;
        set => speed = value;
    }

    /// <summary>How far the track moves in this step: the speed scaled by the game's master scroll speed.</summary>
    public float ScrollStep => backgroundSet is { IsHoldingStill: true }
        ? 0
        : Speed * Time.Delta * (GameSystem.DoesInstanceExist()?.masterScrollSpeed ?? 1);

    /// <summary>The levels of this run, end to end.</summary>
    public PTRtSequence Track => rtSeq;

    public Zone GetZone(int absoluteColumn) => rtSeq.GetZone(absoluteColumn);

    public void ResolveColumn(int absoluteColumn, out PTRtSequence.Level level, out int column) =>
        rtSeq.ResolveColumn(absoluteColumn, out level, out column);

    /// <summary>The resource id in a cell of the whole track, or -1.</summary>
    public int ContinousRead(int x, int y)
    {
        ResolveColumn(x, out var level, out var column);
        return level.level.Read(level.SheetIndex, column, y);
    }

    /// <summary>Goes to another place on the track, which is laid by the next update.</summary>
    public void Jump(float newViewerPosition)
    {
        var position = Math.Max(newViewerPosition, 0);
        if (position != viewerPosition)
        {
            viewerPosition = position;
            InvalidateView();
        }
    }

    public void InvalidateView()
    {
        UnspawnManagedOjects();
        viewIsValid = false;
    }

    /// <summary>Takes back what has passed and lays what is missing at a new position. It moves nothing.</summary>
    public void UpdateViewer(float newViewerPosition)
    {
        var position = Math.Max(newViewerPosition, 0);
        var advance = position - viewerPosition;
        if (advance != 0)
        {
            ReclaimOutsides();
        }

        if (rtSeq.levels.Count == 0)
        {
            return;
        }

        if (Math.Abs((int)(advance / CellSize)) >= (int)(viewSize / CellSize))
        {
            InvalidateView();
        }

        viewerPosition = position;
        if (!viewIsValid || advance < 0)
        {
            PrepareView();
        }
        else if (advance > 0 && position - lastFilledX >= CellSize)
        {
            Fill();
        }
    }

    protected override void OnCreate()
    {
        instance = this;
        viewSize = PTUtil.GetViewSize().X + ViewMargin;
        seqData = GameSystem.DoesInstanceExist()?.Sequence;
        rtSeq = new PTRtSequence(seqData);
        feverLevel = rtSeq.feverLevels.FirstOrDefault();
    }

    protected override void OnStart()
    {
        backgroundSet = PTSys.Spawn<PTBackgroundSet>(
            GameSettings.HighSpec ? "backgrounds/backgroundset" : "backgrounds/backgroundset_lowspec");
        backgroundSet?.defaultBackgroundName = "";
        PTBackgroundSet.speedMultiplier = BackgroundSpeed;
        CallEvery(Countdown, FeverCheckPeriod, ShowCandyPowers);
        PTSys.Spawn(HUD.TemplateName, new Vector3(0, 0, -50));
    }

    protected override void OnStep()
    {
        ProcessLevelChanged();
        var step = ScrollStep;
        MoveManagedObjects(step);
        UpdateViewer(viewerPosition + step);
        lastMoveStep = step;
    }

    void Fill()
    {
        var x = nextFillX - (viewerPosition - lastFilledX);
        for (; x <= viewSize + CellSize; x += CellSize)
        {
            if (!FillFever(x))
            {
                SpawnSequenceColumn(nextFillColumn++, x, groundTileOnly: false);
            }
        }

        (lastFilledX, nextFillX) = (viewerPosition, x);
    }

    void PrepareView()
    {
        var first = (int)(viewerPosition / CellSize);
        var last = first + (int)viewSize / CellSize + (viewSize % CellSize != 0 ? 1 : 0);
        var x = -(viewerPosition % CellSize) - ColumnsBehind * CellSize;
        for (var column = first - ColumnsBehind; column <= last; column++, x += CellSize)
        {
            noSpawnFeverItem = returnedFromFeverMode && x < NoFeverItemWidth;
            if (column >= 0)
            {
                SpawnSequenceColumn(column, x, groundTileOnly: returnedFromFeverMode && x < BareGroundWidth);
            }
        }

        (lastFilledX, nextFillX, nextFillColumn) = (viewerPosition, x, last + 1);
        viewIsValid = true;
        returnedFromFeverMode = noSpawnFeverItem = false;
    }

    void SpawnSequenceColumn(int absoluteColumn, float x, bool groundTileOnly)
    {
        ResolveColumn(absoluteColumn, out var level, out var column);
        SpawnColumn(x, level.level, level.SheetIndex, column, groundTileOnly);
    }

    void SpawnColumn(float x, PTRtLevel level, int sheet, int column, bool groundTileOnly)
    {
        sheet %= level.data.sheets.Length;
        for (var row = 0; row < level.sizeY; row++)
        {
            if (level.Read(sheet, column, row) is not Empty and var sid
                && PTResourceDB.GetRecord(sid) is { } resource
                && Allows(groundTileOnly, resource.modelName))
            {
                SpawnObject(resource, x, row * CellSize);
            }
        }

        (nextLevel, nextSheetIndex) = (level, sheet);
    }

    void ProcessLevelChanged()
    {
        if (nextLevel?.backgroundName == PTBackgroundSet.FeverName || lastLevel?.backgroundName == PTBackgroundSet.FeverName)
        {
            return;
        }

        if (nextLevel != null && nextLevel != lastLevel)
        {
            if (feverLevel?.level is not { } fever || (nextLevel != fever && lastLevel != fever))
            {
                LevelChanged(lastLevel, nextLevel);
            }

            lastLevel = nextLevel;
        }

        lastSheetIndex = nextSheetIndex;
    }

    void LevelChanged(PTRtLevel? oldLevel, PTRtLevel newLevel)
    {
        levelChangedCallback?.Invoke(oldLevel, newLevel);
        if (newLevel.backgroundName == "")
        {
            return;
        }

        if (oldLevel == null)
        {
            backgroundSet?.SetBackground(newLevel.backgroundName);
        }
        else
        {
            backgroundSet?.SetBackground(newLevel.backgroundName, BackgroundFadeSeconds, null, Color.Black);
        }
    }
}
