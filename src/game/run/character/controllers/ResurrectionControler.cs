/*
 * Holds the game's revival for a fixed time and then hands the candy time given to Begin on to the
 * end callback, unchanged. Process advances the clock and, if asked to, fades the runner in along
 * with it.
 */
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
        (mState, mUseAlpha, mCandyTime) = (STATE.ING, useAlpha, candyTime);
        if (mUseAlpha)
        {
            Character.Self.SetAlpha(0);
        }

        mElapsedTime.Reset();
        mEndDelegate = endDelegate;
    }

    public void Process()
    {
        if (!IsIng)
        {
            return;
        }

        mElapsedTime.Update();
        // Runs from 0 to 1 over the duration and serves as the alpha too: 1.1 seconds give 0.5.
        var share = mElapsedTime.ElapsedTime / Duration;
        if (mUseAlpha)
        {
            Character.Self.SetAlpha(share);
        }

        if (share > 1)
        {
            // The last share is a little above 1, so the alpha is set to exactly 1.
            Character.Self.SetAlpha(1);
            // Ended before the callback, which may then call Begin again without its new state
            // being overwritten.
            mState = STATE.END;
            mEndDelegate?.Invoke(mCandyTime);
        }
    }
}
