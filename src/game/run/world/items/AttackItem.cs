/*
 * Runs the firework from its bubble to its explosion, beside the Item and the animation on the
 * same object. Spawn resets the two flags and adds the bubble; AttackStart pops it and sends the
 * object along a path, whose end calls AttackEnd. OnLateStep reads the flags: it turns the
 * firework along its way in flight, and hides the item once the "Boom" clip has finished.
 */
namespace Plumtrack.Game;

/// <summary>The firework: once picked up it loops across the screen, explodes, and shakes loot out of the boss.</summary>
public sealed class AttackItem : Component
{
    const float FlightSeconds = 2;

    static readonly Vector3 BubbleOffset = new(0, -19.5f, -1);
    /// <summary>
    /// Used just to place a new bubble; from the next late step BubbleOffset applies.
    /// </summary>
    static readonly Vector3 SpawnedBubbleOffset = new(0, 28, -1);

    FlatRigAnimation mAnimation = null!;
    Vector3 mOldPosition;
    Animatable? mBubble;
    Item mItem = null!;
    Vector3[][]? mPaths;
    bool mIsHit;
    bool mAttackStart;
    int mPoint;

    public SceneObject Transform => Object;

    public void Spawn()
    {
        PlayAnimation("Stay", loop: true);
        mIsHit = mAttackStart = false;
        SetBubble();
    }

    public void Unspawn() => ClearBubble(false);

    /// <summary>The bubble is already blown: it is only set going.</summary>
    public void SetBubble()
    {
        // Keeps a second call from spawning another bubble over the one still held.
        if (mBubble == null)
        {
            mBubble = PTSys.Spawn<Animatable>(Bubbles.Template, Object.Position + SpawnedBubbleOffset)!;
            mBubble.PlayQueuedAnimation("Run", loop: true);
        }
    }

    public void ClearBubble(bool animation) => Bubbles.Clear(ref mBubble, animation);

    public void PlayAnimation(string name, bool loop)
    {
        if (!string.IsNullOrEmpty(name))
        {
            mAnimation.loop = loop;
            mAnimation.Restart(name, bindPose: true);
        }
    }

    /// <summary>
    /// True while the named clip loops or has not finished. A null state matches neither pattern
    /// and gives false.
    /// </summary>
    public bool IsPlay(string name) =>
        mAnimation.animationName == name && mAnimation.state is { Loop: true } or { IsComplete: false };

    /// <summary>
    /// Needs Spawn first: with mIsHit still set from an earlier use, OnLateStep would hide the item
    /// at once.
    /// </summary>
    public void AttackStart(int point)
    {
        mPoint = point;
        mPaths ??= [NamedPath.Get(TrackPaths.AttackItem + 0), NamedPath.Get(TrackPaths.AttackItem + 1)];
        mAttackStart = true;
        ClearBubble(true);
        PlayAnimation("Firing", loop: true);
        Track.Release(Object);

        var path = mPaths[Rng.Range(0, mPaths.Length)];
        Object.LocalZ = Rng.Range(-0.8f, 0) - 10;
        // The kept path is changed in place, so its first point and all its depths are written
        // anew for each flight. The depth lies between -10.8 and -10.
        path[0] = Object.LocalPosition;
        foreach (ref var waypoint in path.AsSpan())
        {
            waypoint.Z = Object.LocalZ;
        }

        new PathTween(Object, path, FlightSeconds) { Easing = Easing.QuadIn, Completed = AttackComplete }.Play();
        mOldPosition = Object.LocalPosition with { Z = 0 };
        PTSound.Play("at_st");
    }

    public void AttackComplete() => AttackEnd();

    public void AttackEnd()
    {
        PTSound.Play("at_end");
        mIsHit = true;
        PlayAnimation("Boom", loop: false);
        // Without a boss there is no loot and no score, but the explosion still plays and the item
        // is still hidden.
        if (Obstructor.Self is not { } boss)
        {
            return;
        }

        boss.SetDamageAnimation();
        for (var i = 0; i < boss.Data.DropItems.Length; i++)
        {
            // Each drop has its own roll, so several or none may fall. A ratio of 0 cannot win and
            // one of 100 cannot lose. ItemRatios must be at least as long as DropItems.
            if (Rng.Range(0, 99.9f) < boss.Data.ItemRatios[i])
            {
                var loot = DropItem.Spawn(boss.Data.DropItems[i], Object.Position);
                // Must come before Drop, which copies the object's position as the start of the
                // throw.
                loot.Object.Position = mOldPosition;
                loot.Drop(accel: false);
            }
        }

        Track.ShowPoints(mPoint, Object.Position);
        Track.Run.Score += mPoint;
    }

    protected override void OnCreate()
    {
        mAnimation = Object.Require<FlatRigAnimation>();
        mItem = Object.Require<Item>();
    }

    protected override void OnLateStep()
    {
        mBubble?.Object.Position = Object.Position + BubbleOffset;
        if (mIsHit && !IsPlay("Boom"))
        {
            mItem.Hide();
        }
        else if (mAttackStart && !mIsHit)
        {
            PointAlongFlight();
        }
    }

    // It is drawn nose up.
    void PointAlongFlight()
    {
        var way = Vector3Util.DirectionXY(mOldPosition, Object.LocalPosition);
        if (way != Vector2.Zero)
        {
            // Flying straight up gives 90 - 90 = 0, and flying right gives -90. Without movement
            // there is no direction, so the last angle is kept.
            Object.Angle = float.RadiansToDegrees(MathF.Atan2(way.Y, way.X)) - 90;
            mOldPosition = Object.LocalPosition with { Z = 0 };
        }
    }
}
