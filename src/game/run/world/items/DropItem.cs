namespace Plumtrack.Game;

/// <summary>Throws its item in a bouncing arc and hands it to the level once it rests. It is enabled only in flight.</summary>
public sealed class DropItem : Component
{
    const float RiseScale = 2.5f;
    const float NoLimit = 1000;

    public readonly Timer mElapsedTime = new();
    public float mTimeScale = 17;
    public float mJumpPowor = 5.3f;
    public float mGroundY;
    public float mMovingScale = 1;

    Vector3 mPosition;
    Item mItem = null!;

    // The thrower sets these before Drop. They go back to their defaults when the item returns to its pool.
    public float mDirection;
    public float mLimitY;
    public float mLimitX;
    public bool mUseBounce;
    public bool mUseGround;

    float mTargetMovingScale;
    bool mIsAccel;
    bool mDisableItem;

    public DropItem() => Forget();

    /// <summary>The pickup of an ITEM row, ready to be thrown from there.</summary>
    public static DropItem Spawn(int itemId, Vector3 position) => Item.SpawnAt(itemId, position).Object.Require<DropItem>();

    /// <param name="direction">Scales the sideways speed; negative is to the left.</param>
    /// <param name="lowestY">It falls no further, even over a hole.</param>
    public void Throw(float direction, float lowestY = GroundManager.NoGround)
    {
        (mDirection, mLimitY) = (direction, lowestY);
        Drop(accel: false);
    }

    /// <param name="accel">It sets off at twice its speed and slows down over a second.</param>
    public void Drop(bool accel)
    {
        mIsAccel = accel;
        mPosition = Object.Position + new Vector3(0, 0, Rng.Range(0f, 1f));
        mJumpPowor = Rng.Range(4f, 7f);
        mTargetMovingScale = Rng.Range(0.5f, 2f);
        mMovingScale = accel ? 2 * mTargetMovingScale : mTargetMovingScale;
        mItem.Drop(true);
        mElapsedTime.Reset();
        Enabled = true;
    }

    /// <summary>The item cannot be picked up until it starts to fall.</summary>
    public void DisableItem() => (mDisableItem, mItem.Enabled) = (true, false);

    public void CheckGround() =>
        mGroundY = mUseGround ? Track.GroundUnder(mPosition, DropControler.ProbeWidth) : GroundManager.NoGround;

    public void IngDrop()
    {
        var rise = mJumpPowor - 0.98f * mTimeScale * mElapsedTime.ElapsedTime;
        if (mDisableItem && rise < 0)
        {
            (mDisableItem, mItem.Enabled) = (false, true);
        }

        mPosition.Y += RiseScale * rise;
        var onLimit = mLimitY > mGroundY;
        if (onLimit)
        {
            mGroundY = mLimitY;
        }

        if (mPosition.Y <= mGroundY && rise < 0)
        {
            mPosition.Y = mGroundY;
            Land(mayBounce: mUseBounce && !onLimit);
        }
    }

    /// <summary>Carries on another item's throw.</summary>
    internal void TakeOver(DropItem other)
    {
        Throw(other.mDirection, other.mLimitY);
        mElapsedTime.LastTime = other.mElapsedTime.LastTime;
        (mJumpPowor, mMovingScale) = (other.mJumpPowor, other.mMovingScale);
        (mGroundY, mUseBounce) = (other.mGroundY, other.mUseBounce);
    }

    /// <summary>Ends the throw, and leaves nothing of it to the next thrower.</summary>
    internal void Forget()
    {
        (mDirection, mLimitX, mLimitY) = (-1, NoLimit, -NoLimit);
        (mUseBounce, mUseGround, mDisableItem) = (true, true, false);
        Enabled = false;
    }

    protected override void OnCreate() => mItem = Object.Require<Item>();

    protected override void OnStep()
    {
        if (Time.Scale == 0)
        {
            return;
        }

        mElapsedTime.Update();
        if (mIsAccel)
        {
            mMovingScale = Math.Max(mMovingScale - Time.Delta * mTargetMovingScale, mTargetMovingScale);
            mIsAccel = mMovingScale > mTargetMovingScale;
        }

        mPosition.X = Math.Min(mPosition.X + mElapsedTime.DeltaTime * Track.BaseSpeed * mMovingScale * mDirection, mLimitX);
        CheckGround();
        IngDrop();
        Object.Position = mPosition;
    }

    void Land(bool mayBounce)
    {
        mJumpPowor /= 2;
        if (mayBounce && mJumpPowor > DropControler.RestingPower)
        {
            mElapsedTime.Reset();
            return;
        }

        mItem.Drop(false);
        Track.Carry(Object);
        Enabled = false;
    }
}
