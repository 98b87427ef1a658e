namespace Plumtrack.Game;

/// <summary>The moment between a revival and running on, in which the runner may fade in.</summary>
public sealed class ResurrectionControler
{
    public enum STATE { ING, END }

    public delegate void EventDelegate(float candyTime);

    public const float Duration = 2.2f;

    public STATE mState = STATE.END;

    readonly Timer mElapsedTime = new();
    EventDelegate? mEndDelegate;
    float mCandyTime;
    bool mUseAlpha = true;

    public bool IsIng => mState == STATE.ING;

    public void Begin(float candyTime, EventDelegate? endDelegate, bool useAlpha)
    {
        (mState, mCandyTime, mEndDelegate, mUseAlpha) = (STATE.ING, candyTime, endDelegate, useAlpha);
        mElapsedTime.Reset();
        Process();
    }

    public void Process()
    {
        if (!IsIng)
        {
            return;
        }

        mElapsedTime.Update();
        var share = mElapsedTime.ElapsedTime / Duration;
        if (share > 1)
        {
            mState = STATE.END;
            Character.Self.SetAlpha(1);
            mEndDelegate?.Invoke(mCandyTime);
        }
        else if (mUseAlpha)
        {
            Character.Self.SetAlpha(share);
        }
    }
}
