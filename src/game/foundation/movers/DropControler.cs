namespace Plumtrack.Game;

/// <summary>Throws an object up and lets it bounce along the ground, each time with half the power.</summary>
public sealed class DropControler
{
    /// <summary>The rise per step that a thrown object loses in a second.</summary>
    public const float Gravity = 17 * 0.98f;

    /// <summary>A bounce with no more power than this is not made.</summary>
    public const float RestingPower = 1;

    public const float ProbeWidth = 10;

    public SceneObject TargetTransform = null!;
    public float mJumpPowor = 5.3f;
    public float mMovingScale = 1;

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
    }

    public void Process()
    {
        if (!IsIng())
        {
            return;
        }

        var position = TargetTransform.Position;
        var ground = Track.GroundUnder(position, ProbeWidth);
        mElapsedTime += Time.Delta;
        position.Y += mJumpPowor - mElapsedTime * Gravity;
        if (position.Y <= ground)
        {
            mJumpPowor /= 2;
            if (mJumpPowor <= RestingPower)
            {
                mState = State.END;
                mEndDelegate?.Invoke();
                return;
            }

            (mElapsedTime, position.Y) = (0, ground);
        }

        position.X += Time.Delta * Track.Speed * mMovingScale;
        TargetTransform.Position = position;
    }
}
