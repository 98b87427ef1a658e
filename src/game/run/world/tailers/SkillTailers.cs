namespace Plumtrack.Game;

/// <summary>A follower that performs at a spot when it is first picked up, and only then joins the train.</summary>
public abstract class PerformingTailer : Tailer
{
    public readonly TargetMoveControler mSkillMoveControler = new();
    public State mState;

    /// <summary>Real time since the pick-up.</summary>
    protected readonly Timer mElapsedTime = new();

    public enum State
    {
        NONE,
        USE_SKILL,
    }

    protected abstract (Vector3 Spot, float Seconds) SkillFlight { get; }

    /// <summary>Being knocked out of the train ends the skill at once.</summary>
    protected virtual bool StopsWhenDropped => false;

    protected float SkillSeconds => mData!.SkillValue;

    /// <summary>Its own row, for the length of its skill.</summary>
    protected SysTable.TAILER? mData;

    /// <summary>It has arrived at its spot.</summary>
    public abstract void SkillMoveEnd(object? param);

    public override void Hit(Vector3 offset)
    {
        base.Hit(offset);
        if (IsDrop || Track.Runner.mJellyBallControler.IsIng)
        {
            return;
        }

        mState = State.USE_SKILL;
        mElapsedTime.Reset();
        var (spot, seconds) = SkillFlight;
        mSkillMoveControler.Begin(Transform, spot, seconds, SkillMoveEnd);
        BeginSkill();
        if (!Added)
        {
            Track.Runner.SkillTailer = this;
        }
    }

    public override void HitGoal(Vector3 position)
    {
        base.HitGoal(position);
        TakeSeat();
    }

    public override void FeverIn()
    {
        base.FeverIn();
        QuitSkill();
    }

    public override void OnUpdate()
    {
        // It falls out of its skill as it is, and goes on as a plain follower.
        if (mState == State.USE_SKILL && IsDrop && StopsWhenDropped)
        {
            mState = State.NONE;
        }

        if (mState == State.NONE)
        {
            base.OnUpdate();
        }
        else if (mSkillMoveControler.IsIng())
        {
            mSkillMoveControler.Process();
        }
        else
        {
            HoldSkill();
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        mData = SysTable.Get<SysTable.TAILER>(SID);
    }

    /// <summary>What happens at the moment of the pick-up.</summary>
    protected virtual void BeginSkill() { }

    /// <summary>One step at its spot.</summary>
    protected virtual void HoldSkill() { }

    /// <summary>It has been delivered, and leaves its skill where it is.</summary>
    protected virtual void TakeSeat()
    {
        PlayAnimation("RUN", loop: true);
        QuitSkill();
    }

    protected void QuitSkill()
    {
        mState = State.NONE;
        mSkillMoveControler.Stop();
    }

    /// <summary>The flight into the train has waited all this time, and now starts from here.</summary>
    protected void EndSkill()
    {
        mState = State.NONE;
        PlayAnimation("RUN", loop: true);
        mReturnMoveControler.OriginalPosition = Transform.Position;
        mReturnMoveControler.UpdatePoints();
    }
}

/// <summary>Hovers over the runner and throws coins into its path.</summary>
public sealed class DoubleCoinTailer : PerformingTailer
{
    const int CoinItem = 25;
    const float ShotInterval = 0.5f;

    float mShotElapsedTime;

    protected override (Vector3, float) SkillFlight => (RunnerPosition + new Vector3(-30, 120, 0), 0.2f);

    protected override bool StopsWhenDropped => true;

    public override void SkillMoveEnd(object? param) => PlayAnimation("SKILL-Execution", loop: true);

    protected override void HoldSkill()
    {
        mElapsedTime.Update();
        mShotElapsedTime += mElapsedTime.DeltaTime;
        if (mShotElapsedTime >= ShotInterval)
        {
            mShotElapsedTime = 0;
            PTSound.Play("tail_double");
            DropItem.Spawn(CoinItem, Transform.Position).Throw(direction: 1);
            DropItem.Spawn(CoinItem, Transform.Position).Throw(direction: 1);
        }

        if (mElapsedTime.ElapsedTime >= SkillSeconds)
        {
            EndSkill();
        }
    }
}

/// <summary>Whistles up a wave that clears the track ahead.</summary>
public sealed class TsunamiTailer : PerformingTailer
{
    const float InvincibleSeconds = 2;

    protected override (Vector3, float) SkillFlight => (new Vector3(300, 200, 0), 0.3f);

    public override void SkillMoveEnd(object? param)
    {
        PlayAnimation("SKILL");
        PTSound.Play("tail_horuragi");
    }

    protected override void BeginSkill()
    {
        Track.PlayEffect("fx/tsunami", Vector3.Zero).DontMove = true;
        Track.Runner.SetInvincible(InvincibleSeconds, Color.White, 0);
    }

    protected override void HoldSkill()
    {
        if (!IsPlay())
        {
            EndSkill();
        }
    }
}

/// <summary>Runs ahead behind a shield, and keeps the runner from harm.</summary>
public sealed class BodyguardTailer : PerformingTailer
{
    const string Hum = "tail_wong";
    const float WarningSeconds = 2;

    Animatable? mFX;
    readonly Blinker mFxBlinker = new();

    protected override (Vector3, float) SkillFlight => (RunnerPosition + new Vector3(200, 0, 0), 0.2f);

    public override void Unspawn()
    {
        PTSound.Stop(Hum);
        base.Unspawn();
    }

    public override void SkillMoveEnd(object? param)
    {
        PlayAnimation("SKILL", loop: true);
        PTSound.Play(Hum);
        PutAwayShield();
        mFX = PTSys.Spawn<Animatable>("fx/bodyguard", Transform.Position);
    }

    public override void FeverIn()
    {
        PutAwayShield();
        base.FeverIn();
    }

    protected override void BeginSkill() => Track.Runner.SetInvincible(SkillSeconds, Color.White, 0);

    protected override void HoldSkill()
    {
        mElapsedTime.Update();
        Transform.Y = RunnerPosition.Y;
        var remaining = SkillSeconds - mElapsedTime.ElapsedTime;
        if (remaining < WarningSeconds && !mFxBlinker.IsIng())
        {
            mFxBlinker.BeginAlpha(mFX!, remaining, 1, 0.2f, null);
        }

        mFxBlinker.Process();
        if (remaining <= 0)
        {
            PTSound.Stop(Hum);
            EndSkill();
            PutAwayShield();
            return;
        }

        mFX!.Object.Position = Transform.Position - Vector3.UnitZ;
    }

    protected override void TakeSeat()
    {
        base.TakeSeat();
        PutAwayShield();
    }

    void PutAwayShield()
    {
        PTSys.Unspawn(mFX?.Object);
        mFX = null;
    }
}
