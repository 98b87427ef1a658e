/*
 * Moves an object through the cycle OUT, STAY, IN, END. Begin starts the slide out, and the owner
 * then calls Process every frame, which moves the object through Slide. The hold has no time
 * limit: it lasts until In or Stop is called.
 */
namespace Plumtrack.Game;

/// <summary>Slides an object sideways to a goal, holds it there, and slides it home again on <see cref="In"/>.</summary>
public sealed class PositionInOutControler
{
    public SceneObject TatgetTransform = null!;

    /// <summary>Where the slide began, and where the slide back ends.</summary>
    public Vector3 OriginalPosition;

    public Vector3 TargetPosition;

    State mState = State.END;
    float mElapsedTime;
    float mTime;
    EventDelegate? InDelegate;
    EventDelegate? OutDelegate;

    public delegate void EventDelegate();

    public enum State
    {
        IN,
        OUT,
        STAY,
        END,
    }

    public bool IsIng() => mState != State.END;

    /// <summary>
    /// Leaves the object where it is and calls neither delegate.
    /// </summary>
    public void Stop() => mState = State.END;

    /// <summary>
    /// Counts on the clock that arrival set to zero, so the way home starts at the goal and takes
    /// as long as the way out.
    /// </summary>
    public void In() => mState = State.IN;

    public void Begin(
        SceneObject tatgetTransform, Vector3 targetPosition, float time,
        EventDelegate? inDelegate = null, EventDelegate? outDelegate = null)
    {
        TatgetTransform = tatgetTransform;
        (OriginalPosition, TargetPosition) = (tatgetTransform.Position, targetPosition);
        (mElapsedTime, mTime) = (0, time);
        (InDelegate, OutDelegate) = (inDelegate, outDelegate);
        mState = State.OUT;
    }

    public void Process()
    {
        if (mState == State.OUT)
        {
            TatgetTransform.Z = TargetPosition.Z;
            if (Slide(OriginalPosition, TargetPosition))
            {
                (mState, mElapsedTime) = (State.STAY, 0);
                // The state is set before the call, so a delegate may call In at once; the slide
                // home then starts with the next Process.
                OutDelegate?.Invoke();
            }
        }
        else if (mState == State.IN && Slide(TargetPosition, OriginalPosition))
        {
            mState = State.END;
            InDelegate?.Invoke();
        }
    }

    /// <summary>True on arrival.</summary>
    bool Slide(Vector3 from, Vector3 to)
    {
        // Checked before the division, so a time of zero arrives at once.
        if (mElapsedTime >= mTime)
        {
            TatgetTransform.Position = to;
            return true;
        }

        // Only X glides; Y changes on arrival. From 0 to 200 in 1 second, 0.25 seconds gives 50.
        TatgetTransform.X = float.Lerp(from.X, to.X, mElapsedTime / mTime);
        mElapsedTime += Time.Delta;
        return false;
    }
}
