/*
 * Keeps the runner in its swimming state on the surface and moves it only during a dip. SetDive
 * starts the dip, and Process steps it until the runner is back at the ground position, then holds
 * the swimming pose and collider.
 */
namespace Plumtrack.Game;

/// <summary>Swimming on the surface, and the dip under it after dropping in.</summary>
public sealed class SwimControler(Character mCharacter)
{
    public enum STATE { SWIM, DIVE }

    const float Plunge = 10.5f;
    const float Buoyancy = 2.5f;

    public STATE mState;

    float mElapsedTime;

    public float DipClock => mElapsedTime;

    public void SetDive()
    {
        (mState, mElapsedTime) = (STATE.DIVE, 0);
        if (mCharacter.Control != Character.CONTROL.SWIM)
        {
            mCharacter.SetSwim();
        }

        mCharacter.SwimDown();
    }

    public void Process()
    {
        if (mState == STATE.DIVE)
        {
            Dip();
            return;
        }

        mCharacter.SetSwimColliderBounds();
        if (mCharacter.Control != Character.CONTROL.SWIM)
        {
            mCharacter.Swim();
        }
    }

    void Dip()
    {
        mElapsedTime += Falls.Tick;
        // The step starts near -10.5 and grows by 2.5 per unit of the clock, so the runner sinks
        // until the clock reaches 4.2 and rises after that.
        var y = mCharacter.Object.Y - Plunge + Buoyancy * mElapsedTime;
        if (mCharacter.GroundPosition <= y)
        {
            mCharacter.Swim();
            (mState, y) = (STATE.SWIM, mCharacter.GroundPosition);
        }

        mCharacter.Object.Y = y;
    }
}
