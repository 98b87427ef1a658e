namespace Plumtrack.Game;

/// <summary>Keeps the runner on the floor, and drops it when the floor ends.</summary>
public class RunControler(Character character)
{
    public enum STATE { RUN, FALL }

    public STATE mState;

    protected readonly Character mCharacter = character;

    float mElapsedTime;

    public float FallClock => mElapsedTime;

    /// <summary>The control state of a runner that this controller carries.</summary>
    protected virtual Character.CONTROL Carrying => Character.CONTROL.RUN;

    public void SetRun()
    {
        mState = STATE.RUN;
        mCharacter.Run();
    }

    public void Process()
    {
        if (mState == STATE.RUN)
        {
            Stand();
        }
        else
        {
            Fall();
        }
    }

    protected virtual bool IsCaught(float y) => mCharacter.GroundPosition >= y;

    void Stand()
    {
        if (Carrying == Character.CONTROL.RUN && !mCharacter.Collider.Upright)
        {
            mCharacter.SetRunColliderBounds();
        }

        if (mCharacter.Object.Y > mCharacter.GroundPosition)
        {
            (mState, mElapsedTime) = (STATE.FALL, 0);
            mCharacter.Fall();
        }
        else if (mCharacter.Control != Carrying)
        {
            mCharacter.Run();
        }
    }

    void Fall()
    {
        var y = mCharacter.Object.Y - Falls.Drop(ref mElapsedTime);
        if (IsCaught(y))
        {
            if (mCharacter.HitLayer == Layers.Water)
            {
                mCharacter.mSwimControler.SetDive();
            }
            else
            {
                mCharacter.Run();
            }

            (mState, y) = (STATE.RUN, mCharacter.GroundPosition);
        }

        mCharacter.Object.Y = y;
    }
}

/// <summary>Carries the runner along a wire. Past the wire's end it is put on the ground at once.</summary>
public sealed class WireControler(Character character) : RunControler(character)
{
    const float Slack = 32;

    protected override Character.CONTROL Carrying => Character.CONTROL.WIRE;

    protected override bool IsCaught(float y) =>
        mCharacter.HitLayer == Layers.Wire ? mCharacter.GroundPosition - y > Slack : mCharacter.GroundPosition <= y;
}
