/*
 * Blinks a skeleton by its alpha or by a one-colour blend, at the pace of its owner's calls. A
 * Begin method stores the settings and restarts the clock and the intervals. Process then waits
 * out the delay, holds the normal look until two seconds are left, and lets Blink alternate
 * between SHOW and HIDE. End restores the look and calls the delegate, after which Process does
 * nothing until the next Begin.
 */
namespace Plumtrack.Game;

/// <summary>
/// Makes a skeleton blink, ever faster, through the last two seconds of a given time. Its owner calls <see cref="Process"/>.
/// </summary>
public sealed class Blinker
{
    public enum STATE { SHOW, HIDE, END }

    public delegate void EventDelegate();

    const float BlinkingSeconds = 2;
    const float FirstInterval = 0.5f;
    const float ShortestInterval = 0.2f;
    const float Quickening = 0.8f;

    FlatRigSkeleton mSkeleton = null!;
    STATE mState = STATE.END;
    float mTime = 1;
    float mDeley;
    readonly Timer mElapsedTime = new();
    float mBlinkTime;
    float mLastBlinkTime;
    Color mBlendColor;
    float mMin;
    float mMax;
    bool mUseBlend;
    EventDelegate? mEndDelegate;

    /// <summary>
    /// True from Begin to End, so also during the delay and the steady part before the blinking.
    /// </summary>
    public bool IsIng() => mState != STATE.END;

    public void BeginBlend(Animatable model, float time, Color blendColor, float minBlend, float maxBlend,
        EventDelegate? endDelegate, float deley = 0) =>
        BeginBlend(model.mSkeleton, time, blendColor, minBlend, maxBlend, endDelegate, deley);

    /// <summary>Blinks by blending towards a colour. The delay is part of the time.</summary>
    public void BeginBlend(FlatRigSkeleton model, float time, Color blendColor, float minBlend, float maxBlend,
        EventDelegate? endDelegate, float deley = 0)
    {
        BeginAlpha(model, time, minBlend, maxBlend, endDelegate, deley);
        // Colour and flag are set after BeginAlpha, which clears the flag.
        mBlendColor = blendColor;
        mUseBlend = true;
    }

    public void BeginAlpha(Animatable model, float time, float minAlpha, float maxAlpha,
        EventDelegate? endDelegate, float deley = 0) =>
        BeginAlpha(model.mSkeleton, time, minAlpha, maxAlpha, endDelegate, deley);

    /// <summary>Blinks by fading. The delay is part of the time.</summary>
    public void BeginAlpha(FlatRigSkeleton model, float time, float minAlpha, float maxAlpha,
        EventDelegate? endDelegate, float deley = 0)
    {
        mSkeleton = model;
        mUseBlend = false;
        mTime = time;
        mDeley = deley;
        mMin = minAlpha;
        mMax = maxAlpha;
        mEndDelegate = endDelegate;
        Reset();
    }

    void Reset()
    {
        mState = STATE.SHOW;
        mElapsedTime.Reset();
        // mBlinkTime is the moment of the next flip on the clock, mLastBlinkTime the length of the
        // current interval.
        mBlinkTime = mLastBlinkTime = FirstInterval;
    }

    public void Process()
    {
        if (mState == STATE.END)
        {
            return;
        }

        mElapsedTime.Update();
        // The end is not checked while the delay lasts, so a delay longer than the time postpones
        // the end.
        if (mDeley > 0)
        {
            mDeley -= mElapsedTime.DeltaTime;
            return;
        }

        var elapsed = mElapsedTime.ElapsedTime;
        // With a time of 5 the blinking starts at 3 seconds; with a time of 2 or less it starts as
        // soon as the delay is over.
        if (mTime - elapsed > BlinkingSeconds)
        {
            Tint(0);
            mSkeleton.skeleton.Alpha = 1;
        }
        else
        {
            Blink(elapsed);
        }

        if (elapsed >= mTime)
        {
            End();
        }
    }

    void Blink(float elapsed)
    {
        if (elapsed > mBlinkTime)
        {
            // Each interval is 0.8 of the one before, down to 0.2. With a time of 5 the first flip
            // comes at about 3 seconds and sets the next for 0.4 later; then follow 0.32, 0.256,
            // 0.2048 and 0.2 from there on.
            mLastBlinkTime = Math.Max(mLastBlinkTime * Quickening, ShortestInterval);
            mBlinkTime = elapsed + mLastBlinkTime;
            mState = mState == STATE.HIDE ? STATE.SHOW : STATE.HIDE;
        }

        (var from, var to) = mState == STATE.HIDE ? (mMin, mMax) : (mMax, mMin);
        if (mUseBlend)
        {
            // A blend jumps between its two bounds, mMin in HIDE and mMax in SHOW, with no
            // transition.
            Tint(from);
        }
        else
        {
            mSkeleton.skeleton.Alpha = float.Lerp(from, to, Math.Clamp(elapsed / mBlinkTime, 0, 1));
        }
    }

    void End()
    {
        if (mUseBlend)
        {
            Tint(0);
        }
        else
        {
            mSkeleton.skeleton.Alpha = 1;
        }

        // Set before the delegate runs, so that a Begin called from it is not overwritten with
        // END.
        mState = STATE.END;
        mEndDelegate?.Invoke();
    }

    void Tint(float amount) => mSkeleton.RequestUserShader(FlatRigSkeleton.UserShader.OneColor, mBlendColor, amount);
}
