namespace Plumtrack.Game;

/// <summary>Lays a bridge of planks ahead of the runner.</summary>
public sealed class WoodchipTailer : PerformingTailer
{
    public const string GlowName = "FX_Ravarave_Item";

    const int Planks = 11;
    const float PlankInterval = 0.3f;
    const float BridgeGap = 29;
    const float BridgeHeight = 100;
    const float BridgeDepth = 3;
    const float BuildingRange = 1595;
    const float BuildingSeconds = 4;

    float mStartPosition;
    float mStartViewPosition;
    readonly List<Woodchip> mWoodchips = [];
    SceneObject mFX = null!;

    protected override (Vector3, float) SkillFlight => (new Vector3(RunnerPosition.X + 80, 240, 1), 0.5f);

    protected override bool StopsWhenDropped => true;

    // The level counts on its bridge, so while it is free its box is too large to jump over.
    public override void Spawn()
    {
        base.Spawn();
        (mCenterOffset, mSize) = (new Vector3(205.6016f, 500, 0), new Vector3(237.16205f, 500, 60));
        mFX.Active = true;
    }

    public override void Hit(Vector3 offset)
    {
        (mCenterOffset, mSize) = (new Vector3(0, 27, 0), new Vector3(63, 69, 10));
        mFX.Active = false;
        base.Hit(offset);
        if (!IsDrop)
        {
            (mStartPosition, mStartViewPosition) = (Transform.X, Track.Runner.Distance);
            Make(PlankInterval);
        }
    }

    /// <param name="delay">Seconds between one plank's coming into view and the next's.</param>
    public void Make(float delay)
    {
        var run = Track.Runner.Distance - mStartViewPosition;
        for (var i = 0; run < BuildingRange && i < Planks; i++)
        {
            var place = new Vector3(mStartPosition - run + BridgeGap + Woodchip.Width * i, BridgeHeight, BridgeDepth);
            var plank = PTSys.Spawn<Woodchip>(Woodchip.Template, place)!;
            plank.SetDeleyTime(i * delay);
            plank.SetTailer(this);
            mWoodchips.Add(plank);
        }
    }

    public void RemoveWoodchip(Woodchip plank)
    {
        mWoodchips.Remove(plank);
        PTSys.Unspawn(plank.Object);
    }

    public override void SkillMoveEnd(object? param)
    {
        PlayAnimation("SKILL-START");
        PlayQueuedAnimation("SKILL-Execution", loop: true);
        StartRoutine(EndSkillRetrun());
    }

    public IEnumerator EndSkillRetrun()
    {
        yield return Wait.Seconds(BuildingSeconds);
        EndSkill();
    }

    // Even outside the train it waits for the fever to end, because it has its planks to put back.
    public override void FeverIn()
    {
        Park();
        mWoodchips.ForEach(static plank => plank.InFever());
        QuitSkill();
        Stop();
    }

    public override void FeverOut()
    {
        if (Added)
        {
            base.FeverOut();
        }
        else
        {
            PTSys.Unspawn(Object);
        }

        mWoodchips.ForEach(static plank => plank.OutFever());
    }

    // It takes its seat without a flight, and as it is.
    protected override void TakeSeat()
    {
        QuitSkill();
        Stop();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        mFX = Object.Require(GlowName);
    }
}

/// <summary>One plank of a bridge. It waits far below the track until its turn comes.</summary>
public sealed class Woodchip : Ground
{
    public const string Template = "fx/tail_creeper-woodchip";
    public const float Width = 150;

    const float WaitingY = -10000;
    const float GoneX = -440;

    // The track moves on for a second while a fever closes in, and is wound back afterwards.
    static readonly Vector3 FeverRewind = new(288, 0, 0);

    FlatRigAnimation growth = null!;
    WoodchipTailer? mTailer;
    Vector3 mPosition;
    Vector3 mFeverOffset;
    float mDeleyTime;
    float mY;
    bool mIsDrop;

    public void SetTailer(WoodchipTailer tailer) => mTailer = tailer;

    public void SetDeleyTime(float seconds) => mDeleyTime = seconds;

    public void InFever() => (mFeverOffset, Object.Active) = (mPosition, false);

    public void OutFever()
    {
        Object.Position = mPosition = mFeverOffset + FeverRewind;
        Object.Active = true;
    }

    public override void Spawn()
    {
        (mY, mIsDrop) = (Object.Y, false);
        Object.Position = mPosition = Object.Position with { Y = WaitingY };
        Grow(speed: 0);
        base.Spawn();
    }

    protected override void OnCreate()
    {
        Transform = Object;
        Size = new Vector3(Width, 0, 60);
        growth = Object.Require<FlatRigAnimation>();
    }

    protected override void OnStep()
    {
        mDeleyTime -= Time.Delta;
        if (!mIsDrop && mDeleyTime <= 0)
        {
            (mIsDrop, mPosition.Y) = (true, mY);
            Grow(speed: 1);
            PTSound.Play("tail_ivy");
        }

        mPosition.X -= Track.ScrollStep;
        if (mPosition.X < GoneX)
        {
            mTailer?.RemoveWoodchip(this);
        }
        else
        {
            Object.Position = mPosition;
        }
    }

    void Grow(float speed)
    {
        growth.animationSpeed = speed;
        growth.Restart("animation", bindPose: true);
    }
}
