/*
 * Moves the runner along strokes, each measured from the height where the last turn was made.
 * Begin starts a dive, Up and Down turn it, Process places the body and the bubbles at its mouth,
 * and End stops the bubbles. A turn restarts the clock, so height carries on from where the runner
 * is.
 */
namespace Plumtrack.Game;

/// <summary>Under water: the runner sinks while the button is held and rises when it is not.</summary>
public sealed class DiveControler(Character mCharacter)
{
    public enum STATE { UP, DOWN }

    const float Bottom = 64;
    const float Top = 380;
    const float StrokeHeight = 284;
    const float StrokeTime = 3;
    const float TiltPerStep = 4;

    public STATE mState;

    readonly ParticleEffect mFX = Templates.Instantiate("FXs/Trickle").Require<ParticleEffect>();
    Bone? mHeadBone;
    float mElapsedTime;
    float mAngle;
    float mBeginPos;

    /// <summary>
    /// Sets the clock and starting height itself, because Up does nothing when mState is already
    /// UP, as it is before the first dive.
    /// </summary>
    public void Begin()
    {
        (mElapsedTime, mBeginPos) = (0, mCharacter.Object.Y);

        mHeadBone ??= mCharacter.FindBone("head") ?? mCharacter.FindBone("HEAD") ?? mCharacter.FindBone("Head");
        mFX.Play();
        Up();
    }

    public void Up()
    {
        if (Turn(STATE.UP))
        {
            mCharacter.DiveUp();
        }
    }

    public void Down()
    {
        if (Turn(STATE.DOWN))
        {
            mCharacter.DiveDown();
        }
    }

    public void End() => mFX.Stop();

    public void Process()
    {
        mCharacter.SetDiveColliderBounds();
        mElapsedTime += Time.Delta;
        var stroke = Helper.HigherPowersInv(mElapsedTime, StrokeTime, 0, StrokeHeight);
        var body = mCharacter.Object;
        body.Y = mState == STATE.DOWN ? Math.Max(mBeginPos - stroke, Bottom) : Math.Min(mBeginPos + stroke, Top);

        // The nose swings quickly back to level, and more slowly beyond it.
        var turn = mState == STATE.DOWN ? (mAngle < 0 ? -0.3f : -0.7f) : (mAngle > 0 ? 0.4f : 0.7f);
        // At a time scale of 1, a sinking runner tilted up by 5 turns 2.8 a step until it is below
        // level, then 1.2 a step down to -30.
        body.LocalAngle = mAngle = Math.Clamp(mAngle + Time.Scale * TiltPerStep * turn, -30, 10);

        // Without a head bone the bubbles come from the body's own position.
        var mouth = mHeadBone == null ? Vector3.Zero : new Vector3(mHeadBone.WorldX - 10, mHeadBone.WorldY + 10, -1);
        mFX.Object.Position = body.Position + mouth;
    }

    bool Turn(STATE direction)
    {
        if (mState == direction)
        {
            return false;
        }

        (mState, mElapsedTime, mBeginPos) = (direction, 0, mCharacter.Object.Y);
        return true;
    }
}
