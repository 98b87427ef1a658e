/*
 * Bounces the runner along for a set time. Begin starts the ride, and Process alternates between
 * Rise, an eased climb timed in seconds, and Fall, which runs on a faster clock until Land starts
 * the next rise. Push cuts into either phase with a slam. Both phases share one clock and one
 * power, and SetEnd closes the ride, whether its time has run out or a caller stops it early.
 */
namespace Plumtrack.Game;

/// <summary>Bouncing along in a jelly ball. A press slams it down for a higher bounce.</summary>
public sealed class JellyBallControler(Character mCharacter)
{
    public enum State { ING, END }

    public enum JumpState { UPJUMP, DOWNJUMP, END }

    const float RiseTime = 0.17f;
    const float RiseHeight = 128;
    const float ClockRate = 17.2f;
    const float PlainPower = 4;
    const float SlamPower = 14;
    const float PowerKept = 0.8f;

    public State mState = State.END;
    public JumpState mJumpState;

    readonly Timer mElapsedTime = new();
    readonly Blinker mBlinker = new();
    Animatable? mJellyball;
    float mTime;

    // Seconds while rising, the fall's clock after that. The ball climbs on until the clock has passed the power.
    float mJumpElapsedTime;
    float mJumpPower;

    public bool IsIng => mState == State.ING;

    public void Begin(float time)
    {
        (mState, mJumpState, mJumpElapsedTime, mJumpPower, mTime) = (State.ING, JumpState.UPJUMP, 0, PlainPower, time);
        mElapsedTime.Reset();
        if (mJellyball == null)
        {
            mJellyball = mCharacter.Borrow<Animatable>("fx/jellyball", mCharacter.Object.Position - Vector3.UnitZ);
            mJellyball.PlayAnimation("Generation");
            PTSound.Play("i_jelly_st");
        }

        mBlinker.BeginAlpha(mJellyball, time, 0.1f, 1, null);
    }

    /// <summary>
    /// With the clock set to twice the power, the next step of Fall is already (14 - 28) * 2 = -28
    /// or lower, so the ball drops at once instead of climbing on.
    /// </summary>
    public void Push() => (mJumpPower, mJumpElapsedTime, mJumpState) = (SlamPower, 2 * SlamPower, JumpState.DOWNJUMP);

    public void Process()
    {
        if (!IsIng)
        {
            return;
        }

        mBlinker.Process();
        mElapsedTime.Update();
        if (mElapsedTime.ElapsedTime >= mTime)
        {
            SetEnd();
        }
        else if (mJumpState == JumpState.UPJUMP)
        {
            Rise();
        }
        else
        {
            Fall();
        }

        mJellyball!.Object.Position = mCharacter.Object.Position - Vector3.UnitZ;
    }

    /// <summary>
    /// Does nothing outside a ride, so the sound and the runner's EndJellyBall come once per ride.
    /// </summary>
    public void SetEnd()
    {
        if (IsIng)
        {
            mState = State.END;
            mJellyball!.PlayAnimation("dissolution");
            PTSound.Play("i_jelly_end");
            mCharacter.EndJellyBall();
        }
    }

    void Rise()
    {
        mJumpElapsedTime += Time.Delta;
        var height = Helper.HigherPowersInv(mJumpElapsedTime, RiseTime, 0, RiseHeight);
        if (height >= RiseHeight)
        {
            Wobble("Top", "Down");
            mJumpState = JumpState.DOWNJUMP;
        }

        // Measured from the fixed floor, not from the height at which the ball landed.
        mCharacter.Object.Y = Character.FloorY + height;
    }

    /// <summary>
    /// The clock carries on from the rise, at about 0.17. With the plain power of 4 the ball still
    /// climbs by up to 7.6 in a step, slows until the clock reaches 4, then drops ever faster.
    /// </summary>
    void Fall()
    {
        mJumpElapsedTime += Time.Delta * ClockRate;
        var y = mCharacter.Object.Y + (mJumpPower - mJumpElapsedTime) * 2;
        if (mCharacter.GroundPosition >= y)
        {
            y = mCharacter.GroundPosition;
            Land();
        }

        mCharacter.Object.Y = y;
    }

    /// <summary>
    /// A slam's power fades over the landings, from 14 to 11.2 to 8.96 and so on, but not below 4.
    /// More power makes the next fall climb on for longer.
    /// </summary>
    void Land()
    {
        Wobble("Landing", "Up");
        var isWater = mCharacter.HitLayer is Layers.Water or Layers.Upstream;
        if (isWater)
        {
            mCharacter.SplashSurface();
        }

        PTSound.Play(isWater ? "i_jelly_wbounce" : "i_jelly_gbounce");
        (mJumpState, mJumpElapsedTime, mJumpPower) = (JumpState.UPJUMP, 0, Math.Max(mJumpPower * PowerKept, PlainPower));
    }

    void Wobble(string now, string next)
    {
        mJellyball!.PlayingAnimation(now);
        mJellyball.PlayQueuedAnimation(next);
    }
}
