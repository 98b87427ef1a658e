namespace Plumtrack.Game;

/// <summary>Throws an object up and lets it bounce along the ground, each time with half the power.</summary>
public sealed class DropControler
{
    /// <summary>A bounce with no more power than this is not made.</summary>
    public const float RestingPower = 1;

    public const float ProbeWidth = 10;

    public SceneObject TargetTransform = null!;
    public float mTimeScale = 17;
    public float mJumpPowor = 5.3f;
    public float mGroundY;
    public float mMovingScale = 1;

    /// <summary>Drawn at every throw; the drift always goes forward.</summary>
    public float mDirection = 1;

    State mState = State.END;
    float mElapsedTime;
    EventDelegate? mEndDelegate;

    public delegate void EventDelegate();

    public enum State
    {
        ING,
        END,
    }

    public bool IsIng() => mState != State.END;

    public void Begin(SceneObject targetTransform, EventDelegate? endDelegate)
    {
        (TargetTransform, mEndDelegate) = (targetTransform, endDelegate);
        (mState, mElapsedTime) = (State.ING, 0);
        mJumpPowor = Rng.Range(10f, 13f);
        mMovingScale = Rng.Range(0.2f, 0.5f);
        mDirection = Rng.Range(0, 2) == 0 ? 1 : -1;
    }

    public void Process()
    {
        if (!IsIng())
        {
            return;
        }

        var position = TargetTransform.Position;
        mGroundY = Track.GroundUnder(position, ProbeWidth);
        mElapsedTime += Time.Delta * mTimeScale;
        position.Y += mJumpPowor - mElapsedTime * 0.98f;
        if (mGroundY >= position.Y)
        {
            mJumpPowor /= 2;
            if (mJumpPowor <= RestingPower)
            {
                mState = State.END;
                mEndDelegate?.Invoke();
                return;
            }

            (mElapsedTime, position.Y) = (0, mGroundY);
        }

        position.X += Time.Delta * Track.Speed * mMovingScale;
        TargetTransform.Position = position;
    }
}
