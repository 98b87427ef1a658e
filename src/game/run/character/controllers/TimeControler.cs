namespace Plumtrack.Game;

/// <summary>A countdown in real seconds, with a call for each step of it and one for its end.</summary>
public sealed class TimeControler
{
    public enum STATE { ING, END }

    public delegate void EventIngDelegate(float time, float elapsedTime);

    public delegate void EventDelegate();

    public STATE mState = STATE.END;
    public float mDeley;

    readonly Timer mElapsedTime = new();
    float mTime;
    EventIngDelegate? mIngDelegate;
    EventDelegate? mEndDelegate;

    public bool IsIng => mState == STATE.ING;

    /// <summary>The seconds of real time before it ends, as of its last step; 0 when it is not running.</summary>
    public float TimeLeft => IsIng ? Math.Max(mTime - mElapsedTime.ElapsedTime, 0) : 0;

    /// <summary>Starts over with that time, unless more than that is still left.</summary>
    public void Begin(float time, EventIngDelegate? ingDelegate, EventDelegate? endDelegate, float deley)
    {
        if (IsIng && time < mTime - mElapsedTime.ElapsedTime)
        {
            return;
        }

        (mState, mTime, mDeley, mIngDelegate, mEndDelegate) = (STATE.ING, time, deley, ingDelegate, endDelegate);
        mElapsedTime.Reset();
    }

    public void Process()
    {
        if (!IsIng)
        {
            return;
        }

        mElapsedTime.Update();
        if (mElapsedTime.ElapsedTime >= mTime)
        {
            mState = STATE.END;
            mEndDelegate?.Invoke();
        }
        else
        {
            mIngDelegate?.Invoke(mTime, mElapsedTime.ElapsedTime);
        }
    }
}
