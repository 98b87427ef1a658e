/*
 * Keeps a bubble around the runner until a hit or the end of its time. Begin raises or renews it,
 * Process runs the clock and moves the bubble along, and Hit breaks it in both cases. A time of 0
 * or less stands for no limit.
 */
namespace Plumtrack.Game;

/// <summary>The bubble that takes one hit for the runner.</summary>
public sealed class ShieldControler(Character mCharacter)
{
    public enum State { ING, END }

    internal const string RaiseSound = "i_guard_st";
    internal const string BreakSound = "i_guard_end";

    public State mState = State.END;

    readonly Timer mElapsedTime = new();
    readonly Blinker mBlinker = new();
    Animatable? mShield;
    float mTime;

    public bool IsIng => mState == State.ING;

    bool IsEndless => mTime <= 0;

    /// <summary>
    /// Raises or renews the shield. With a time of 0 or less it lasts until it is hit, and no renewal limits it.
    /// </summary>
    public void Begin(float time)
    {
        if (mShield == null)
        {
            mShield = mCharacter.Borrow<Animatable>("fx/circle-shild");
            mShield.Object.Scaled(mCharacter.Data.Data.Protect_Size);
            Follow();
        }

        if (IsIng)
        {
            mShield.PlayAnimation("Run", loop: true);
            // Still reads the old time, as the new one is stored only further down. An endless
            // shield leaves here unchanged, while a timed one takes the new time even if that is
            // shorter, or becomes endless with 0.
            if (IsEndless)
            {
                return;
            }
        }
        else
        {
            mState = State.ING;
            mShield.PlayAnimation("Generation");
            mShield.PlayQueuedAnimation("Run", loop: true);
            PTSound.Play(RaiseSound);
        }

        mTime = time;
        mElapsedTime.Reset();
        mBlinker.BeginAlpha(mShield, time, 0.1f, 1, null);
    }

    /// <summary>
    /// Also called by Process when the time runs out, so both endings look and sound the same.
    /// </summary>
    public void Hit()
    {
        if (mShield != null)
        {
            mShield.PlayAnimation("Impact");
            PTSound.Play(BreakSound);
        }

        mState = State.END;
    }

    public void Process()
    {
        if (!IsIng)
        {
            return;
        }

        // An endless shield skips the clock and the blinking, since a time of 0 would end it on
        // its first step.
        if (!IsEndless)
        {
            mBlinker.Process();
            mElapsedTime.Update();
            if (mElapsedTime.ElapsedTime >= mTime)
            {
                Hit();
                return;
            }
        }

        Follow();
    }

    void Follow() =>
        mShield?.Object.Position = mCharacter.Center - Vector3.UnitZ;
}
