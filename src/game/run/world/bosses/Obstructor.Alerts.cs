namespace Plumtrack.Game;

// The marks at the edge of the screen by which a boss announces the hurdles it has called.
public sealed partial class Obstructor
{
    const int Rows = 15;
    const float RowHeight = 32;

    // Columns beyond the edge of the view.
    const int FirstLookAhead = 15;
    const int LookAhead = 27;

    static readonly AlertMark[] mAlertMarks = new AlertMark[Rows];

    int mLastColumn;

    /// <summary>Readies a new run scene, in which there is no boss yet.</summary>
    public static void MakeAlertMarks()
    {
        Self = null;
        for (var row = 0; row < Rows; row++)
        {
            Templates.Instantiate("UI/AlertMark").At(700, RowHeight * row, -90).Inactive().Out(out mAlertMarks[row]);
        }
    }

    public static void ShowAlertMark(int index, int count) => mAlertMarks[index].Show(count);

    /// <summary>Marks the rows of the moving hurdles that lie so many columns beyond the view.</summary>
    public void AlertMark(int count)
    {
        var ahead = Track.Viewer.nextFillColumn + count;
        if (ahead == mLastColumn)
        {
            return;
        }

        mLastColumn = ahead;
        Track.Viewer.ResolveColumn(ahead, out var level, out var column);
        for (var row = 0; row < Math.Min(Rows, level.level.sizeY); row++)
        {
            var sid = level.level.Read(level.SheetIndex, column, row);
            if (sid >= 0 && PTResourceDB.GetRecord(sid) is { } found && Hurdle.IsMoving(found.modelName))
            {
                ShowAlertMark(row, count);
            }
        }
    }

    void Announce(int nearest)
    {
        for (var count = nearest; Data.ActionType == Announcer && count <= LookAhead; count++)
        {
            AlertMark(count);
        }
    }
}

/// <summary>A blinking sign at the height where a hurdle is about to come in. It blinks faster in its last second.</summary>
public sealed class AlertMark : Component
{
    const float ColumnsPerSecond = 10;
    const float SlowBlink = 0.3f;
    const float FastBlink = 0.2f;

    float mTime;
    float mElapsedTime;
    float mBlinkTime;
    bool mShow;
    Sprite mSprite = null!;

    /// <param name="count">How many columns away the hurdle is.</param>
    public void Show(int count)
    {
        (mTime, mBlinkTime) = (count / ColumnsPerSecond, SlowBlink);
        if (!Object.Active)
        {
            Object.Active = true;
        }
    }

    protected override void OnCreate()
    {
        mSprite = Object.GetInChildren<Sprite>()!;
        mShow = mSprite.Enabled;
    }

    // A mark shown again goes on blinking from where it was hidden.
    protected override void OnStep()
    {
        mElapsedTime += Time.Delta;
        mTime -= Time.Delta;
        if (mTime <= 0)
        {
            Object.Active = false;
            mElapsedTime = 0;
        }
        else if (mTime < 1)
        {
            mBlinkTime = FastBlink;
        }

        if (mElapsedTime >= (mShow ? mBlinkTime : mBlinkTime * 0.5f))
        {
            mShow = !mShow;
            mSprite.Enabled = mShow;
            mElapsedTime = 0;
        }
    }
}
