namespace Plumtrack.Game;

/// <summary>A partner that now and then flies to a spot on the screen, performs there, and flies back to its place.</summary>
public abstract class FlyingRavarave : Ravarave
{
    protected const string Chime = "p_pororong";

    public readonly Timer mSkillTimer = new();
    public readonly TargetMoveControler mSkillMoveControler = new();
    public SkillState mSkillState;

    protected Vector3 mReturnPosition;

    public enum SkillState
    {
        NONE,
        BEGIN,
        ING,
        END,
    }

    /// <summary>
    /// While a jet bubble or jelly ball has slid the pet aside during its skill, the flight back still aims at the place
    /// beside the runner as it is now, and the end of its flight is aimed at the replayed height from its arrival on. The owl
    /// and the bubble pet keep the place they set out from, and aim the end of the flight only once they have turned back.
    /// </summary>
    protected virtual bool AimsHomeDuringSlide => true;

    /// <summary>
    /// During its skill the place it flies back to takes the runner's replayed height. The pet that makes pickups keeps the
    /// height it set out from, and only the end of its flight back follows the runner.
    /// </summary>
    protected virtual bool HomeFollowsHeight => true;

    protected static bool IsRunnerDying => Runner.mDeadControler.IsIng;

    protected static bool IsInFever => Runner.mFeverControler.IsIng;

    /// <summary>It has arrived at its spot.</summary>
    public abstract void EndSkillMove(object? param);

    /// <summary>It is back in its place.</summary>
    public virtual void ReturnSkillMove(object? param)
    {
        mSkillState = SkillState.NONE;
        Model?.PlayAnimation("RUN", loop: true);
    }

    public override void SetOffset(Vector3 offset)
    {
        if (mSkillState == SkillState.NONE)
        {
            base.SetOffset(offset);
        }
        else
        {
            var x = KeepPace(offset);
            mReturnPosition.X = AimsHomeDuringSlide || !mJellyBallInOutControler.IsIng() ? x : mReturnPosition.X;
        }
    }

    public override void ActionProcess(CTAction action)
    {
        if (mSkillState == SkillState.NONE)
        {
            base.ActionProcess(action);
            return;
        }

        mReturnPosition.Y = HomeFollowsHeight ? action.HEIGHT : mReturnPosition.Y;
        var turnedBack = AimsHomeDuringSlide ? mSkillState > SkillState.BEGIN : mSkillState == SkillState.END;
        if (turnedBack && mSkillMoveControler.IsIng())
        {
            mSkillMoveControler.SetOffset(action.HEIGHT);
        }
    }

    /// <summary>The skill is dropped at once. Each kind puts away what its skill has shown.</summary>
    public override void FeverIn()
    {
        base.FeverIn();
        if (mSkillState != SkillState.NONE)
        {
            Model?.PlayAnimation("RUN", loop: true);
        }

        mSkillState = SkillState.NONE;
        mSkillMoveControler.Stop();
    }

    public override void FeverOut()
    {
        base.FeverOut();
        mSkillTimer.Reset();
    }

    public override void OnUpdate()
    {
        if (mSkillState == SkillState.NONE)
        {
            base.OnUpdate();
        }
        else
        {
            PopAction();
        }

        StepSkill();
    }

    /// <summary>One step in its place, waiting for its turn.</summary>
    protected abstract void AwaitSkill();

    /// <summary>One step at its spot.</summary>
    protected virtual void HoldSkill() { }

    protected virtual void StepSkill()
    {
        if (mSkillMoveControler.IsIng())
        {
            mSkillMoveControler.Process();
        }
        else if (mSkillState == SkillState.NONE)
        {
            AwaitSkill();
        }
        else if (mSkillState == SkillState.ING)
        {
            HoldSkill();
        }
    }

    /// <summary>True, and the timer starts over, once that long has passed.</summary>
    /// <param name="beyond">Only once more than that has passed.</param>
    protected bool HasWaited(float seconds, bool beyond = false)
    {
        mSkillTimer.Update();
        if (mSkillTimer.ElapsedTime < seconds || (beyond && mSkillTimer.ElapsedTime == seconds))
        {
            return false;
        }

        mSkillTimer.Reset();
        return true;
    }

    protected void FlyOut(Vector2 spot, float seconds)
    {
        (mSkillState, mReturnPosition) = (SkillState.BEGIN, Object.Position);
        mSkillMoveControler.Begin(Object, new Vector3(spot, Object.Z), seconds, EndSkillMove);
    }

    protected void Perform(bool loop)
    {
        mSkillState = SkillState.ING;
        PTSound.Play(Chime);
        Model?.PlayAnimation("Skill", loop);
        mSkillTimer.Reset();
    }

    protected void FlyBack(float seconds)
    {
        mSkillState = SkillState.END;
        mSkillTimer.Reset();
        mSkillMoveControler.Begin(Object, mReturnPosition, seconds, ReturnSkillMove);
    }

    protected override void OnStart()
    {
        base.OnStart();
        mSkillTimer.Reset();
    }
}
