namespace Plumtrack.Game;

/// <summary>Jumps and air jumps: an eased rise of fixed height, then a fall.</summary>
public sealed class JumpControler(Character mCharacter)
{
    public enum STATE { UP_JUMP, DOWN_JUMP, END_JUMP }

    const float GlideClock = 0.1f;

    static readonly (float Height, float Time) FirstJump = (128, 0.28f);
    static readonly (float Height, float Time) AirJump = (96, 0.21f);

    public STATE mState = STATE.END_JUMP;

    /// <summary>Jumps since the runner last stood on something.</summary>
    public int JumpCount;

    public int MaxJumpCount = 2;

    /// <summary>Glide: the fall does not speed up.</summary>
    public bool UseSlowDown;

    /// <summary>The last jump of a series that can glide.</summary>
    public int SlowDownJumpCount = 2;

    /// <summary>What the fall's clock shows at the top of the jump.</summary>
    public float mJumpPowor;

    // Seconds while rising, the fall's clock while falling.
    float mElapsedTime;
    float mBeginJumpY;

    public float Clock => mElapsedTime;

    // A rush doubles the game's speed, but not that of a jump.
    float Pace => mCharacter.mRushControler.IsIng ? 0.5f : 1;

    public void BeginJump()
    {
        if (mCharacter.Status.CandyTime <= 0)
        {
            return;
        }

        if (!mCharacter.Collider.Upright)
        {
            mCharacter.SetRunColliderBounds();
        }

        if (JumpCount >= MaxJumpCount)
        {
            return;
        }

        if (JumpCount == 0)
        {
            UseSlowDown = false;
            mCharacter.BeginJump(JumpCount);
        }

        JumpCount++;
        InGameManager.Self.mPlayResult.jumpTimes++;
        (mState, mElapsedTime, mBeginJumpY) = (STATE.UP_JUMP, 0, mCharacter.Object.Y);
        mJumpPowor = JumpCount == 1 ? 4.5f : 3.8f;
        mCharacter.UpJump(JumpCount);
    }

    /// <summary>Ends the series: the next jump is a first one.</summary>
    public void Clear() => JumpCount = 0;

    /// <summary>True when it has moved the runner in this step.</summary>
    public bool Process()
    {
        switch (mState)
        {
            case STATE.UP_JUMP:
                Rise();
                return true;
            case STATE.DOWN_JUMP:
                Fall();
                return true;
            default:
                return false;
        }
    }

    void Rise()
    {
        var jump = JumpCount == 1 ? FirstJump : AirJump;
        mElapsedTime += Time.Delta * Pace;
        var height = Helper.HigherPowersInv(mElapsedTime, jump.Time, 0, jump.Height);
        if (height >= jump.Height)
        {
            mState = STATE.DOWN_JUMP;
            mCharacter.DownJump(JumpCount);
            mElapsedTime = mJumpPowor;
        }

        mCharacter.Object.Y = mBeginJumpY + height;
    }

    void Fall()
    {
        if (UseSlowDown && JumpCount <= SlowDownJumpCount)
        {
            mElapsedTime = mJumpPowor + GlideClock;
        }

        mElapsedTime += Falls.Tick * Pace;
        var y = mCharacter.Object.Y + (mJumpPowor - mElapsedTime) * Falls.Pull;
        if (mCharacter.GroundPosition >= y)
        {
            mCharacter.EndJump(JumpCount);
            (JumpCount, mState, y) = (0, STATE.END_JUMP, mCharacter.GroundPosition);
        }

        mCharacter.Object.Y = y;
    }
}
