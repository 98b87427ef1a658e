/*
 * Takes a hurdle out of play by flight, by abduction or at once. Hit and Tsunami mark it as hit,
 * take it off HurdleManager's list and start a flight whose end calls Hide, while OnStep turns it
 * through StepSpin. UFO switches mState, after which OnStep runs StepAbduction alone until the
 * object is unspawned. Boom, BoomNoItem and the shape changes unspawn it directly and leave an
 * effect behind; they rely on Unspawn to call LeavePlay.
 */
namespace Plumtrack.Game;

// The ways in which a hurdle is taken out of the runner's path.
public sealed partial class Hurdle
{
    const float FlightSeconds = 1;
    /// <summary>
    /// In degrees: two whole turns, so a finished flight leaves the hurdle facing as it did before.
    /// </summary>
    const float FlightSpin = 720;
    const float AbductionPace = 224;
    const float AbductionSlowShare = 0.3f;
    const int SmallImageColumns = 2;

    static readonly Vector3 SaucerHatch = new(0, 30, 0);
    static readonly Vector3 AbductedScale = new(0.2f, 0.2f, 0);

    STATE mState;
    SceneObject mUFOTarget = null!;
    Vector3 mUFOStartPosition;
    float mUFOTime;
    float mUFOElapsedTime;
    bool mIsHit;
    float mSpinElapsedTime;
    float mSpinFrom;

    public enum STATE
    {
        NONE,
        UFO,
    }

    /// <summary>It has been knocked or washed away.</summary>
    public bool IsHit => mIsHit;

    int ImageColumns => resource?.imageSizeX ?? SmallImageColumns;

    /// <summary>Knocks it away, over the runner's head.</summary>
    public void Hit(bool noScore)
    {
        PTSound.Play("hurdle_pang");
        TakeOut();
        Track.PlayEffect("fx/hurdle-boom-star", Center with { Z = Track.Runner.Transform.Z - 10 });
        if (!noScore)
        {
            SetScore();
        }

        FlyOff(direction: -1);
    }

    /// <summary>Washes it away to the right.</summary>
    public void Tsunami()
    {
        TakeOut();
        SetScore();
        FlyOff(direction: 1);
    }

    public void Boom()
    {
        PTSound.Play("hurdle_pang");
        ChangeToCoinShapeFX(ImageColumns, Center);
        PTSys.Unspawn(Object);
        SetScore();
    }

    /// <summary>Blows it up without score.</summary>
    public void BoomNoItem()
    {
        PTSound.Play("hurdle_pang");
        PTSys.Unspawn(Object);
        Burst(ImageColumns, Center with { Z = -10 });
    }

    public void ChangeToCoinShape() => ChangeToShape(mData.HurdleChangeCoin);

    public void ChangeToCandyShape() => ChangeToShape(mData.HurdleChangeCandy);

    /// <summary>
    /// Changes nothing by itself: it plays the burst, and the caller must unspawn the hurdle.
    /// </summary>
    public void ChangeToCoinShapeFX(float sizeX, Vector3 position) => Burst(sizeX, position with { Z = -30 });

    /// <summary>Lets a saucer draw it up.</summary>
    public void UFO(SceneObject targetTransform)
    {
        // LeavePlay is used and not TakeOut, so IsHit stays false and OnStep does not spin it.
        LeavePlay();
        (mUFOTarget, mUFOStartPosition) = (targetTransform, Transform.Position);
        mState = STATE.UFO;
        (mUFOTime, mUFOElapsedTime) = ((targetTransform.Y - Transform.Y) / AbductionPace * 0.5f, 0);
        Track.Release(Object);
    }

    /// <summary>
    /// Adds to the run's score, so a second call for the same hurdle would count it twice.
    /// </summary>
    public void SetScore() => Track.Run.Score += mData.PointBroken;

    public void Hide()
    {
        // A flight still running would go on moving the object after it has been unspawned.
        PathTween.KillAll(Transform);
        Enabled = mSkeleton.Enabled = false;
        if (mType == TYPE.MOVE)
        {
            Track.Carry(Object);
        }

        PTSys.Unspawn(Object);
    }

    public void MovingEnd() => Hide();

    /// <summary>
    /// An iterator: calling it does nothing until something steps through the result.
    /// </summary>
    public IEnumerator DeleyHide()
    {
        yield return Wait.Seconds(0.01f);
        Hide();
    }

    static void Burst(float columns, Vector3 position) =>
        PTSys.Spawn(columns == SmallImageColumns ? "fx/fx_hurdle_boom_2_2" : "fx/fx_hurdle_boom_3_4", position);

    // A marker that still waits is frozen, and would never end by itself.
    void LeavePlay()
    {
        // Runs twice for a hurdle that is knocked away, here and again from Unspawn. That is
        // harmless, as removing an absent hurdle does nothing and mFX is null by then.
        HurdleManager.Self?.Remove(this);
        mFX.Live()?.Stop(true);
        mFX = null;
    }

    void ChangeToShape(string shapeName)
    {
        var position = Transform.Position;
        var shape = PTShapeSet.Get(shapeName);
        ShapeSpawner.SpawnShape(shape, position.X, position.Y, ImageColumns, ShapeSpawner.Pattern.BottomToTop);
        ChangeToCoinShapeFX(ImageColumns, position);
        PTSys.Unspawn(Object);
    }

    // Nothing can meet it any more.
    void TakeOut()
    {
        mIsHit = true;
        LeavePlay();
    }

    /// <summary>
    /// Call TakeOut first, since OnStep spins the hurdle only while IsHit is true. The path and the
    /// spin share their length and easing, so they end together.
    /// </summary>
    void FlyOff(float direction)
    {
        (mSpinElapsedTime, mSpinFrom) = (0, Transform.Angle);
        Track.Release(Object);
        var from = Transform.Position;
        ReadOnlySpan<Vector3> path =
            [from, from + new Vector3(150 * direction, 300, 0), from + new Vector3(500 * direction, 500, 0)];
        new PathTween(Transform, path, FlightSeconds) { Easing = Easing.SineOut, Completed = MovingEnd }.Play();
        PTSound.Play("hurdle_shok");
    }

    void StepSpin()
    {
        mSpinElapsedTime = Math.Min(mSpinElapsedTime + Time.Delta, FlightSeconds);
        // Halfway through, the easing gives about 0.71, so it has already turned some 509 of the
        // 720 degrees.
        Transform.Angle = mSpinFrom + FlightSpin * Easing.SineOut.Apply(mSpinElapsedTime / FlightSeconds);
    }

    // It lifts off at half speed, and only then shrinks.
    void StepAbduction()
    {
        // With the saucer 448 above, mUFOTime is 448 / 224 * 0.5 = 1. The first 0.3 of it passes
        // at half speed and takes 0.6 s, the other 0.7 takes 0.7 s, so the whole lift lasts about
        // 1.3 s.
        var slowUntil = AbductionSlowShare * mUFOTime;
        var isLifting = mUFOElapsedTime < slowUntil;
        mUFOElapsedTime += isLifting ? Time.Delta / 2 : Time.Delta;
        if (!isLifting)
        {
            var shrunk = Math.Clamp((mUFOElapsedTime - slowUntil) / (mUFOTime - slowUntil), 0, 1);
            Transform.LocalScale = Vector3.Lerp(Vector3.One, AbductedScale, shrunk);
        }

        var flown = Math.Clamp(mUFOElapsedTime / mUFOTime, 0, 1);
        // The start is fixed but the target is read in each step, so the hurdle still meets a
        // saucer that moves.
        Transform.Position = Vector3.Lerp(mUFOStartPosition, mUFOTarget.Position + SaucerHatch, flown);
        if (mUFOElapsedTime >= mUFOTime)
        {
            PTSys.Unspawn(Object);
        }
    }
}
