namespace Plumtrack.Game;

/// <summary>
/// A stopwatch over real time that leaves out the run's pauses, those that begin after its last <see cref="Reset"/>. A
/// pause that was already running at the reset is not left out: the rest of it counts. Its readings change only in
/// <see cref="Update"/>.
/// </summary>
public sealed class Timer
{
    static Moment? mStopTime;
    static double mEndedPauses;

    // The last pause to end, so that a timer reset during it can find out how long it went on after the reset.
    static Moment mLastPauseStart;
    static Moment mBeginTime;

    double mPausesAtReset;
    Moment mLastUpdateTime;

    // The pause that was running at the reset, until the part of it after the reset has been counted back in.
    Moment? mPauseAtReset;

    /// <summary>The real time of the last <see cref="Reset"/>.</summary>
    public Moment LastTime { get; set; }

    public float ElapsedTime { get; private set; }

    /// <summary>The time between the last two updates.</summary>
    public float DeltaTime { get; private set; }

    static double Pauses => mEndedPauses + (Time.Real - mStopTime ?? 0);

    /// <summary>Pauses every timer. A second stop before <see cref="Begin"/> keeps the first one's time.</summary>
    public static void Stop() => mStopTime ??= Time.Real;

    /// <summary>Ends the pause.</summary>
    public static void Begin()
    {
        if (mStopTime is { } start)
        {
            (mLastPauseStart, mBeginTime) = (start, Time.Real);
        }

        (mEndedPauses, mStopTime) = (Pauses, null);
    }

    public void Reset()
    {
        ElapsedTime = 0;
        LastTime = Time.Real;
        mPausesAtReset = Pauses;
        mLastUpdateTime = Time.Real - Pauses;
        mPauseAtReset = mStopTime;
    }

    // The pauses are whole steps, and a moment holds whole ticks, so the sums on the way are rounded back to exact times.
    public void Update()
    {
        var counted = CountPauseAtReset();
        var now = Time.Real - Pauses;
        ElapsedTime = (float)(now + mPausesAtReset + counted - LastTime);
        DeltaTime = (float)(now + counted - mLastUpdateTime);
        mLastUpdateTime = now + counted;
    }

    /// <summary>
    /// How much of the pause that was running at the reset lies after it. Once that pause has ended, the time is taken
    /// into the timer for good and 0 is returned from then on.
    /// </summary>
    double CountPauseAtReset()
    {
        if (mPauseAtReset is not { } start)
        {
            return 0;
        }

        if (mStopTime == start)
        {
            return Time.Real - LastTime;
        }

        // Only the last pause to end is remembered; one that has been followed by another since is counted as left out.
        if (mLastPauseStart == start)
        {
            var after = mBeginTime - LastTime;
            mPausesAtReset += after;
            mLastUpdateTime -= after;
        }

        mPauseAtReset = null;
        return 0;
    }
}
