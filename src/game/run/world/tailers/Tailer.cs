namespace Plumtrack.Game;

/// <summary>A small follower: freed on the track, carried in the runner's train and delivered to a gate.</summary>
public class Tailer : Animatable
{
    const float JoinSeconds = 0.8f;
    const float LeaveSeconds = 4;
    const float GoalSeconds = 1;
    const int GiftingPartner = 23;
    const int GiftItem = 60;

    // Nobody in the train stands further right than this.
    const float TrainFrontX = 180;

    static readonly Vector3 LeaveRise = new(0, 500, 0);
    static readonly Vector3 FeverParking = new(0, 500, 0);

    /// <summary>Its TAILER row; 0 or less for none.</summary>
    public int SID;

    /// <summary>How far along the track it has come; this picks the height it replays.</summary>
    public float Distance;

    /// <summary>Its place in the train: how far behind the runner, how far above the runner's trail, and its depth.</summary>
    public Vector3 mOffset;

    public SceneObject Transform = null!;
    public readonly ReplayQueue mActions = new();

    /// <summary>The train had room for it.</summary>
    public bool Added;

    /// <summary>It has been knocked out of a train before.</summary>
    public bool IsDrop;

    /// <summary>It has reached its place in the train.</summary>
    public bool IsReturned;

    /// <summary>How many followers it stands for.</summary>
    public int Count = 1;

    public readonly TargetMoveControler mReturnMoveControler = new();
    public readonly TargetMoveControler mReturnOutMoveControler = new();
    public readonly TailerStayControler mStayMoveControler = new();
    public readonly TargetMoveControler mGoalMoveControler = new();
    public readonly PositionInOutControler mJellyBallInOutControler = new();
    public readonly DropControler mDropControler = new();

    /// <summary>Its TAILER row, read when it is first shown.</summary>
    public SysTable.TAILER? Data;

    Animatable? mBubble;

    public Vector3 mCenterOffset;

    /// <summary>Half the size of its box.</summary>
    public Vector3 mSize;

    public Vector3 Center => Transform.Position + mCenterOffset;

    protected static Vector3 RunnerPosition => Track.Runner.Transform.Position;

    public override void Spawn()
    {
        Added = IsDrop = IsReturned = false;
        Enabled = true;
        SetBubble();
        mStayMoveControler.Begin(Transform);
        Stop();
        PlayAnimation("RUN", loop: true);
    }

    public override void Unspawn()
    {
        ClearBubble(false);
        ActionClear();
        if (Track.HasRunner && Track.Runner.SkillTailer == this)
        {
            Track.Runner.SkillTailer = null;
        }
    }

    /// <summary>Ends its flights and its slide. A fall goes on.</summary>
    public virtual void Stop()
    {
        StopFlights();
        mJellyBallInOutControler.Stop();
    }

    public virtual void SetBubble() => mBubble ??= Bubbles.Blow(Center - Vector3.UnitZ);

    public void ClearBubble(bool animation) => Bubbles.Clear(ref mBubble, animation);

    public void PushAction(CTAction action) => mActions.Push(action);

    public void ActionClear() => mActions.Clear();

    /// <summary>It has been picked up, and flies to a point beside the runner.</summary>
    public virtual void Hit(Vector3 offset)
    {
        PTSound.Play("tail_ppok");
        mOffset = offset;
        Track.Release(Object);
        mReturnMoveControler.Begin(Transform, RunnerPosition + offset, JoinSeconds, ReturnEnd);
        ClearBubble(true);
    }

    public virtual void ReturnEnd(object? param)
    {
        if (!IsDrop && Account.Instance.SelectPartner.Data.ID == GiftingPartner)
        {
            TossGift();
        }

        if (Added)
        {
            IsReturned = true;
            return;
        }

        SetBubble();
        mReturnOutMoveControler.Begin(Transform, Transform.Position + LeaveRise, LeaveSeconds, ReturnOutEnd);
    }

    public virtual void ReturnOutEnd(object? param) => PTSys.Unspawn(Object);

    /// <summary>Gives it its place in the train for this step.</summary>
    public virtual void SetOffset(Vector3 offset)
    {
        mOffset = offset;
        Distance = Track.Runner.Distance - offset.X;
        var x = RunnerPosition.X - offset.X;
        if (mGoalMoveControler.IsIng())
        {
            return;
        }

        if (mJellyBallInOutControler.IsIng())
        {
            mJellyBallInOutControler.OriginalPosition.X = x;
        }
        else if (mReturnMoveControler.IsIng())
        {
            mReturnMoveControler.UpdateTarget(new Vector3(x, mReturnMoveControler.TargetPosition.Y, offset.Z));
        }
        else if (!mReturnOutMoveControler.IsIng())
        {
            Transform.Position = new Vector3(x, Transform.Y, offset.Z);
        }
    }

    public virtual void ActionProcess(CTAction action)
    {
        var x = Transform.X <= TrainFrontX ? Transform.X : RunnerPosition.X - mOffset.X;
        Transform.Position = new Vector3(x, action.HEIGHT + mOffset.Y, Transform.Z);
    }

    /// <summary>It is knocked out of the train, and bounces away in a bubble.</summary>
    public virtual void Drop()
    {
        Stop();
        ActionClear();
        (IsDrop, IsReturned) = (true, false);
        SetBubble();
        mDropControler.Begin(Transform, EndDrop);
    }

    public void EndDrop()
    {
        if (Transform.Y < 0)
        {
            PTSys.Unspawn(Object);
            return;
        }

        mStayMoveControler.Begin(Transform);
        Track.Carry(Object);
    }

    /// <summary>It is delivered: it leaves off whatever flight or slide it was in and flies to its seat.</summary>
    public virtual void HitGoal(Vector3 position)
    {
        Stop();
        mGoalMoveControler.Begin(Transform, position, GoalSeconds, GoalIn);
    }

    public virtual void GoalIn(object? param) { }

    public void SetGoalPosition(Vector3 position)
    {
        if (mGoalMoveControler.IsIng())
        {
            mGoalMoveControler.UpdateTarget(position);
        }
        else
        {
            Transform.Position = position;
        }
    }

    public virtual void FeverIn()
    {
        Transform.Position = FeverParking;
        if (Added)
        {
            Object.Active = false;
        }
        else
        {
            PTSys.Unspawn(Object);
        }

        Stop();
    }

    public virtual void FeverOut()
    {
        Object.Active = true;
        ActionClear();
        PlayAnimation("RUN", loop: true);
    }

    public void JellyBallIn()
    {
        Stop();
        mJellyBallInOutControler.EnterBall(Transform);
    }

    public void JellyBallOut()
    {
        StopFlights();
        if (mJellyBallInOutControler.IsIng())
        {
            mJellyBallInOutControler.OriginalPosition = RunnerPosition + mOffset;
            mJellyBallInOutControler.In();
        }
    }

    public void JetBubbleOut()
    {
        Stop();
        mJellyBallInOutControler.LeaveScreen(Transform, 0);
    }

    public void JetBubbleIn() => JellyBallOut();

    /// <summary>One step, taken only while the track moves.</summary>
    public virtual void OnUpdate()
    {
        if (mGoalMoveControler.IsIng())
        {
            mGoalMoveControler.Process();
        }
        else if (mJellyBallInOutControler.IsIng())
        {
            ActionClear();
            mJellyBallInOutControler.ProcessBesideRunner();
        }
        else if (mDropControler.IsIng())
        {
            mDropControler.Process();
        }
        else if (mReturnMoveControler.IsIng())
        {
            PopAction();
            mReturnMoveControler.Process();
        }
        else if (mReturnOutMoveControler.IsIng())
        {
            mReturnOutMoveControler.Process();
        }
        else
        {
            HoverIfFree();
            PopAction();
        }
    }

    /// <summary>Replays the runner's height at the point it has reached.</summary>
    protected void PopAction()
    {
        if (mActions.PassTo(Distance) is not { } action)
        {
            return;
        }

        if (mReturnMoveControler.IsIng())
        {
            mReturnMoveControler.SetOffset(action.HEIGHT + mOffset.Y);
        }
        else
        {
            ActionProcess(action);
        }
    }

    /// <summary>Puts it out of sight for the length of a fever.</summary>
    protected void Park()
    {
        Transform.Position = FeverParking;
        Object.Active = false;
    }

    /// <summary>The part of its creation that needs no skeleton.</summary>
    protected void MeasureBody()
    {
        Transform = Object;
        (mCenterOffset, mSize) = Track.TakeBox(Object);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        MeasureBody();
    }

    protected override void OnStart()
    {
        base.OnStart();
        Data = SID > 0 ? SysTable.Get<SysTable.TAILER>(SID) : null;
    }

    protected override void OnStep()
    {
        base.OnStep();
        if (Track.IsMoving && Track.Speed != 0)
        {
            OnUpdate();
        }

        mBubble?.Object.Position = Center - Vector3.UnitZ;
    }

    // Up from the partner, drifting over to come down on the runner.
    static void TossGift()
    {
        var gift = DropItem.Spawn(GiftItem, Track.Runner.mRavarave!.Transform.Position + new Vector3(-10, 90, -1));
        gift.Throw(direction: 1);
        gift.DisableItem();
        gift.mLimitX = Track.Runner.Center.X;
        gift.mUseBounce = gift.mUseGround = false;
        (gift.mJumpPowor, gift.mMovingScale) = (7, 0.3f);
    }

    void HoverIfFree()
    {
        if (mBubble == null)
        {
            return;
        }

        mStayMoveControler.Process();
        if (Track.Touches(Center, mSize))
        {
            Track.Runner.HitTailer(this);
        }
    }

    void StopFlights()
    {
        mReturnMoveControler.Stop();
        mReturnOutMoveControler.Stop();
        mGoalMoveControler.Stop();
    }
}
