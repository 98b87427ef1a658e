/*
 * Runs a hurdle's life from spawning through its entry into the view, and holds the box it is hit
 * by. OnCreate reads its row and box once; each Spawn then lists it in HurdleManager, resets its
 * state and calls Show, which picks the entry by object name first and mType second. OnStep drives
 * that entry through StepEntry until mNeedUpdate is cleared, but an abduction takes over the whole
 * step. Unspawn takes it off the list and restores its scale for the next use.
 */
using System.Globalization;

namespace Plumtrack.Game;

/// <summary>An obstacle on the track. This file has its box and the ways in which it enters the view.</summary>
public sealed partial class Hurdle : Animatable
{
    const string BossPrefix = "bosshurdle_";
    const string MovingPrefix = "movinghurdle_";
    const float GrowUpX = 700;
    const float RunOutX = -100;
    const float FlyingHeight = 100;
    const float PopUpDelay = 0.4f;
    const float ArrivalDistance = 480;

    // The rise or drop is measured in steps of 1/8.5 s.
    const float ArrivalPace = 8.5f;

    // The box is well inside the picture, so that a near miss is a miss.
    static readonly Vector3 BoxShare = new(0.45f, 0.7f, 1);

    /// <summary>
    /// Set by the template and read in OnCreate to find mData, so changing it later has no effect
    /// on the row in use.
    /// </summary>
    public int SID = 1;
    public SysTable.HURDLE mData = null!;
    public SceneObject Transform = null!;
    /// <summary>
    /// Not fixed: Show sets it by name for boss and moving hurdles, and GrowUp turns GROWUP into
    /// NORMAL.
    /// </summary>
    public TYPE mType;
    public Vector3 CenterOffset;

    /// <summary>Half the size of its box.</summary>
    public Vector3 Size;

    public PTPoolable? mShadow;
    SceneObject? mShadowTransform;
    Vector3 mShadowPosition;

    FX? mFX;
    Vector3 mLocalScale;
    bool mIsSpawn;
    bool mNeedUpdate = true;
    int mUpdateCountSinceSpawned;
    float mStartPosition;
    float mTartgetPosition;
    /// <summary>
    /// In the same steps as ArrivalPace, not in seconds.
    /// </summary>
    float mArrivalTime;
    float mElapsedTime;
    float mShowElapsedTime;

    public Vector3 Center => Transform.Position + CenterOffset;

    /// <summary>The height of its feet once it has risen or dropped into place.</summary>
    public float RestingY => mType is TYPE.UP or TYPE.DOWN ? mTartgetPosition : Transform.Y;

    /// <summary>A name of this kind marks a hurdle that runs at the runner.</summary>
    public static bool IsMoving(string model) => model.StartsWith(MovingPrefix, StringComparison.Ordinal);

    /// <summary>
    /// Tests for a meeting and changes nothing, unlike the other Hit, which knocks the hurdle away.
    /// Both sizes are half sizes.
    /// </summary>
    public bool Hit(Vector3 center, Vector3 size) => Track.Overlap(Center, Size, center, size);

    /// <summary>
    /// The object must already stand in its place, because Show takes the current height as the
    /// resting height and works out the arrival time from X.
    /// </summary>
    public override void Spawn()
    {
        HurdleManager.Self?.Add(this);
        (mIsSpawn, mIsHit, mNeedUpdate, mUpdateCountSinceSpawned, mState) = (true, false, true, 0, STATE.NONE);
        Show();
    }

    public override void Unspawn()
    {
        LeavePlay();
        mIsSpawn = false;
        // An abduction shrinks the object, and the next spawn would otherwise start at that size.
        Transform.LocalScale = mLocalScale;
    }

    /// <summary>Sets the hurdle up for its kind's entry.</summary>
    public void Show()
    {
        Enabled = mSkeleton.Enabled = true;
        if (Object.Name.StartsWith(BossPrefix, StringComparison.Ordinal))
        {
            // A boss hurdle is numbered after its prefix; one that is not stays as it is.
            if (int.TryParse(Object.Name[BossPrefix.Length..], NumberStyles.Integer, CultureInfo.InvariantCulture, out var number))
            {
                // The number is padded to two digits: "bosshurdle_02" gives
                // "fx/bosshurdlemarker_02".
                WaitUnderMarker($"fx/bosshurdlemarker_{number:00}");
            }

            return;
        }

        // The name overrules mType here, since TypeOf does not return MOVE.
        if (IsMoving(Object.Name))
        {
            mType = TYPE.MOVE;
            PlayAnimation("animation", loop: true);
        }
        else
        {
            PlayAnimation("Stay", loop: true);
        }

        switch (mType)
        {
            case TYPE.MOVE when HasAnimation("RUN"):
                PlayAnimation("RUN", loop: true);
                break;
            case TYPE.UP:
                BeginArrival(-ArrivalDistance);
                break;
            case TYPE.DOWN:
                PlayAnimation("Fall", loop: true);
                BeginArrival(ArrivalDistance);
                break;
            case TYPE.WIREUP:
                mShowElapsedTime = 0;
                // Speed 0 holds the clip at its start until PopUp lets it run.
                PlayAnimation(HasAnimation("in") ? "in" : "animation", loop: false, speed: 0);
                break;
        }
    }

    /// <summary>Puts the shadow, if it has been given one, on the ground below.</summary>
    public void UpdateShadow()
    {
        const float FullSizeHeight = 40;
        if (mShadow?.Object is not { } shadow)
        {
            return;
        }

        mShadowTransform = shadow;
        var x = Transform.X + CenterOffset.X;
        var ground = Helper.CheckCollider(new Vector3(x, Transform.Y + 20, 0), 10, 1 << Character.GroundLayer);
        var height = Transform.Y - ground;
        mShadowPosition = new Vector3(x, ground, shadow.Z);
        mShadowTransform.Position = mShadowPosition;
        // The shadow shrinks with height: at 80 above the ground it has scale 40 / 80 = 0.5, and
        // at 40 or less it has full size. The test for zero or below avoids a division by zero and
        // a negative scale.
        mShadowTransform.Scaled(height > 0 ? Math.Min(FullSizeHeight / height, 1) : 1);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Transform = Object;
        mData = SysTable.Get<SysTable.HURDLE>(SID);
        mLocalScale = Object.LocalScale;
        (CenterOffset, Size) = Track.TakeBox(Object);
        // Done once per object, as repeating it at each spawn would shrink the box further. A half
        // size of 26 by 28 becomes 11.7 by 19.6.
        Size *= BoxShare;
    }

    protected override void OnStep()
    {
        base.OnStep();
        var isFirstStep = mUpdateCountSinceSpawned++ == 0;
        mIsSpawn = false;
        // Returns early so that no entry step moves the hurdle while the saucer is drawing it up.
        if (mState == STATE.UFO)
        {
            StepAbduction();
            return;
        }

        if (IsHit)
        {
            StepSpin();
        }

        if (mNeedUpdate)
        {
            StepEntry(isFirstStep);
        }
    }

    /// <summary>
    /// Arrive and PopUp end their entries by clearing mNeedUpdate. GrowUp ends its own by changing
    /// the type to NORMAL, which matches no case here.
    /// </summary>
    void StepEntry(bool isFirstStep)
    {
        switch (mType)
        {
            case TYPE.GROWUP when Transform.X <= GrowUpX:
                GrowUp();
                break;
            case TYPE.MOVE:
                Charge(isFirstStep);
                break;
            case TYPE.UP or TYPE.DOWN:
                Arrive();
                break;
            case TYPE.WIREUP:
                mShowElapsedTime += Time.Delta;
                if (mShowElapsedTime > PopUpDelay)
                {
                    PopUp();
                }

                break;
        }
    }

    void WaitUnderMarker(string marker)
    {
        mType = TYPE.GROWUP;
        mSkeleton.Enabled = false;
        mFX = FXManager.Instance.Live()?.Play(marker, Transform.Position, false);
        // Frozen until GrowUp sets it going. LeavePlay stops it if the hurdle goes before that.
        mFX?.SetAnimationSpeed(0);
    }

    void GrowUp()
    {
        mSkeleton.Enabled = true;
        PlayAnimation("1");
        PlayQueuedAnimation("2", loop: true);
        mFX?.SetAnimationSpeed(1);
        // Letting go of the marker keeps LeavePlay from cutting it short; it now plays to its own
        // end.
        mFX = null;
        mType = TYPE.NORMAL;
        PTSound.Play("boss_bokbok");
    }

    void Charge(bool isFirstStep)
    {
        if (isFirstStep)
        {
            PTSound.Play(Transform.Y > FlyingHeight ? "hurdle_shee" : "hurdle_dada");
        }

        // Once hit, the flight path sets the position, and charging on would pull against it.
        if (IsHit)
        {
            return;
        }

        Transform.X -= Track.BaseSpeed * Time.Delta;
        if (Transform.X < RunOutX)
        {
            Hide();
        }
    }

    // However near it is spawned, it tries to be in place well before the runner gets there.
    void BeginArrival(float rise)
    {
        const float RunnerX = 200;
        const float WarningSeconds = 1.4f;
        // At X 1000 and a speed of 400 the runner is 2 s away, which leaves 2 - 1.4 = 0.6 s,
        // stored as 5.1 steps. At X 600 the result is negative and is raised to 0.1 s, which also
        // keeps Arrive from dividing by zero.
        mArrivalTime = ArrivalPace * Math.Clamp((Transform.X - RunnerX) / Track.BaseSpeed - WarningSeconds, 0.1f, 0.7f);
        (mTartgetPosition, mElapsedTime) = (Transform.Y, 0);
        // The resting height is saved before this line moves the hurdle away from it; RestingY
        // reports the saved one.
        Transform.Y = mStartPosition = mTartgetPosition + rise;
    }

    void Arrive()
    {
        mElapsedTime += ArrivalPace * Time.Delta;
        var t = mElapsedTime / mArrivalTime;
        // Clamped so that a long last step ends exactly at the resting height.
        Transform.Y = float.Lerp(mStartPosition, mTartgetPosition, Math.Clamp(t, 0, 1));
        if (t < 1)
        {
            return;
        }

        mNeedUpdate = false;
        // A rising hurdle is done here; the landing effect, clips and sound belong to a dropped
        // one.
        if (mType != TYPE.DOWN)
        {
            return;
        }

        FXManager.Instance.Live()?.Play("fx/hurdle_icem_fx", Transform.Position with { Z = Transform.Z - 0.1f }, false);
        PlayAnimation("Clash", loop: false, speed: 2);
        PlayQueuedAnimation("Stay", loop: true);
        PlayEntrySound();
    }

    void PopUp()
    {
        mNeedUpdate = false;
        SetAnimationSpeed(1);
        PlayQueuedAnimation(HasAnimation("Stay") ? "Stay" : HasAnimation("stay") ? "stay" : "", loop: true);
        PlayEntrySound();
    }

    void PlayEntrySound()
    {
        // Both type and row must match: row 5 has a sound as WIREUP but is silent as DOWN.
        var sound = (mType, mData.ID) switch
        {
            (TYPE.WIREUP, 5) => "hurdle_up01",
            (TYPE.WIREUP, 21) => "hurdle_up02",
            (TYPE.WIREUP, 22) => "hurdle_up03",
            (TYPE.WIREUP, 27) => "hurdle_up04",
            (TYPE.WIREUP, 28) => "hurdle_up05",
            (TYPE.DOWN, 29) => "hurdle_down01",
            (TYPE.DOWN, 30) => "hurdle_down02",
            (TYPE.DOWN, 12) => "hurdle_down03",
            (TYPE.DOWN, 11) => "hurdle_down04",
            (TYPE.DOWN, 19) => "hurdle_down05",
            (TYPE.DOWN, 20) => "hurdle_down06",
            _ => null,
        };
        if (sound != null)
        {
            PTSound.Play(sound);
        }
    }
}
