namespace Plumtrack.Game;

/// <summary>A stopwatch over real time that stands still while the run is paused. Its readings change only in <see cref="Update"/>.</summary>
public sealed class Timer
{
    static double? mStopTime;
    static double mEndedPauses;

    double mPausesAtReset;
    double mLastUpdateTime;

    /// <summary>The real time of the last <see cref="Reset"/>.</summary>
    public double LastTime { get; set; }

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

    public void Update()
    {
        var now = Time.Real - Pauses;
        ElapsedTime = (float)(now - LastTime + mPausesAtReset);
        DeltaTime = (float)(now - mLastUpdateTime);
        mLastUpdateTime = now;
    }
}
