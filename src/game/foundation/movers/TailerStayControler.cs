/*
 * Adds a looping sway to an anchor that starts at the object's position and moves left by the
 * track's speed. After Begin, the owner calls Process every frame.
 */
namespace Plumtrack.Game;

/// <summary>Hovers round a small loop whose anchor drifts left with the track.</summary>
public sealed class TailerStayControler
{
    public const string PathName = "TailerStay0";

    const float SegmentSeconds = 0.5f;

    /// <summary>
    /// Loaded by the first Process and shared by all instances.
    /// </summary>
    static Vector3[]? mPath;

    public SceneObject TatgetTransform = null!;
    public Vector3 OffsetPosition;

    float mElapsedTime;
    int mLastPathIndex;
    int mPathIndex;

    public void Begin(SceneObject tatgetTransform)
    {
        TatgetTransform = tatgetTransform;
        OffsetPosition = tatgetTransform.Position;
        (mLastPathIndex, mPathIndex) = (0, 1);
    }

    public void Process()
    {
        mPath ??= NamedPath.Get(PathName);
        OffsetPosition.X -= Time.Delta * Track.Speed;
        mElapsedTime += Time.Delta;
        // Each segment runs between neighbouring points and the index wraps, so four points give
        // 0-1, 1-2, 2-3, 3-0.
        if (mElapsedTime >= SegmentSeconds)
        {
            mElapsedTime = 0;
            (mLastPathIndex, mPathIndex) = (mPathIndex, (mPathIndex + 1) % mPath.Length);
        }

        var sway = Vector3.Lerp(mPath[mLastPathIndex], mPath[mPathIndex], mElapsedTime / SegmentSeconds);
        TatgetTransform.Position = OffsetPosition + sway;
    }
}
