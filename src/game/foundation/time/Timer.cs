namespace Plumtrack.Game;

/// <summary>A stopwatch over real time that stands still while the run is paused. Its readings change only in <see cref="Update"/>.</summary>
public sealed class Timer
{
    static Moment? mStopTime;
    static double mEndedPauses;

    double mPausesAtReset;
    Moment mLastUpdateTime;

    /// <summary>The real time of the last <see cref="Reset"/>.</summary>
    public Moment LastTime { get; set; }

    public float ElapsedTime { get; private set; }

    /// <summary>The time between the last two updates.</summary>
    public float DeltaTime { get; private set; }

    static double Pauses => mEndedPauses + (Time.Real - mStopTime ?? 0);

    /// <summary>Pauses every timer.</summary>
    public static void Stop() => mStopTime ??= Time.Real;

    /// <summary>Ends the pause.</summary>
    public static void Begin() => (mEndedPauses, mStopTime) = (Pauses, null);

    public void Reset()
    {
        ElapsedTime = 0;
        LastTime = Time.Real;
        mPausesAtReset = Pauses;
        mLastUpdateTime = Time.Real - Pauses;
    }

    // The pauses are whole steps, and a moment holds whole ticks, so the sums on the way are rounded back to exact times.
    public void Update()
    {
        var now = Time.Real - Pauses;
        ElapsedTime = (float)(now + mPausesAtReset - LastTime);
        DeltaTime = (float)(now - mLastUpdateTime);
        mLastUpdateTime = now;
    }
}
