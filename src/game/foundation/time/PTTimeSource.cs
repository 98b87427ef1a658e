/*
 * Stores only the moments of start and pause and derives the elapsed time from them, so nothing
 * has to be updated each step. A null start means stopped and a null pause means running.
 */
namespace Plumtrack.Game;

/// <summary>A stopwatch that can be paused, over real time or game time.</summary>
public sealed class PTTimeSource
{
    readonly TimeType timeType;
    Moment? startedTime;
    Moment? pausedTime;

    public PTTimeSource(TimeType timeType, bool startByDefault)
    {
        this.timeType = timeType;
        Started = startByDefault;
    }

    public enum TimeType
    {
        RealTime,
        EngineTime,
    }

    public Moment Now => timeType == TimeType.EngineTime ? Engine.Time.Now : Engine.Time.Real;

    public float Time { get => GetTime(); set => SetTime(value); }

    public bool Paused
    {
        get => IsPaused();
        set
        {
            if (value)
            {
                Pause();
            }
            else
            {
                Resume();
            }
        }
    }

    public bool Started
    {
        get => IsStarted();
        set
        {
            if (!value)
            {
                Stop();
            }
            else if (!IsStarted())
            {
                // Reached only from the stopped state, so setting true on a started source does
                // not reset its count.
                ReStart();
            }
        }
    }

    public bool IsPaused() => pausedTime != null;

    public bool IsStarted() => startedTime != null;

    /// <summary>Counts from zero, except that a paused source that is not to restart resumes.</summary>
    public void Start(bool restart)
    {
        if (IsPaused() && !restart)
        {
            Resume();
        }
        else
        {
            ReStart();
        }
    }

    public void ReStart() => (startedTime, pausedTime) = (Now, null);

    public void Stop() => startedTime = pausedTime = null;

    /// <summary>
    /// A second pause keeps the first one's moment, and a stopped source stays unpaused.
    /// </summary>
    public void Pause() => pausedTime ??= IsStarted() ? Now : null;

    /// <summary>
    /// Moves the start forward by the length of the pause: started at 10, paused at 14 and resumed
    /// at 20, the start becomes 16 and the reading stays 4. A stopped source stays stopped.
    /// </summary>
    public void Resume() => (startedTime, pausedTime) = (startedTime + (Now - pausedTime ?? 0), null);

    /// <summary>
    /// Frozen at the pause while paused, and 0 when stopped.
    /// </summary>
    public float GetTime() => (float)((pausedTime ?? Now) - startedTime ?? 0);

    public void SetTime(float newTime)
    {
        // A negative time or a stopped source is ignored.
        if (newTime >= 0 && IsStarted())
        {
            startedTime = (pausedTime ?? Now) - newTime;
        }
    }

    public void Rewind() => SetTime(0);
}
