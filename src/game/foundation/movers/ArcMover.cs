namespace Plumtrack.Game;

/// <summary>A flight along an arc, in the parent's space. It moves only while its owner calls <see cref="Process"/>.</summary>
public abstract class ArcMover
{
    const float LeastLift = 100;

    public readonly Vector3[] Points = new Vector3[4];
    public SceneObject TatgetTransform = null!;
    public Vector3 OriginalPosition;
    public Vector3 TargetPosition;

    /// <summary>How far below the goal the flight is to end.</summary>
    public float mOffsetPosition;

    State mState = State.END;
    float mElapsedTime;
    float mTime;

    public enum State
    {
        ING,
        END,
    }

    public bool IsIng() => mState == State.ING;

    /// <summary>Ends the flight where it is, without its end call.</summary>
    public void Stop() => mState = State.END;

    /// <summary>Makes the flight end at this height instead of the goal's.</summary>
    public void SetOffset(float offset) => mOffsetPosition = TargetPosition.Y - offset;

    /// <summary>Replaces the goal and leaves the arc as it is.</summary>
    public void UpdateTarget(Vector3 targetPosition) => TargetPosition = targetPosition;

    public void UpdatePoints()
    {
        var way = TargetPosition - OriginalPosition;
        var lift = Math.Max(Math.Abs(way.Y), LeastLift);
        Points[0] = OriginalPosition;
        Points[1] = Points[2] = OriginalPosition + new Vector3(way.X / 2, way.Y / 2 + lift, 0);
        Points[3] = TargetPosition;
    }

    /// <summary>Replaces the goal and bends the arc towards it, so that the flight does not end in a leap.</summary>
    public void Steer(Vector3 targetPosition)
    {
        UpdateTarget(targetPosition);
        UpdatePoints();
    }

    /// <summary>Turns the arc into a straight line that is slow at both ends.</summary>
    public void Straighten() => (Points[1], Points[2]) = (Points[0], Points[3]);

    public void Process()
    {
        if (!IsIng())
        {
            return;
        }

        mElapsedTime += Time.Delta;
        if (mElapsedTime >= mTime)
        {
            TargetPosition.Y -= mOffsetPosition;
            TatgetTransform.LocalPosition = TargetPosition;
            Stop();
            Arrive();
            return;
        }

        var t = mElapsedTime / mTime;
        var point = Helper.CalculateBezierPoint(t, Points[0], Points[1], Points[2], Points[3]);
        point.Y -= OffsetShare(t) * mOffsetPosition;
        TatgetTransform.LocalPosition = point;
    }

    /// <summary>How much of the height correction applies at a share of the flight.</summary>
    protected abstract float OffsetShare(float t);

    protected abstract void Arrive();

    protected void Launch(SceneObject transform, Vector3 targetPosition, float time)
    {
        TatgetTransform = transform;
        OriginalPosition = transform.LocalPosition;
        (mOffsetPosition, mElapsedTime, mTime) = (0, 0, time);
        mState = State.ING;
        Steer(targetPosition);
    }
}

/// <summary>An arc through the world, whose height correction is blended in over the first half of the flight.</summary>
public sealed class TargetMoveControler : ArcMover
{
    EventDelegate? EndDelegate;
    object? mParam;

    public delegate void EventDelegate(object? param);

    public void Begin(
        SceneObject tatgetTransform, Vector3 targetPosition, float time, EventDelegate? endDelegate = null, object? param = null)
    {
        (EndDelegate, mParam) = (endDelegate, param);
        Launch(tatgetTransform, targetPosition, time);
    }

    protected override float OffsetShare(float t) => Math.Min(2 * t, 1);

    protected override void Arrive() => EndDelegate?.Invoke(mParam);
}

/// <summary>An arc across the interface, lowered as a whole by its height correction.</summary>
public sealed class UITargetMoveControler : ArcMover
{
    EventDelegate? EndDelegate;

    public delegate void EventDelegate();

    public void Begin(SceneObject tatgetTransform, Vector3 targetPosition, float time, EventDelegate? endDelegate = null)
    {
        EndDelegate = endDelegate;
        Launch(tatgetTransform, targetPosition, time);
    }

    protected override float OffsetShare(float t) => 1;

    protected override void Arrive() => EndDelegate?.Invoke();
}
